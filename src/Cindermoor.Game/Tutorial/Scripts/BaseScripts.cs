namespace Vexhollow.TutorialSystem.CustomScripts;

// Scripts of the lessons on the base and of the screens reached from home.

/// <summary>
/// Keeps the player's taps off the kingdom's slots, and to one finger. With an integer argument the grid's cells stop
/// taking taps too, and the build grid shows; with any other text the build grid and the cells' blocks are put away.
/// </summary>
public sealed class TutorialBlockAllKDSlot : ITutorialCustomAction
{
    public void Start(string data)
    {
        if (int.TryParse(data, System.Globalization.CultureInfo.InvariantCulture, out _))
        {
            AllKingdomSlots.SetCellsTappable(false);
            AllKingdomSlots.ShowBuildGrid(true);
        }
        else
        {
            AllKingdomSlots.ShowBuildGrid(false);
        }

        AllKingdomSlots.Block(true);
        Input.MultiTouchEnabled = false;
    }

    public void End()
    {
    }
}

/// <summary>Gives the kingdom's slots their taps and more fingers back, and, once the first lessons are over, the grid's cells too.</summary>
public sealed class TutorialUnblockAllKDSlot : ITutorialCustomAction
{
    public void Start(string data)
    {
        if (!TutorialManager.IsFTUE)
        {
            if (ServiceLocator.Find<BaseBuildingModeController>()?.currentMode == BaseBuildingMode.BuildMode)
                ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(true);

            ServiceLocator.Find<DynamicBlockColliderForMap>()?.Object.SetActive(true);
            AllKingdomSlots.SetCellsTappable(true);
        }

        AllKingdomSlots.Block(false);
        Input.MultiTouchEnabled = true;
    }

    public void End()
    {
    }
}

/// <summary>The first dungeon's party stands still and waits for the lesson, as before the battle begins.</summary>
public sealed class TutorialChangeFirstDungeonStateToPrepare : ITutorialCustomAction
{
    public void Start(string data) => StandStill();

    /// <summary>The battle waits in its preparation, and every hero stands idle where it is.</summary>
    internal static void StandStill()
    {
        GameController.SetGameState(GameController.State.Prepare);
        foreach (var hero in Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities())
        {
            hero.ReplaceAnimation("Idle", 1, 0);
            if (hero.hasAgentPath)
            {
                hero.RemoveAgentPath();
            }
        }
    }

    public void End()
    {
    }
}

/// <summary>Lets the enemies be chosen as targets, or not: "true" or "false".</summary>
public sealed class TutorialSetActiveSelectTargetHeroView : ITutorialCustomAction
{
    public void Start(string data)
    {
        if (!bool.TryParse(data, out var isActive))
        {
            return;
        }

        var enemies = Contexts.sharedInstance.game.GetGroup(
            GameMatcher.AllOf(GameMatcher.EnemyFaction, GameMatcher.SelectTargetListener, GameMatcher.View));
        foreach (var enemy in enemies.GetEntities())
        {
            foreach (var collider in enemy.view.value.GetComponentsInChildren<BoxCollider>(true))
            {
                collider.Enabled = isActive;
            }
        }
    }

    public void End()
    {
    }
}

/// <summary>
/// Until the first battle is won, stops the battle in its preparation with the party standing, and once the step ends
/// shows the tip that teaches moving by a tap. The third battle's lesson starts its introductions afresh.
/// </summary>
public sealed class TutorialForceShowTapToMove : ITutorialCustomAction
{
    public void Start(string data)
    {
        if (TutorialManager.CheckCompletedTask(TutorialTaskName.WinFirstBattle))
        {
            return;
        }

        if (TutorialManager.GetAvailableTutorialStep(TutorialStepName.TheThirdBattle) is { Status: not TutorialStatus.Complete })
        {
            ServiceLocator.Find<TutorialManager>()?.CleanUpDisplayedTutorialIntro();
        }

        TutorialChangeFirstDungeonStateToPrepare.StandStill();
    }

    public void End() => ServiceLocator.Find<GameTipsController>()?.ForceShowTips(TypeGameTips.TapToMove);
}

/// <summary>Opens the name change.</summary>
public sealed class Tutorial35_1 : ITutorialCustomAction
{
    public void Start(string data) => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupNameChangeView>();

    public void End()
    {
    }
}

/// <summary>Once the step ends, a tip at the profile board's avatar tells that a tap there changes the name.</summary>
public sealed class Tutorial35_2 : ITutorialCustomAction
{
    public const string AvatarPath = "RootCanvas/PlayerProfileBoard/Profile/AvatarObj";

    public void Start(string data)
    {
    }

    public void End()
    {
        if (ServiceLocator.Find<TutorialObjectCollection>()?.GetObjectInstanceByName(AvatarPath)?.GetComponent<RectTransform>() is { } avatar)
        {
            avatar.ShowTooltip("Change_Name", autoHide: true, subKey: null, isLongOffset: true);
        }
    }
}

/// <summary>
/// Opens the battle log once the lesson has pointed at it, and asks for leave to send notifications each time that it
/// is closed.
/// </summary>
public sealed class Tutorial33_1 : ITutorialCustomAction
{
    public void Start(string data)
    {
    }

    public void End() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupInboxAndBattleLog>(
        true, onPopupLoaded: popup => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(WatchClosing(popup)));

    private static IEnumerator WatchClosing(PopupInboxAndBattleLog popup)
    {
        var wasClosed = popup.IsClosed;
        while (popup.Exists())
        {
            if (popup.IsClosed && !wasClosed)
            {
                ServiceLocator.Find<NotificationAuthorizationSignal>()?.Dispatch();
            }

            wasClosed = popup.IsClosed;
            yield return null;
        }
    }
}

/// <summary>
/// The screen of the first defence while the attackers come: the battle's input and the base's taps are off and the build
/// grid is away; afterwards the input comes back and the under-attack banner goes.
/// </summary>
public sealed class TutorialEnvironment37 : ITutorialCustomEnvironment
{
    public void CustomEnvironment()
    {
        Contexts.sharedInstance.gameState.isDisableInput = true;
        Contexts.sharedInstance.gameState.isDisableBaseTap = true;
        Log.Error("Run custom base");
        ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(false);
    }

    public void ResetEnvironment()
    {
        Contexts.sharedInstance.gameState.isDisableInput = false;
        ServiceLocator.Find<FTUEBattleDefenseTip>()?.HideTipUnderAttack();
    }
}

/// <summary>
/// The screen of the first defence once the base has fallen: the battle's input is off under the base-defeated banner;
/// afterwards the build grid is away, the input comes back and the banners go.
/// </summary>
public sealed class TutorialEnvironment38 : ITutorialCustomEnvironment
{
    public void CustomEnvironment()
    {
        Contexts.sharedInstance.gameState.isDisableInput = true;
        ServiceLocator.Find<FTUEBattleDefenseTip>()?.ShowTipBaseDefeat(UIText.Get("!!FTUE_BASE_DEFEATED"));
    }

    public void ResetEnvironment()
    {
        ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(false);
        Contexts.sharedInstance.gameState.isDisableInput = false;
        ServiceLocator.Find<FTUEBattleDefenseTip>()?.HideAllTip();
    }
}

/// <summary>The environment of a lesson that needs nothing of its own.</summary>
public sealed class TutorialEnviroment21 : ITutorialCustomEnvironment
{
    public void CustomEnvironment()
    {
    }

    public void ResetEnvironment()
    {
    }
}

/// <summary>What the base's lessons do to all of the kingdom's slots and the grid's cells at once.</summary>
internal static class AllKingdomSlots
{
    public static void Block(bool isBlocked)
    {
        foreach (var slot in Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.KingdomSlotName, GameMatcher.View)).GetEntities())
        {
            slot.view.value.GetComponent<KingdomBuildingSlotObject>()?.BlockSlot(isBlocked);
        }
    }

    public static void SetCellsTappable(bool isTappable)
    {
        foreach (var (_, cell) in ServiceLocator.Find<IBaseBuildingPathData>() ?? Enumerable.Empty<KeyValuePair<int, SceneObject>>())
        {
            cell.GetComponent<BoxCollider>()?.Enabled = isTappable;
        }
    }

    public static void ShowBuildGrid(bool isShown)
    {
        ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(isShown);
        ServiceLocator.Find<DynamicBlockColliderForMap>()?.Object.SetActive(isShown);
    }
}

/// <summary>Once the lesson has pointed at the base, takes it into build mode and asks for the squad that will attack it.</summary>
public sealed class Tutorial30_1 : ITutorialCustomAction
{
    public void Start(string data)
    {
    }

    public void End()
    {
        ServiceLocator.Find<BaseBuildingModeController>()?.ChangeMode(BaseBuildingMode.BuildMode);
        ServiceLocatorLazy.Instance.Resolve<FTUEGetAttackerAPIHandler>().SendRaw();
    }
}
