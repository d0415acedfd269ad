/*
 * Clears the avoidance agents, the tower popups and the battle's entities, in that order, and only
 * then loads the battle scene again, so that nothing from the old run is carried into the new one.
 */
namespace Vexhollow.Devevez;

/// <summary>A button that starts the real-time battle's scene over, without a word to the server.</summary>
public sealed class RestartBattleScene : Component
{
    private Button? button;

    public void Restart()
    {
        Simulator.Instance.ResetAgents();
        // The popup manager and the game controller are optional here; without them their step is
        // skipped.
        var popups = ServiceLocator.Find<IGamePopupManager>();
        popups?.RemovePopup<UIBuildingTowerHUD>();
        popups?.RemovePopup<UIInfoTowerHUD>();
        ServiceLocator.Find<IGameController>()?.ClearSystemAndEntity();
        ServiceLocator.Get<GameSceneManager>().LoadBattleScene(null, SceneName.BATTLE_ENV_NEWMAP);
    }

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        button?.Clicked.AddListener(Restart);
    }

    protected override void OnDestroy() => button?.Clicked.RemoveListener(Restart);
}
