namespace Vexhollow.Devevez;

/// <summary>
/// Holds the window's close while a player battle is under way and asks first, since the server counts a battle left so as
/// lost. Any other battle, a lesson's, and a player battle once it has ended let the window close at once. From the
/// server's leave to start until the battle's screens are up, a close is held and asked once the battle is under way,
/// as the battle is already counted.
/// </summary>
public sealed class BattleQuitGuard : Component
{
    private static bool holding;
    private static bool closeHeld;

    static BattleQuitGuard() => FrameLoop.OnReset(() => holding = closeHeld = false);

    /// <summary>The server has let a player battle start: a close is held while its scenes load.</summary>
    public static void HoldFromStart()
    {
        if (TutorialManager.IsFTUE)
            return;

        EndHold();
        (holding, closeHeld) = (true, false);
        Application.CloseRequested += HoldWhileLoading;
    }

    /// <summary>A load that ends without bringing the battle up holds no later close.</summary>
    private static bool HoldWhileLoading()
    {
        if (holding && ServiceLocator.Find<GameSceneManager>() is { IsSwitching: true })
            return closeHeld = true;

        EndHold();
        return false;
    }

    private static void EndHold()
    {
        holding = false;
        Application.CloseRequested -= HoldWhileLoading;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EndHold();
        Application.CloseRequested += Ask;
    }

    /// <summary>A close held while the battle loaded is asked once the battle is under way, or ends the game if it has ended.</summary>
    protected override void OnUpdate()
    {
        if (!closeHeld || !(IsPlayerBattleUnderWay || BattleHud.HasEnded))
            return;

        closeHeld = false;
        if (!Ask())
            Application.Quit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Application.CloseRequested -= Ask;
    }

    /// <summary>A close while the question is up asks nothing more.</summary>
    internal static bool Ask()
    {
        if (!IsPlayerBattleUnderWay || ServiceLocator.Find<IGamePopupManager>() is not { } popups)
            return false;

        // The window's close comes whatever the popups are doing.
        if (popups.GetPopupInPool<PopupQuitBattleView>() is not { IsClosed: false })
            popups.ShowPopupImmediately<PopupQuitBattleView>(Cost());
        return true;
    }

    /// <summary>The lessons' battles are not counted when left: their lesson plays them again.</summary>
    private static bool IsPlayerBattleUnderWay =>
        BattleHud.Mode == BattleMode.PVP && !BattleHud.HasEnded && !TutorialManager.IsFTUE
        && ServiceLocator.Find<IBattleTargetMode>()?.TargetMode.Value == BattleTargetModeEnum.OpponentBase
        && ServiceLocator.Find<TargetGameDataMaster>() is not null;

    /// <summary>A loss takes no more trophies than the player has; a friend's base puts neither trophies nor streak at stake.</summary>
    private static QuitBattleCost Cost()
    {
        var target = ServiceLocator.Get<TargetGameDataMaster>();
        var held = ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy;
        var streak = target.IsFriendly ? 0 : ServiceLocator.Find<WinningStreakManager>()?.WinningStreak ?? 0;
        return new QuitBattleCost(Math.Clamp(target.targetPreviewData.lostTrophy, 0, held), streak);
    }
}
