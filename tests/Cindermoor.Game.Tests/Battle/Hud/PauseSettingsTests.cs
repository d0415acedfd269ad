namespace Cindermoor.Game.Tests;

/// <summary>The paused battle's settings and the way back into the battle.</summary>
public sealed class PauseSettingsTests : UITest
{
    private readonly PopupPauseView popup;

    public PauseSettingsTests()
    {
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        ServiceLocator.Replace(new GameTipsController());
        GameController.controlledType = GameController.ControllType.Tap;
        Node.Of<PopupPauseView>(PopupPauseView.Layout).Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Step();
    }

    // Close and Resume both hand the battle back running, whatever state the pause was taken in.
    [Theory]
    [InlineData(GameController.State.Prepare, true)]
    [InlineData(GameController.State.Running, true)]
    [InlineData(GameController.State.Running, false)]
    public void LeavingThePauseSetsTheBattleRunning(GameController.State before, bool byResume)
    {
        GameController.SetGameState(before);
        Popups.ShowPopup<PopupPauseView>();
        BattleHud.Pause();
        Step(1);

        if (byResume)
            popup.OnClickButtonResume();
        else
            popup.OnClickButtonClose();
        Step(1);

        Assert.Equal(GameController.State.Running, BattleHud.State);
    }

    // From Auto the switch goes to Tap, then to Joy; Auto shows neither side's words, and the tips and animation switches
    // read ON and OFF as they stand.
    [Fact]
    public void TheMovementSwitchShowsTheWordsOfItsSideAndLeavesAutoForTap()
    {
        GameController.controlledType = GameController.ControllType.Auto;
        Popups.ShowPopup<PopupPauseView>();
        Step(1);
        Assert.Equal([false, false, false, false], Shown());

        popup.OnClickButtonMovement();
        Assert.Equal(GameController.ControllType.Tap, GameController.controlledType);
        Assert.Equal([true, false, false, true], Shown());

        popup.OnClickButtonMovement();
        Step(1);
        Assert.Equal(GameController.ControllType.Joy, GameController.controlledType);
        Assert.Equal([false, true, true, false], Shown());
        Assert.Equal(new Vector2(130, 0), popup.imageTapGreen.RectTransform.AnchoredPosition);

        popup.OnClickButtonTips();
        Assert.Equal(ServiceLocator.Get<GameTipsController>().EnableGameTips ? "ON" : "OFF", popup.buttonTips.Label!.Text);
        Assert.Equal("OFF", popup.buttonTips.Label!.Text);
        Assert.True(popup.buttonAnimation.Object.ActiveInHierarchy);
    }

    private bool[] Shown() =>
        [popup.textTapGreen.Object.ActiveSelf, popup.textTapDisable.Object.ActiveSelf, popup.textJoyStick.Object.ActiveSelf, popup.textJoyStickDisable.Object.ActiveSelf];

    public override void Dispose()
    {
        GameController.controlledType = GameController.ControllType.Tap;
        base.Dispose();
    }
}
