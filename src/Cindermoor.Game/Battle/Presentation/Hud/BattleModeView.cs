/*
 * Runs the battle screen from signals: StartBattleIntroSignal replaces the looping "get ready"
 * with the fight intro, whose completion leads to StartPlay, which dispatches
 * StartBattleIntroFinishSignal once no pause is in the way. In PvP, OpponentNameIntroSignal shows
 * the rival's name by a routine of its own. The buttons open popups that pause the battle through
 * the shared game state. Wave changes and hero deaths refresh their labels, and EndBattleSignal
 * hides the screen.
 */
namespace Vexhollow.Devevez;

/// <summary>The centre of the battle's interface: its buttons, the wave counter and the intro after which play starts.</summary>
public sealed partial class BattleModeView : View
{
    private const float IntroDelaySeconds = 0.5f;

    internal BattleScreen? _battleScreen;
    internal Button buttonPause = null!;
    internal Button buttonTarget = null!;
    internal Button buttonAtkBonus = null!;
    internal Label waveTextGlow = null!;
    internal SceneObject waveFrame = null!;
    internal UITimelineController battleIntroTimeLine = null!;
    internal UITimelineController battleIntroDefaultTimeLine = null!;
    internal UITimelineController opponentNameTimeLine = null!;
    internal Label attackingName = null!;
    internal Label bonusAtkPercent = null!;

    /// <summary>
    /// Bonus shares indexed by the number of dead heroes, read once in OnCreate; while it is empty,
    /// the bonus label is left alone.
    /// </summary>
    private float[] listBonusDamage = [];

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    private static IOpponentTurnBaseSquadData Waves => ServiceLocator.Get<TargetGameDataMaster>().OpponentTurnBaseSquadData;

    /// <summary>
    /// Counts the dead as the squad's size less the living hero entities, so a squad of 5 with 3
    /// living gives 2.
    /// </summary>
    public static int GetHeroDead() =>
        ServiceLocator.Get<IAttackerDataMaster>().HeroesInSquad.Count - Sides.Living(GameMatcher.Hero).Count();

    /// <summary>
    /// Undoes the disabling in OnCreate; the screen component stays off during the intro.
    /// </summary>
    public void OnStartBattle()
    {
        _battleScreen?.Enabled = true;
    }

    public void OnEndBattle() => Object.SetActive(false);

    public void OnStartBattleIntro()
    {
        Log.Info("OnStartBattleIntro");
        RunWhileShown(BattleIntroStart());
    }

    public void OnOpponentNameIntro()
    {
        Log.Info("OnOpponentNameIntro");
        RunWhileShown(OpponentNameIntroStart());
    }

    public void OnBattleIntroFinish()
    {
        Log.Info("OnBattleIntroFinish");
        RunWhileShown(StartPlay());
    }

    public void OnHeroDead()
    {
        if (listBonusDamage.Length == 0)
            return;

        // With three entries, 2 dead heroes take the last one, and so do 3 or more. The lower
        // bound keeps the index valid should more heroes live than the squad lists.
        var bonus = listBonusDamage[Math.Clamp(GetHeroDead(), 0, listBonusDamage.Length - 1)];
        // A share of 0.25 reads "25%". The invariant format keeps a decimal point whatever the
        // player's locale.
        bonusAtkPercent.Text = FormattableString.Invariant($"{MathF.Round(bonus * 100, 2)}%");
    }

    public void OnClickButtonPause() => PauseWith<PopupPauseView>();

    public void OnClickButtonTarget() => PauseWith<TargetingSystemView>();

    public void OnClickButtonTeamBonus() => PauseWith<PopupAttackBonus>();

    /// <summary>
    /// The index counts from zero: wave 0 of 3 reads 1/3. An index at or past the count is ignored,
    /// so the last wave's text stays instead of reading 4/3.
    /// </summary>
    public void UpdateWave(int wave)
    {
        var count = Waves.SquadWaves.Count;
        if (wave >= count)
            return;

        waveTextGlow.Text = BattleHud.WaveLine(wave, count);
    }

    protected override void OnCreate()
    {
        _battleScreen?.Enabled = false;
        buttonPause.Clicked.AddListener(OnClickButtonPause);
        buttonTarget.Clicked.AddListener(OnClickButtonTarget);
        buttonAtkBonus.Clicked.AddListener(OnClickButtonTeamBonus);
        this.ListenTo<StartBattleSignal>(OnStartBattle);
        this.ListenTo<OpponentNameIntroSignal>(OnOpponentNameIntro);
        this.ListenTo<StartBattleIntroSignal>(OnStartBattleIntro);
        this.ListenTo<HeroDeathSignal>(OnHeroDead);
        // A counter makes sense only with several waves. With one wave, no wave data or no target
        // master, the frame is hidden and UpdateWave is not subscribed.
        if (ServiceLocator.Find<TargetGameDataMaster>()?.OpponentTurnBaseSquadData is { SquadWaves.Count: > 1 } waves)
            waves.CurrentWaveIndex.Subscribe(UpdateWave).AddTo(this);
        else
            waveFrame.SetActive(false);
        battleIntroDefaultTimeLine.Timeline.Wrap = TimelineWrap.Loop;
        battleIntroDefaultTimeLine.DOPlay();
        // Removing first does nothing if the handler is absent, and keeps it from being attached
        // twice, which would run StartPlay twice.
        battleIntroTimeLine.OnAnimationCompleted -= OnBattleIntroFinish;
        battleIntroTimeLine.OnAnimationCompleted += OnBattleIntroFinish;
        listBonusDamage = MiscParams.GetArrayFloat(MiscParams.BONUS_DAMAGE_BASE_ON_DEAD_HERO);
    }

    protected override void OnStart() => this.ListenTo<EndBattleSignal>(OnEndBattle);

    /// <summary>
    /// In the BATTLE_ENV scene the popup opens only while the battle is running, so a tap during
    /// the intro does nothing. In other scenes only an ended battle refuses it.
    /// </summary>
    private static void PauseWith<TPopup>() where TPopup : BasePopupView
    {
        // A pause taken during the win animation would, on its close, set the battle running again after its end.
        if (BattleHud.HasEnded || (SceneName.CurrentScene == SceneName.BATTLE_ENV && !BattleHud.IsRunning))
            return;

        // Only a popup that really opens may pause the battle, as nothing else would resume it.
        Popups.ShowPopup<TPopup>(onPopupLoaded: _ => GameController.SetGameState(GameController.State.Pause));
    }

    // An intro that ends behind a popup must not start the battle there, nor after a retreat.
    private static IEnumerator StartPlay()
    {
        while (BattleHud.State == GameController.State.Pause)
            yield return null;

        // Checked after the wait, since the battle may have gone from paused straight to ended.
        if (!BattleHud.HasEnded)
            ServiceLocator.Get<StartBattleIntroFinishSignal>().Dispatch();
    }

    /// <summary>
    /// Once OnEndBattle has hidden the object, a late intro signal or timeline completion starts no
    /// routine.
    /// </summary>
    private void RunWhileShown(IEnumerator routine)
    {
        if (Object.ActiveInHierarchy)
            StartRoutine(routine);
    }

    private IEnumerator BattleIntroStart()
    {
        // PvP waits 1 second, other modes 0.5. The rival's name waits only 0.5 after its own
        // signal, so if both signals come together it leads the fight intro.
        yield return Wait.Seconds(BattleHud.Mode == BattleMode.PVP ? 2 * IntroDelaySeconds : IntroDelaySeconds);
        battleIntroDefaultTimeLine.Timeline.Stop();

        // Stopped alone, the idle intro would leave "get ready" standing over the whole battle.
        battleIntroDefaultTimeLine.Object.SetActive(false);
        Log.Info("Play battleIntroTimeLine");
        battleIntroTimeLine.DOPlay();
    }

    private IEnumerator OpponentNameIntroStart()
    {
        if (BattleHud.Mode != BattleMode.PVP)
            yield break;

        yield return Wait.Seconds(IntroDelaySeconds);
        // Written before the timeline shows the plate, and only past the PvP check, as the line
        // needs the target's data.
        attackingName.Text = BattleHud.AttackingLine;
        opponentNameTimeLine.DOPlay();
    }
}
