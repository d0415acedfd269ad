namespace Cindermoor.Game.Tests;

/// <summary>The home's cards under the lessons of the game's own tables, for a player who has just come home from the first dungeon.</summary>
public sealed class CardLockTests : UITest
{
    // The features that open as the first course ends.
    private const string FirstSteps = "once you finish the first steps";

    private static readonly int[] CameHome =
        [(int)TutorialTaskName.FirstFireDungeon, (int)TutorialTaskName.FirstTimeInBase];

    private readonly FakeServer server;
    private readonly TutorialManager manager;
    private readonly ToastMessage toast;

    public CardLockTests()
    {
        server = new FakeServer(Host);
        TestRoutineRunner.Register();
        TestContent.Load();
        Register<TutorialTaskController>();
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>();
        manager = Register<TutorialManager>();
        manager.LoadTutUserData(new() { Step = { CameHome } });
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    private static TutorialRuleManager Rules => ServiceLocator.Get<TutorialRuleManager>();

    /// <summary>Each card, the lesson that opens it, and the words of its lock that say what opens it.</summary>
    public static TheoryData<FeatureType, TutorialTaskName, string> Cards => new()
    {
        { FeatureType.campaign, TutorialTaskName.UnlockCampaign, "a hero has gained a level" },
        { FeatureType.dungeon, TutorialTaskName.UnlockDungeon, FirstSteps },
        { FeatureType.clan, TutorialTaskName.UnlockClan, FirstSteps },
        { FeatureType.league, TutorialTaskName.UnlockLeague, FirstSteps },
        { FeatureType.Competitive, TutorialTaskName.UnlockTuornament, FirstSteps },
        { FeatureType.Challenges, TutorialTaskName.UnlockChallenge, "after the first steps" },
        { FeatureType.Quests, TutorialTaskName.UnlockDailyQuest, FirstSteps },
        { FeatureType.Achievements, TutorialTaskName.UnlockAchievement, FirstSteps },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void ACardIsGreyAndSaysWhyUntilItsLessonIsDoneAndATapOnItOnlySaysSo(FeatureType feature, TutorialTaskName lesson, string opener)
    {
        var card = Show(feature);

        Assert.True(card.lockHolder!.ActiveSelf);
        Assert.True(IsGrey(card));
        var reason = card.lockCondition!.Text;
        Assert.DoesNotContain("!!", UIText.Get(reason), StringComparison.Ordinal);
        Assert.Contains(opener, UIText.Get(reason), StringComparison.Ordinal);
        card.OnSelfClick();
        Assert.Equal(0, card.Opened);
        Assert.Equal(UIText.Get(reason), toast.label.Text);

        // The card opens as the lesson ends, without the home being shown again.
        TutorialManager.ForceCompleteTask((int)lesson);
        server.Settle();
        card.OnSelfClick();

        Assert.False(card.lockHolder.ActiveSelf);
        Assert.False(IsGrey(card));
        Assert.Equal(1, card.Opened);
    }

    // The picture shows only through the card's window; a greyed piece of it left between the lock and the title
    // stood as a dark shape behind the title.
    [Fact]
    public void ALockCoversAllOfTheCardsPictureAndItsTitleStandsOverTheLock()
    {
        var card = Show(FeatureType.dungeon);

        var window = card.Transform.FindDescendant("Window")!.RectTransform.ScreenRect;
        var cover = card.lockHolder!.Transform.RectTransform.ScreenRect;
        Assert.True(
            cover.XMin <= window.XMin && cover.YMin <= window.YMin && cover.XMax >= window.XMax && cover.YMax >= window.YMax,
            $"the lock {cover} leaves some of the picture {window} in view");
        var drawn = card.GetComponentsInChildren<Transform>(includeInactive: true).ToList();
        var title = card.GetComponentsInChildren<Label>().Single(label => label.Text == "!!TITLE");
        Assert.True(drawn.IndexOf(title.Transform) > drawn.IndexOf(card.lockHolder.Transform), "the lock hides the title");
    }

    [Fact]
    public void TheEndOfTheFirstCourseLeavesNoCardLocked()
    {
        manager.FinishMainFTUE();

        Assert.All(Cards, row => Assert.True(Rules.CheckFeatureUnlocked((FeatureType)row[0]), $"{row[0]} stays locked"));
    }

    private static bool IsGrey(BaseUICard card) =>
        card.GetComponentInChildren<GroupChangeGrayScale>()!.GetComponent<CanvasGroup>()?.Grey == true;

    private Card Show(FeatureType feature)
    {
        var card = Node.Of<Card>(view => BaseUICard.Frame(view, feature, "!!TITLE", Tone.Main)).Spawn().GetComponent<Card>()!;
        Step();
        card.OnShow();
        return card;
    }

    private sealed class Card : BaseUICard
    {
        public int Opened { get; private set; }

        protected override void OnAbleToClickMe() => Opened++;
    }
}
