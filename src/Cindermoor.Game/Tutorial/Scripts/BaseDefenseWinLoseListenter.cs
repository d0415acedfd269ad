namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>
/// Reports the end of the lesson's defence of the base, pauses the battle, and brings the base back once the step that
/// closes the battle is done. The raiders are meant to take the castle, but the battle's other ends (its time running out,
/// a squad with no one in it, every raider down) close the defence as well, as a lost attack: the lesson waits for the
/// report, and would otherwise wait for ever.
/// </summary>
public sealed class BaseDefenseWinLoseListenter : IWinOrLoseListener
{
    private bool isOver;

    public void OnWinOrLose(GameStateEntity entity, int value)
    {
        if (value != BattleOutcome.Undecided)
        {
            // Reported on a positive result alone, a defence that ends any other way would leave the lesson waiting for ever.
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(value > 0 ? WinCoroutine() : EndCoroutine(false));
        }
    }

    public IEnumerator WinCoroutine() => EndCoroutine(true);

    // Several systems set the decided result again: without this the report would go, and the reload be hooked, twice over.
    private IEnumerator EndCoroutine(bool win)
    {
        if (isOver || !TutorialManager.IsFTUE
            || ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value != BattleAttackerModeEnum.Opponent)
        {
            yield break;
        }

        isOver = true;
        SendEndBattleApi(win);
        TutorialManager.GetAvailableTutorialStep(TutorialStepName.EndDefenseBattle)?.OnStateChangeListener((status, _) =>
        {
            if (status == TutorialStatus.Complete)
            {
                ServiceLocator.Find<GameTipsController>()?.SetGameTips(true);
                foreach (var slot in Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.KingdomSlotName, GameMatcher.View)).GetEntities())
                {
                    slot.view.value.GetComponent<KingdomBuildingSlotObject>()?.SetStatusIconActive(true);
                }

                // Reloaded in the build mode the lesson left it in, the base would leave the next lesson stuck for good.
                ServiceLocator.Find<BaseBuildingModeController>()?.ChangeMode(BaseBuildingMode.MainUIMode);
                ServiceLocator.Find<GameSceneManager>()?.ReloadBuildingEnvScene();
            }
        });
        GameController.SetGameState(GameController.State.Pause);
    }

    public static void SendEndBattleApi(bool win)
    {
        var state = Contexts.sharedInstance.gameState;
        var gold = ServiceLocator.Find<BaseBuildingDataReader>()?.GetIndexSubObjective(ResourceType.Gold) ?? -1;
        var remaining = state.hasBattleTime ? state.battleTime.value : 0;
        var mvp = Scenes.FindComponent<BattleHeroesBehaviour>()?.GetHeroMVP()?.StaticId ?? -1;
        ServiceLocatorLazy.Instance.Resolve<FTUEEndDefenseBattleAPIHandle>().SendRaw(
            win,
            new Dictionary<int, int> { [gold] = 0 },
            state.hasStar ? state.star.value : 0,
            Duration(MiscParams.TryGetFloat(MiscParams.BATTLE_TIME, 0), remaining),
            mvp,
            DestroyedShare(
                state.hasTotalTower ? state.totalTower.value : 0, state.hasTotalDestroyTower ? state.totalDestroyTower.value : 0,
                state.hasTotalHeroEnemy ? state.totalHeroEnemy.value : 0,
                state.hasTotalHeroEnemyDestroyed ? state.totalHeroEnemyDestroyed.value : 0));
    }

    /// <summary>Whole seconds fought: the battle's time less what was left of it.</summary>
    public static int Duration(float battleTime, float remaining) => (int)(battleTime - remaining);

    /// <summary>The share, in per cent, of towers and enemy heroes destroyed, in single precision; halves round to even.</summary>
    public static int DestroyedShare(int towers, int destroyedTowers, int heroes, int destroyedHeroes)
    {
        var all = towers + heroes;
        return all < 1 ? 0 : (int)MathF.Round((float)(destroyedTowers + destroyedHeroes) / all * 100f, MidpointRounding.ToEven);
    }
}
