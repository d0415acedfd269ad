/*
 * Applies the saved auto-play choice at start and flips it on clicks while the game is running.
 * UpdateData writes the game state, the label and the save in one go.
 */
namespace Vexhollow.Devevez;

/// <summary>A plain auto-play switch for any button. It shares its saved choice with <see cref="AutoMoveControl"/>.</summary>
public sealed class AutoSkillControl : Component
{
    internal Label? statusText;

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();
    private static GameStateContext State => Contexts.sharedInstance.gameState;

    public void UpdateData(GameStateContext gameState, bool isAuto)
    {
        gameState.isAutoSkill = isAuto;
        statusText?.Text = isAuto ? "Auto Skill: ON" : "Auto Skill: OFF";
        SaveData.Save(isAuto, AutoMoveControl.KeyAutoSkill);
    }

    protected override void OnStart()
    {
        GetComponent<Button>()!.Clicked.AddListener(OnClick);
        // Without a saved choice this starts as off, whatever the configured default, and saves
        // that.
        UpdateData(State, SaveData.Get(AutoMoveControl.KeyAutoSkill, false));
    }

    protected override void OnDestroy() => GetComponent<Button>()?.Clicked.RemoveAllListeners();

    private void OnClick()
    {
        // Flips the shared state, not a copy of its own, so it follows a change made elsewhere.
        if (GameController.GameState.Value == GameController.State.Running)
            UpdateData(State, !State.isAutoSkill);
    }
}
