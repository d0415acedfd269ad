/*
 * Shows and changes the sound, music, tips, animation and movement settings while the battle is
 * paused. Every setting's click handler goes through Change, which applies the change and then
 * redraws all controls from the current settings, so the view keeps no copy of them. Open borrows
 * the battle's pause button and Close gives it back and sets the battle running again.
 */
namespace Vexhollow.Devevez;

/// <summary>The paused battle's settings, with the ways on and out.</summary>
public sealed partial class PopupPauseView : BasePopupView
{
    private const string ControlTypeKey = "control_type";
    private const float SwitchSeconds = 0.3f;

    /// <summary>
    /// Highlight positions within the rail; they depend on the sizes in MovementSwitch and must
    /// change with them.
    /// </summary>
    private static readonly Vector2 JoystickSide = new(130, 0);
    private static readonly Vector2 TapSide = new(-20, 0);

    internal Button buttonAudio = null!;
    internal Button buttonMusic = null!;
    internal Button buttonTips = null!;
    internal Button buttonAnimation = null!;
    internal Image imageTapGreen = null!;
    internal Label textTapGreen = null!;
    internal Label textTapDisable = null!;
    internal Label textJoyStick = null!;
    internal Label textJoyStickDisable = null!;

    private static IGameAudioManager Sound => ServiceLocator.Get<IGameAudioManager>();

    private static GameTipsController Tips => ServiceLocator.Get<GameTipsController>();

    public override void Open()
    {
        base.Open();
        Refresh();
        // Moves the pause button under this popup until Close reverts it.
        ServiceLocator.Find<BattlePauseButtonRef>()?.ChangeParent(Transform);
    }

    public override void Close()
    {
        base.Close();
        // Closing by any route resumes the battle, so whatever must keep it paused has to leave
        // this popup unclosed.
        GameController.SetGameState(GameController.State.Running);
        ServiceLocator.Find<BattlePauseButtonRef>()?.RevertParent();
    }

    /// <summary>
    /// The method to call is picked from the state before the change.
    /// </summary>
    public void OnClickButtonAudio() => Change(Sound.IsMuteSound ? Sound.UnMuteSFX : Sound.MuteSFX);

    public void OnClickButtonMusic() => Change(Sound.IsMuteMusic ? Sound.UnMuteMusic : Sound.MuteMusic);

    public void OnClickButtonTips() => Change(() => Tips.SetGameTips(!Tips.EnableGameTips));

    public void OnClickButtonAnimation() => Change(() => Tips.SetBattleAnimation(!Tips.IsAnimationBattle));

    public void OnClickButtonMovement() => Change(() =>
    {
        // Anything other than Tap switches to Tap. The choice is saved at once, as the enum's
        // number.
        var isTap = GameController.controlledType == GameController.ControllType.Tap;
        GameController.controlledType = isTap ? GameController.ControllType.Joy : GameController.ControllType.Tap;
        ServiceLocator.Get<ISaveData>().Save((int)GameController.controlledType, ControlTypeKey);
    });

    /// <summary>
    /// This popup is not closed here, since Close would set the battle running.
    /// </summary>
    public void OnClickButtonRetreat() => Popups.ShowPopup<PopupSurrenderView>();

    public void OnClickButtonClose() => CloseMe();

    public void OnClickButtonResume() => CloseMe();

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
        // Refresh may have started a slide; it is dropped and the highlight put straight in place,
        // so the first showing has no movement.
        imageTapGreen.RectTransform.KillTweens();
        imageTapGreen.RectTransform.AnchoredPosition = HighlightSide;
        Object.SetActive(false);
    }

    private static Vector2 HighlightSide =>
        GameController.controlledType == GameController.ControllType.Joy ? JoystickSide : TapSide;

    /// <summary>
    /// The button must have both a label and an Image, as neither is checked for null.
    /// </summary>
    private static void ShowSwitch(Button button, bool isOn, string on = "!!ON", string off = "!!OFF")
    {
        button.Label!.Text = isOn ? on : off;
        SpriteAtlases.GetSprite(button.GetComponent<Image>()!, SpriteAtlases.MAIN_ATLAS, isOn ? "UI_Btn_OpenNow" : "UI_Btn_Red");
    }

    private void Change(Action change)
    {
        change();
        Refresh();
    }

    private void Refresh()
    {
        ShowSwitch(buttonAudio, !Sound.IsMuteSound);
        ShowSwitch(buttonMusic, !Sound.IsMuteMusic);
        ShowSwitch(buttonTips, Tips.EnableGameTips, "ON", "OFF");
        ShowSwitch(buttonAnimation, Tips.IsAnimationBattle, "ON", "OFF");

        var type = GameController.controlledType;
        // Joy and Tap each light one label and dim the other: with Joy, textJoyStick and
        // textTapDisable are shown.
        textJoyStick.Object.SetActive(type == GameController.ControllType.Joy);
        textJoyStickDisable.Object.SetActive(type == GameController.ControllType.Tap);
        textTapGreen.Object.SetActive(type == GameController.ControllType.Tap);
        textTapDisable.Object.SetActive(type == GameController.ControllType.Joy);

        var highlight = imageTapGreen.RectTransform;
        imageTapGreen.Object.SetActive(true);
        // Stops a slide towards the other side before the position is compared, so quick repeated
        // clicks start from where the highlight is.
        highlight.KillTweens();
        var target = HighlightSide;
        // No tween starts when the highlight is already there; on completion the exact target is
        // written.
        if (highlight.AnchoredPosition != target)
            highlight.TweenAnchoredPosition(target, SwitchSeconds).OnComplete(() => highlight.AnchoredPosition = target);
    }
}
