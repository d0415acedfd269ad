/*
 * Shows the portrait board on a canvas and checks where its tip stands, what the tip says and when
 * the rows appear. Board swaps the services the view uses for local ones before it spawns the
 * view, then steps once so that it can start. ProgressTexts makes texts predictable, Near compares
 * positions with a tolerance, and NoPictures leaves every picture request unanswered.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The tip of a locked portrait whose task unlocks it, just below the place tapped and never below its floor.</summary>
public sealed class AvatarTipPlacementTests : EventTest
{
    /// <summary>
    /// The tip goes to y - 1 but not below -4.1: a tap at -4 would give -5 and is held at -4.1,
    /// while 250 gives 249. The x of the tap is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(-4f, -4.1f)]
    [InlineData(-30f, -4.1f)]
    [InlineData(250f, 249f)]
    public void ATipStandsOneBelowThePlaceTappedAndNoLowerThanItsFloor(float y, float placed)
    {
        var board = Board();

        board.ShowTip(false, ServiceLocator.Get<IAvatarManager>().GetAvatar(2)!, new Vector3(120, y, 0));

        Assert.True(board.gameTip.ActiveSelf);
        Assert.Equal((120f, placed), (board.gameTip.Transform.Position.X, board.gameTip.Transform.Position.Y), new Near());
    }

    // The portrait's name in bold, then its description holding the task's progress and target.
    [Fact]
    public void ATipNamesThePortraitAndCountsItsTask()
    {
        var board = Board();
        ServiceLocator.Replace<ILocalizationManager>(new ProgressTexts());
        // The one task of the achievement is A_AVATAR_2 with a target of 5, so a count of 3 has to
        // read as 3 of 5.
        ServiceLocator.Get<EventController>().Avatar[0].Tasks[0].Current.Value = 3;
        var avatar = ServiceLocator.Get<IAvatarManager>().GetAvatar(2)!;

        board.ShowTip(false, avatar, Vector3.Zero);

        // The EN prefix comes from ProgressTexts, so it shows that the name went through
        // localization and was not printed raw.
        Assert.Equal($"<b><size=+5>EN {avatar.StaticData.Name}</size></b>\n3 of 5", board.tipText.Text);
    }

    // The row template comes from the bundle when the board is first shown; the rows wait for it.
    [Fact]
    public void TheBoardListsItsRowsOnceTheRowTemplateHasArrived()
    {
        // The template takes one second, longer than the step inside Board, so no rows exist yet.
        // The 1.5 seconds below carry the clock past its arrival.
        var board = Board(loadSeconds: 1);
        Assert.Empty(board.scrollView.Container.GetComponentsInChildren<AvatarRow>());

        Step(1.5);

        Assert.NotEmpty(board.scrollView.Container.GetComponentsInChildren<AvatarRow>());
    }

    private AvatarBoardView Board(float loadSeconds = 0)
    {
        Templates.Scan(typeof(View).Assembly);
        var templates = Create<BuiltTemplates>();
        templates.Seconds = loadSeconds;
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(templates);
        // The board finds its achievement through this parameter, so it must match the id in the
        // table below.
        MiscParams.Instance["AchievementAvatar"] = "A_AVATARS";
        Tables(
            tasks: WinTask("A_AVATAR_2", 5),
            achievements: "A_AVATARS,A_AVATAR_2,!!N,!!D,SOLO,Small,,,1,False,");
        var events = ServiceLocator.SetAndGet(Context.CreateEventController());
        events.Init([]);
        // Only portrait 1 is given as owned, which leaves portrait 2, the one the tests tap,
        // locked.
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        ServiceLocator.Replace<IODLResourcesManager>(new NoPictures());
        // Spawned last, since the view takes its services and the event from what was registered
        // above.
        Kit.Canvas("Canvas", 0, Node.Of<AvatarBoardView>(AvatarBoardView.Layout).Size(576, 400).Into(out AvatarBoardView board)).Spawn();
        Step();
        return board;
    }

    /// <summary>Every description reads as a count; any other text is its key.</summary>
    private sealed class ProgressTexts : ILocalizationManager
    {
        public ChangeLanguageSignal ChangeLanguageSignal { get; } = new();

        public GameLanguage CurrentLanguage => GameLanguage.EN;

        public void Init(Vexhollow.Devevez.Blueprint.Proto.DumpBlueprintData content)
        {
        }

        /// <summary>
        /// The placeholders are filled with progress first and target second; swapping them would
        /// turn 3 of 5 into 5 of 3.
        /// </summary>
        public string GetText(string key) => key.StartsWith("!!AVATAR_DESC_", StringComparison.Ordinal) ? "{0} of {1}" : "EN " + key;

        public bool TryGetLocalizeText(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value)
        {
            value = GetText(key);
            return true;
        }

        public void ChangeLanguage(GameLanguage language, Vexhollow.Devevez.Blueprint.Proto.DumpBlueprintData? content = null)
        {
        }

        public void ChangeLanguage(GameLanguage language, Action onRead)
        {
        }
    }

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 0.001f && Math.Abs(x.Item2 - y.Item2) < 0.001f;

        /// <summary>
        /// Pairs within the tolerance count as equal and must share a hash, which only a constant
        /// can promise.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>The portraits' pictures never come, which the tip does not wait for.</summary>
    private sealed class NoPictures : IODLResourcesManager
    {
        public ReactiveProperty<bool> IsReady { get; } = new(true);

        public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null)
        {
        }

        public void GetBundleOnly(string path, Action? callback = null)
        {
        }
    }
}
