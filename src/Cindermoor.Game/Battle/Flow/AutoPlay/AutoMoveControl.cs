/*
 * Loads the saved auto-play choice on creation, applies it, and flips it on each accepted click.
 * Both paths end in UpdateData, which sets the game state, the button's look and the save
 * together. The game state flag is what AutoSkillSystem and AutoSkillReactiveSystem watch, so
 * changing it also starts automatic moves and blocks the player's input.
 */
namespace Vexhollow.Devevez;

/// <summary>The button that switches between automatic and manual play, and remembers the choice.</summary>
public sealed class AutoMoveControl : Component
{
    public const string KeyAutoSkill = "AutoSkill";

    private const int AutomaticByDefault = 3;

    internal Label? statusText;
    internal ImageChangeGrayScale2 effect = null!;
    internal Button? myButton;
    internal Image? myImage;

    private ISaveData _saveData = null!;
    private bool isAutoSkill;

    public void UpdateData(GameStateContext gameState, bool isAuto)
    {
        gameState.isAutoSkill = isAuto;
        string key;
        if (gameState.isAutoSkill)
        {
            effect.DisableGrayScale();
            key = "!!AUTO_PLAY";
        }
        else
        {
            effect.EnableGrayScale();
            key = "!!MANUAL";
        }

        SetText(UIText.Get(key));
        _saveData.Save(gameState.isAutoSkill, KeyAutoSkill);
    }

    public void SetText(string text) => statusText?.Text = text;

    protected override void OnCreate()
    {
        myImage = GetComponent<Image>();
        myButton = GetComponent<Button>();
        Object.SetActive(true);
        myButton?.Clicked.AddListener(OnClick);
        // Must be set before UpdateData below, which saves through it.
        _saveData = ServiceLocator.Get<ISaveData>();
        // The configured default counts only while no choice is saved. UpdateData then saves the
        // result, so later starts read the key instead.
        isAutoSkill = _saveData.HasKey(KeyAutoSkill)
            ? _saveData.Get(KeyAutoSkill, false)
            : MiscParams.GetInt("AutoModeConfigDefault") == AutomaticByDefault;
        UpdateData(Contexts.sharedInstance.gameState, isAutoSkill);
    }

    protected override void OnDestroy() => myButton?.Clicked.RemoveAllListeners();

    private void OnClick()
    {
        // Clicks before or after running play are ignored, and leave the saved choice as it is.
        if (GameController.GameState.Value != GameController.State.Running)
            return;

        ServiceLocator.Find<OnTapAutoModeSignal>()?.Dispatch();
        isAutoSkill = !isAutoSkill;
        ServiceLocator.Get<IGameAudioManager>().PlaySFX("sfx_drvk_battle_activate_autoplay");
        UpdateData(Contexts.sharedInstance.gameState, isAutoSkill);
    }
}
