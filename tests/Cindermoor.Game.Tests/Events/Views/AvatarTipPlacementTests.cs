namespace Cindermoor.Game.Tests;

/// <summary>The tip of a locked portrait whose task unlocks it, below the portrait and whole inside the board.</summary>
public sealed class AvatarTipPlacementTests : EventTest
{
    // A portrait of the top row gets its tip below it; one of the bottom row gets it as low as the board lets it stand.
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.02f, true)]
    public void ATipStandsBelowItsPortraitAndNeverBelowTheBoard(float height, bool atTheFloor)
    {
        MiscParams.Instance["AchievementAvatar"] = "A_AVATARS";
        Tables(
            tasks: WinTask("A_AVATAR_2", 5),
            achievements: "A_AVATARS,A_AVATAR_2,!!N,!!D,SOLO,Small,,,1,False,");
        var events = ServiceLocator.SetAndGet(Context.CreateEventController());
        events.Init([]);
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        ServiceLocator.Replace<IODLResourcesManager>(new NoPictures());
        Kit.Canvas("Canvas", 0, Node.Of<AvatarBoardView>(AvatarBoardView.Layout).Size(576, 400).Into(out AvatarBoardView board)).Spawn();
        Step();
        var frame = board.Object.RectTransform;
        var place = frame.TransformPoint(new Vector3(frame.Rect.Center.X, frame.Rect.YMin + (height * frame.Rect.Height), 0));

        board.ShowTip(false, ServiceLocator.Get<IAvatarManager>().GetAvatar(2)!, place);
        LayoutSystem.Flush();

        var (tip, whole) = (board.tip.RectTransform.ScreenRect, frame.ScreenRect);
        Assert.True(board.tip.ActiveSelf);
        Assert.True(tip.YMin >= whole.YMin - 0.5f && tip.YMax <= whole.YMax + 0.5f, $"{tip} in {whole}");
        Assert.Equal(atTheFloor, Math.Abs(tip.YMin - whole.YMin) < 0.5f);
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
