namespace Vexhollow.Devevez;

/// <summary>The paused battle's settings, with the ways on and out.</summary>
public sealed partial class PopupPauseView : BasePopupView
{
    private const string ControlTypeKey = "control_type";
    private const float SwitchSeconds = 0.3f;

    private static readonly Vector2 JoystickSide = new(130, 0);
    private static readonly Vector2 TapSide = new(-20, 0);

    internal Button buttonAudio = null!;
    internal Button buttonMusic = null!;
    internal Button buttonTips = null!;
    internal Button buttonAnimation = null!;
    internal SceneObject animationSetting = null!;
    internal SceneObject movementSetting = null!;
    internal Image imageTapGreen = null!;
    internal Label textTapGreen = null!;
    internal Label textJoyStick = null!;

    private static IGameAudioManager Sound => ServiceLocator.Get<IGameAudioManager>();

    private static GameTipsController Tips => ServiceLocator.Get<GameTipsController>();

    public override void Open()
    {
        base.Open();
        Refresh();
        ServiceLocator.Find<BattlePauseButtonRef>()?.ChangeParent(Transform);
    }

    public override void Close()
    {
        base.Close();
        BattleHud.Resume();
        ServiceLocator.Find<BattlePauseButtonRef>()?.RevertParent();
    }

    public void OnClickButtonAudio() => Change(Sound.IsMuteSound ? Sound.UnMuteSFX : Sound.MuteSFX);

    public void OnClickButtonMusic() => Change(Sound.IsMuteMusic ? Sound.UnMuteMusic : Sound.MuteMusic);

    public void OnClickButtonTips() => Change(() => Tips.SetGameTips(!Tips.EnableGameTips));

    public void OnClickButtonAnimation() => Change(() => Tips.SetBattleAnimation(!Tips.IsAnimationBattle));

    public void OnClickButtonMovement() => Change(() =>
    {
        var isTap = GameController.controlledType == GameController.ControllType.Tap;
        GameController.controlledType = isTap ? GameController.ControllType.Joy : GameController.ControllType.Tap;
        ServiceLocator.Get<ISaveData>().Save((int)GameController.controlledType, ControlTypeKey);
    });

    public void OnClickButtonRetreat() => Popups.ShowPopup<PopupSurrenderView>();

    public void OnClickButtonClose() => CloseMe();

    public void OnClickButtonResume() => CloseMe();

    protected override void OnStart()
    {
        base.OnStart();
        Object.SetActive(false);
    }

    private static void ShowSwitch(Button button, bool isOn)
    {
        button.Label!.Text = isOn ? "!!ON" : "!!OFF";
        SpriteAtlases.GetSprite(button.GetComponent<Image>()!, SpriteAtlases.MAIN_ATLAS, isOn ? "UI_Btn_OpenNow" : "UI_Btn_Red");
    }

    private void Change(Action change)
    {
        change();
        Refresh();
    }

    private void Refresh()
    {
        var realTime = GameController.GameMode.Value == GameController.BaseMode.Battle;
        animationSetting.SetActive(realTime);
        movementSetting.SetActive(realTime);
        ShowSwitch(buttonAudio, !Sound.IsMuteSound);
        ShowSwitch(buttonMusic, !Sound.IsMuteMusic);
        ShowSwitch(buttonTips, Tips.EnableGameTips);
        ShowSwitch(buttonAnimation, Tips.IsAnimationBattle);

        var isJoystick = GameController.controlledType == GameController.ControllType.Joy;
        textTapGreen.Color = isJoystick ? Palette.TextMuted : Color.White;
        textJoyStick.Color = isJoystick ? Color.White : Palette.TextMuted;
        imageTapGreen.RectTransform.KillTweens();
        imageTapGreen.RectTransform.TweenAnchoredPosition(isJoystick ? JoystickSide : TapSide, SwitchSeconds);
    }
}
