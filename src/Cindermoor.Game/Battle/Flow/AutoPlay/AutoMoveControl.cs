namespace Vexhollow.Devevez;

/// <summary>The button that switches between automatic and manual play, and remembers the choice.</summary>
public sealed class AutoMoveControl : Component
{
    public const string KeyAutoSkill = "AutoSkill";

    private const int AutomaticByDefault = 3;

    internal Label? statusText;
    internal ImageChangeGrayScale2 effect = null!;

    private bool isAutoSkill;

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    public void UpdateData(GameStateContext gameState, bool isAuto)
    {
        gameState.isAutoSkill = isAuto;
        effect.SetGrayScale(!isAuto);
        statusText?.Text = UIText.Get(isAuto ? "!!AUTO_PLAY" : "!!MANUAL");
        SaveData.Save(isAuto, KeyAutoSkill);
    }

    protected override void OnCreate()
    {
        // The button looks the same in every state of the game, and its press outside a running battle goes by unheard.
        GetComponent<Button>()!.Clicked.AddListener(OnClick);
        isAutoSkill = SaveData.HasKey(KeyAutoSkill)
            ? SaveData.Get(KeyAutoSkill, false)
            : MiscParams.GetInt("AutoModeConfigDefault") == AutomaticByDefault;
        UpdateData(Contexts.sharedInstance.gameState, isAutoSkill);
    }

    private void OnClick()
    {
        if (GameController.GameState.Value != GameController.State.Running)
            return;

        ServiceLocator.Find<OnTapAutoModeSignal>()?.Dispatch();
        isAutoSkill = !isAutoSkill;
        ServiceLocator.Get<IGameAudioManager>().PlaySFX("sfx_drvk_battle_activate_autoplay");
        UpdateData(Contexts.sharedInstance.gameState, isAutoSkill);

        // The player's choice is a setting, and reaches the disk when it is made: a game stopped in the middle of the
        // battle, before the next scene's load writes what waits, would start the next battle in the other mode.
        SaveData.Save(isAutoSkill, KeyAutoSkill, savedImmediately: true);
    }
}
