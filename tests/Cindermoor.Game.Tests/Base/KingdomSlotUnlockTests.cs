namespace Cindermoor.Game.Tests;

/// <summary>The checks of a tap on a locked kingdom slot, on the real table.</summary>
public sealed class KingdomSlotUnlockTests : UITest
{
    private readonly ToastMessage toast;

    public KingdomSlotUnlockTests()
    {
        TestContent.Load();
        SamplePlayer.Load();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Register<BaseBuildingModeController>();
    }

    // While the first lessons run, only the main mode sends the player to build mode first; before the base has a mode the
    // slot's own conditions speak.
    [Theory]
    [InlineData(BaseBuildingMode.MainUIMode, true)]
    [InlineData(BaseBuildingMode.None, false)]
    [InlineData(BaseBuildingMode.BuildMode, false)]
    public void InTheFirstLessonsOnlyTheMainModeAsksForBuildMode(BaseBuildingMode mode, bool asked)
    {
        TutorialManager.IsFTUE = true;
        ServiceLocator.Get<BaseBuildingModeController>().ChangeMode(mode);

        TapOrHoldingOnKDSlotSystem.CanUnlock("North");

        Assert.Equal(asked, toast.Object.ActiveSelf && toast.label.Text == UIText.Get("!!UNLOCK_BUILD_MODE"));
    }
}
