/*
 * Plays out turns of the board battle: when the player's turn passes, how due enemies choose
 * targets and hand the turn back, how heroes get theirs, and when a wave is cleared. Each test
 * adds the systems it needs with Run, changes entities or the turn state, and steps the game to
 * let the systems react. The constructor provides a ready board and a hidden overlay, which the
 * tests share through the contexts. The order of steps matters, since many cases turn on what
 * happens during a turn already begun.
 */
namespace Cindermoor.Game.Tests;

public sealed class TurnTests : BattleTest
{
    private readonly BoardEntity board;
    private readonly SceneObject overlay;

    public TurnTests()
    {
        Contexts.board.SetBoard("Test");
        board = Contexts.board.boardEntity!;
        board.AddReady(true);
        overlay = new SceneObject("BoardOverlay");
        // Hidden at first, so that a test can see the opponent's turn show it.
        overlay.SetActive(false);
        Contexts.board.SetBoardRoot(new SceneObject("BoardRoot").Transform, overlay);
        Game.ReplaceDamageMultiplier([1]);
    }

    private TurnState Turn => Contexts.gameState.turnState.value;

    [Fact]
    public void TheTurnPassesWhenTheLastUnreadyHeroDiesAndTheBoardRests()
    {
        Run(new EndPlayerTurnSystem(Contexts), new EndPlayerTurnDelaySystem(Contexts));
        var (done, busy) = (Hero(), Hero());
        done.AddReady(true);
        busy.AddReady(false);
        // One hero is not ready, so the turn must not even begin its countdown, although the board
        // is at rest.
        Step(3);
        Assert.False(Contexts.gameState.hasPlayerTurnCoolDown);

        // The board turns busy before the hero dies, so the death alone cannot pass the turn; the
        // board must come to rest as well.
        board.ReplaceReady(false);
        busy.AddDestroyed(default);
        Step(3);
        Assert.Equal(TurnState.Player, Turn);

        board.ReplaceReady(true);
        Host.Step(1);
        Assert.Equal(TurnState.Opponent, Turn);
    }

    [Fact]
    public void DueEnemiesSpareACorpseAndTheTurnReturnsEvenIfTheLastOneDiesAttacking()
    {
        Run(new DamageCalculateFeatures(Contexts), new SwitchTurnReactiveSystem(Contexts));
        var (first, second) = (Hero(hp: 100), Hero(hp: 100));
        // Three enemies are due now and the fourth a turn later, so the fourth must not attack in
        // this pass.
        GameEntity[] enemies = [Due(1), Due(1), Due(1), Due(2)];
        Run(new OpponentChangeRemainTurnAttackTargetSystem(Contexts));

        Contexts.gameState.ReplaceTurnState(TurnState.Opponent);
        Step(1);

        Assert.True(overlay.ActiveSelf);
        // With attack 60 against 100 health, two enemies are enough for the first hero, so the
        // third is sent to the second hero instead of a corpse.
        Assert.Equal(
            [first, first, second], enemies.Where(enemy => enemy.isInAttackProgress).Select(enemy => enemy.target.value));
        // Two attacks are marked as finished by hand. The third is still running, which keeps the
        // turn with the opponent.
        foreach (var enemy in enemies[..2])
            (enemy.isInAttackProgress, enemy.isEnemyAttackedInTurn) = (false, true);
        Step(1);
        Assert.Equal(TurnState.Opponent, Turn);

        // The last attacker dies without finishing its attack, and the turn must still come back.
        enemies[2].AddDestroyed(default);
        Step(0.6);
        Assert.Equal(TurnState.Player, Turn);
        Host.Step(1);
        Assert.False(overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(GameComponentsLookup.StunAttack)]
    [InlineData(GameComponentsLookup.UncontrolledMovement)]
    [InlineData(GameComponentsLookup.Camouflage)]
    public void AnEnemyThatCannotAttackLosesItsTurn(int hindrance)
    {
        Run(new DamageCalculateFeatures(Contexts), new SwitchTurnReactiveSystem(Contexts));
        Hero();
        var enemy = Due(1);
        // The stun is a flag, while the other two are components with values; the uncontrolled
        // movement gets a time of 9 so that it outlasts the step.
        if (hindrance == GameComponentsLookup.StunAttack)
            enemy.isStunAttack = true;
        else if (hindrance == GameComponentsLookup.Camouflage)
            enemy.AddCamouflage(1);
        else
            enemy.AddComponent(hindrance, new UncontrolledMovementComponent { time = 9 });
        Run(new OpponentChangeRemainTurnAttackTargetSystem(Contexts));

        Contexts.gameState.ReplaceTurnState(TurnState.Opponent);
        Step(1);

        Assert.Equal((false, TurnState.Player), (enemy.isInAttackProgress, Turn));
    }

    // The run that drops the last of an action pass hands the turn back: an enemy freed meanwhile has missed it.
    [Fact]
    public void AnEnemyFreedDuringTheTurnDoesNotActOnceThePassHasEnded()
    {
        Run(new DamageCalculateFeatures(Contexts), new SwitchTurnReactiveSystem(Contexts));
        Hero();
        var (acting, stunned) = (Due(1), Due(1));
        stunned.isStunAttack = true;
        Run(new OpponentChangeRemainTurnAttackTargetSystem(Contexts));
        Contexts.gameState.ReplaceTurnState(TurnState.Opponent);
        Host.Step(2);
        Assert.Equal((true, false), (acting.isInAttackProgress, stunned.isInAttackProgress));

        // Freed before the acting enemy dies, so it is fit to attack at the very moment the pass
        // ends.
        stunned.isStunAttack = false;
        acting.AddDestroyed(default);
        Step(1);

        Assert.Equal((false, TurnState.Player), (stunned.isInAttackProgress, Turn));
    }

    [Fact]
    public void EnemiesPreferANearlyDeadHeroToAGoodMatchup()
    {
        var attacker = Enemy(element: ElementType.Fire);
        var (neutral, weak) = (Hero(element: ElementType.Light), Hero(element: ElementType.Earth));
        // With health equal, the fire attacker picks the earth hero. The chosen hero comes second
        // in the list in both calls, so taking the first one would fail.
        Assert.Same(weak, AutoAttackAndSkillSevice.AutoNormalAttack([attacker], [neutral, weak]));

        // Lower health now outweighs the better matchup.
        neutral.ReplaceHp(150);

        Assert.Same(neutral, AutoAttackAndSkillSevice.AutoNormalAttack([attacker], [weak, neutral]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATargetTappedDuringTheAttacksWaitsForTheNextTurn(bool force)
    {
        Run(new Match3CharacterFindTargetSystem(Contexts), new SwitchTurnReactiveSystem(Contexts));
        var (hero, old, tapped) = (Hero(), Enemy(), Enemy());
        old.AddSelectTarget(true);
        Host.Step(1);
        // Locks targets as during the attacks: from here a plain tap waits for the next turn,
        // while a forced one switches at once.
        Game.isTargetLocked = true;

        old.RemoveSelectTarget();
        tapped.AddSelectTarget(force);
        Host.Step(1);

        Assert.Same(force ? tapped : old, hero.target.value);
        PassTurns();
        Assert.Same(tapped, hero.target.value);
    }

    [Fact]
    public void AWaveIsClearedOnceThoughAMinionDiesAfterIt()
    {
        Register<GetTargetSuccessSignal>();
        // Two waves, so clearing the first must move to the second and not win the battle.
        var squads = new OpponentTurnBaseSquadData { SquadWaves = [[], []] };
        ServiceLocator.Set(new TargetGameDataMaster(squads));
        Contexts.gameState.ReplaceWaveState(0);
        Run(new Match3WinBattleSystem(Contexts));
        var (last, minion) = (Enemy(), Enemy());
        // Without a squad index the minion belongs to no wave, so its later death must not advance
        // the wave index from 1 to 2.
        minion.RemoveSquadIndex();

        last.AddDestroyed(default);
        Host.Step(3);
        minion.AddDestroyed(default);
        Host.Step(3);

        Assert.Equal((1, TurnState.ChangingWave, false), (squads.CurrentWaveIndex.Value, Turn, Contexts.gameState.hasWinOrLose));
    }

    /// <summary>
    /// Makes an enemy that attacks once its remaining turns run out: 1 is due in the coming
    /// opponent turn, 2 in the one after.
    /// </summary>
    private GameEntity Due(int turns)
    {
        var enemy = Enemy(attack: 60);
        enemy.AddEnemyTurnRemain(turns);
        new AttackTimerConfig().AddComponentForEntity(enemy);
        return enemy;
    }
}
