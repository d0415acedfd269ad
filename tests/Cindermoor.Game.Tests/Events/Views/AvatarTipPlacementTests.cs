namespace Cindermoor.Game.Tests;

/// <summary>The tip of a locked portrait whose task unlocks it, just below the place tapped and never below its floor.</summary>
public sealed class AvatarTipPlacementTests : EventTest
{
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(-4f, -4.1f)]
    [InlineData(-30f, -4.1f)]
    [InlineData(250f, 249f)]
    public void ATipStandsOneBelowThePlaceTappedAndNoLowerThanItsFloor(float y, float placed)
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

        board.ShowTip(false, ServiceLocator.Get<IAvatarManager>().GetAvatar(2)!, new Vector3(120, y, 0));

        Assert.True(board.gameTip.ActiveSelf);
        Assert.Equal((120f, placed), (board.gameTip.Transform.Position.X, board.gameTip.Transform.Position.Y), new Near());
    }

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 0.001f && Math.Abs(x.Item2 - y.Item2) < 0.001f;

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
