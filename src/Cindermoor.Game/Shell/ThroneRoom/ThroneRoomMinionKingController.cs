/*
 * Chooses one greeting animation per lifetime of the king by comparing saved progress with the
 * player's current level and league. The show-up signal and OnStart both lead to
 * OnEnterThroneRoom, and isFirstTime keeps the second arrival from greeting again. Taps and
 * level-ups drive the same animator at other times.
 */
namespace Vexhollow.Devevez;

/// <summary>The king, who greets the player according to what has happened since they last met.</summary>
public sealed class ThroneRoomMinionKingController : SceneService<ThroneRoomMinionKingController>, IPointerDownHandler
{
    public const string WonLastBattleKey = SaveKeys.THRONE_ROOM_WIN_LAST_BATTLE;

    private const string LastLevelKey = SaveKeys.THRONE_ROOM_LAST_LEVEL;
    private const string LastLeagueKey = SaveKeys.THRONE_ROOM_LAST_LEAGUE;

    internal Animator animator = null!;
    internal IdleGestures animationsOnWin = new(("Victory", 60), ("Dance", 40));
    internal IdleGestures animationsOnTap = new(("Wave", 40), ("Hit", 20), ("Dance", 20), ("CrossArms", 20));

    private bool isFirstTime = true;

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    public void OnPointerDown(PointerEvent pointer) => PlayAnimationOnTap();

    public void PlayAnimationOnTap()
    {
        // A tap counts only in Idle, so tapping cannot cut off a greeting or another gesture.
        if (animator.IsInState("Idle"))
            animationsOnTap.Play(animator);
    }

    public void PlayAnimationOnWinBattle() => animationsOnWin.Play(animator);

    public void PlayAnimationOnLevelOrLeagueUp() => PlaySomethingCoolA();

    public void PlaySomethingCoolA() => animator.SetTrigger("DoSomethingCoolA");

    public void PlayAwakeUp() => animator.SetTrigger("WakeUp");

    public void PlayImpatientReaction() => animator.SetTrigger("ImpatientReaction");

    public void OnEnterThroneRoom()
    {
        // Returning here leaves isFirstTime true, so an arrival with the camera elsewhere does not
        // use up the greeting.
        if (!isFirstTime || ServiceLocator.Get<CameraData>().GetState() != CameraState.Throne)
            return;

        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var (level, league) = (player.level.Value, player.League);
        // A won battle outranks a level or league change. The current values serve as defaults:
        // with nothing saved, level 8 compares with 8 and the king just wakes up, while a saved 7
        // counts as a level-up.
        if (SaveData.Get(WonLastBattleKey, false))
            PlayAnimationOnWinBattle();
        else if (SaveData.Get(LastLevelKey, level) != level || SaveData.Get(LastLeagueKey, league) != league)
            PlayAnimationOnLevelOrLeagueUp();
        else
            PlayAwakeUp();

        // Saved only after the comparison above, which needs the old values. The win flag is
        // cleared so that one victory is celebrated once.
        SaveData.Save(false, WonLastBattleKey);
        SaveData.Save(level, LastLevelKey);
        SaveData.Save(league, LastLeagueKey);
        isFirstTime = false;
    }

    public void OnPlayerLevelUp(int oldLevel, int newLevel)
    {
        PlaySomethingCoolA();
        // Without this, the next greeting would find the older level and celebrate the same
        // level-up again.
        SaveData.Save(newLevel, LastLevelKey);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        isFirstTime = true;
        ServiceLocator.Find<ThroneRoomShowUpSignal>()?.AddListener(OnEnterThroneRoom);
        ServiceLocator.Find<PlayerLevelUpSignal>()?.AddListener(OnPlayerLevelUp);
    }

    protected override void OnStart()
    {
        // The interface is a scene of its own; shown before the king was made, listening alone would never greet.
        if (ServiceLocator.Find<MainModeView>() is { IsShow.Value: true })
            OnEnterThroneRoom();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        isFirstTime = true;
        ServiceLocator.Find<ThroneRoomShowUpSignal>()?.RemoveListener(OnEnterThroneRoom);
        ServiceLocator.Find<PlayerLevelUpSignal>()?.RemoveListener(OnPlayerLevelUp);
    }
}
