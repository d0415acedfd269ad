/*
 * Drives the boss presentation through the signals that a moving party would send, and then the
 * line-up of the winners that follows it. Each test places the tip in the constructor's scene,
 * calls Approach to pass a way-point, and reads the tip, the battle's state and
 * BossArea.IsIntroPending. The line-up tests skip the approach and call ExitTips themselves, since
 * the end of the tip is what sets BattleWinSystem's heroes moving. The last tests fill the boss
 * panel directly with SetUIBoss and compare its numbers with the attacked base's record.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>
/// The boss is presented once, when the party passes way-point 12 going forward and nearing the boss. The map here has no boss
/// model, so the panel stays hidden and a single press of the skip button ends the presentation.
/// </summary>
public sealed class BossAreaTipTests : BattleTest
{
    private readonly GameTipsController tips;
    /// <summary>
    /// Kept as a field so that a test can change the attacking side after the tip has been spawned
    /// with this same object in the locator.
    /// </summary>
    private readonly BattleAttackerMode mode = new();
    private readonly EnterBossAreaTips tip;

    public BossAreaTipTests()
    {
        // The controller, the attacker mode and the two zoom signals are put in the locator before
        // the tip is spawned, so they are there when it looks them up.
        ServiceLocator.Replace(tips = new GameTipsController());
        ServiceLocator.Set<IBattleAttackerMode>(mode);
        Register<StartZoomBossSignal>();
        Register<EndZoomBossSignal>();
        BattleWorld.Camera().Spawn();
        var node = Node.Of<EnterBossAreaTips>(EnterBossAreaTips.Layout);
        Kit.Canvas("Tips", 0, node).Spawn();
        Host.Step();
        // The component exists only once its canvas has been spawned, so it is fetched last.
        tip = node.Get<EnterBossAreaTips>();
    }

    /// <summary>
    /// The first row meets all the conditions and each later row breaks just one: going backward,
    /// moving away (50 to 60 instead of 50 to 40), passing way-point 11, or defending.
    /// </summary>
    [Theory]
    [InlineData(true, 40, 12, "attacker", true)]
    [InlineData(false, 40, 12, "attacker", false)]
    [InlineData(true, 60, 12, "attacker", false)]
    [InlineData(true, 40, 11, "attacker", false)]
    [InlineData(true, 40, 12, "defender", false)]
    public void TheBossIsPresentedWhenThePartyPassesTheWayPointTowardsIt(
        bool forward, float distance, int wayPoint, string side, bool presents)
    {
        mode.AttackerMode.Value = side == "attacker" ? BattleAttackerModeEnum.Player : BattleAttackerModeEnum.Opponent;

        Approach(forward, distance, wayPoint);

        Assert.Equal(presents, tip.Opening);
        Assert.Equal(presents ? GameController.State.BattleBossAnimaiton : GameController.State.Running, BattleHud.State);
        // The pending mark is cleared only by a presentation that really opens, so a refused
        // approach leaves the boss still to be presented.
        Assert.Equal(!presents, BossArea.IsIntroPending);
    }

    [Fact]
    public void AWayPointPassedDuringAPauseOpensTheTipOnResuming()
    {
        GameController.SetGameState(GameController.State.Pause);
        Host.Step(2);
        Approach(forward: true, 40, 12);
        // The steps during the pause give the tip time to open wrongly. After resuming there is no
        // second Approach, so the way-point passed earlier must have been remembered.
        Host.Step(2);
        Assert.False(tip.Opening);

        GameController.SetGameState(GameController.State.Running);
        Host.Step(2);

        Assert.Equal((true, GameController.State.BattleBossAnimaiton), (tip.Opening, BattleHud.State));
    }

    /// <summary>
    /// Both ways out are covered, the skip button and the presentation running to its own end, and
    /// each must send one start and one end signal.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePresentationHandsTheBattleBackOnceOnly(bool skipped)
    {
        var (started, ended) = (0, 0);
        ServiceLocator.Get<StartZoomBossSignal>().AddListener(() => started++);
        ServiceLocator.Get<EndZoomBossSignal>().AddListener(() => ended++);
        Approach(forward: true, 40, 12);
        Assert.False(tip.buttonForceZoomOut.IsInteractable);
        // The skip button cannot be pressed when the tip opens; it has become usable by 1.1
        // seconds.
        Step(1.1);
        Assert.True(tip.buttonForceZoomOut.IsInteractable);

        if (skipped)
            tip.buttonForceZoomOut.Clicked.Dispatch();
        // A skipped presentation is given 3 seconds to close, one left alone 20 seconds to run its
        // whole length.
        Step(skipped ? 3 : 20);
        // This approach would satisfy all the conditions again (50 to 30, forward, way-point 12),
        // so a second presentation could only be held back by the intro no longer being pending.
        Approach(forward: true, 30, 12);

        Assert.Equal((false, GameController.State.Running, false), (tip.Opening, BattleHud.State, BossArea.IsIntroPending));
        Assert.Equal((1, 1), (started, ended));
    }

    [Fact]
    public void OnceTheBossIsPresentedTheWinnersLineUpFacingTheCamera()
    {
        GameEntity[] heroes = [Hero(), Hero(), Hero()];
        var rival = Enemy();
        (rival.isHeroEnemy, rival.isEnemy) = (true, true);
        rival.AddView(new SceneObject("Rival"));
        Run(new BattleWinSystem(Contexts));
        Step(1);
        // A second after the win the heroes still stand where they were made, 2 apart from 0; the
        // win alone does not move them.
        Assert.Equal([0, 2, 4], heroes.Select(hero => hero.position.value.X));

        tips.ExitTips(TypeGameTips.EnterBossArea);
        Step(0.2);
        // Read soon after the tip closes, while the heroes are still on their way; later they
        // would already be idle.
        Assert.All(heroes, hero => Assert.Equal("Run", hero.animation.animationName));
        Step(2);

        // The places are sorted and rounded because which hero takes which place, and the last
        // fraction of the movement, do not matter here.
        Assert.Equal([-2, 0, 2], heroes.Select(hero => MathF.Round(hero.position.value.X, 2)).Order());
        Assert.All(heroes, hero => Assert.Equal("Idle", hero.animation.animationName));
        Assert.All(heroes, hero => Assert.True(Quaternion.Angle(Quaternion.Euler(0, 180, 0), hero.rotation.value) < 1));
        Assert.False(rival.view.value.ActiveSelf);
    }

    /// <summary>
    /// Three heroes stand 2 apart with the middle one on the cell, so a cell at 10 gives 8, 10 and
    /// 12. The place is logged once for the party, not once for each hero, and not at all when
    /// nobody is left.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void TheWinnersLineUpAroundTheBossCellWhosePlaceIsLoggedOnceIfThereAreAny(int count, int logged)
    {
        var cell = new SceneObject("Boss cell");
        cell.Transform.Position = new Vector3(10, 0, 5);
        ServiceLocator.Set<IBaseMapLayout>(new DungeonBaseMapLayout(new DungeonGetResponseProto()));
        ServiceLocator.Set<IBaseBuildingPathData>(new BaseBuildingPathData { [0] = cell });
        var heroes = Enumerable.Range(0, count).Select(_ => Hero()).ToArray();
        Run(new BattleWinSystem(Contexts));
        tips.ExitTips(TypeGameTips.EnterBossArea);
        Step(2.5);

        Assert.Equal(new float[] { 8, 10, 12 }[..count], heroes.Select(hero => MathF.Round(hero.position.value.X, 2)).Order());
        Assert.Equal(logged, Logged.Count(line => line == "Pos: <10, 0, 5>"));
    }

    [Fact]
    public void ARepeatedRequestForThePresentationClosesItAndKeepsItMarked()
    {
        Approach(forward: true, 40, 12);
        Assert.True(tip.Opening);

        // Asking for a tip that is already open acts as a toggle: the panel closes, yet the
        // controller's tipsOpening still names it.
        tips.ShowTips(TypeGameTips.EnterBossArea, 0);

        Assert.Equal((false, TypeGameTips.EnterBossArea), (tip.Opening, tips.tipsOpening));
    }

    [Fact]
    public void ThePanelShowsTheBossAsTheAttackedBaseRecordsItWithStarsOfItsRarity()
    {
        Register<GetTargetSuccessSignal>();
        var row = ServiceLocator.Get<CharacterStatDatabase>().Values.First(hero => hero.rarity == RarityType.Epic);
        var record = new HeroObjectInMapApiTargetData(row.id, 0, 1, 1, []);
        record.AddFirstModifierStat();
        ServiceLocator.Set<ITargetDataMaster>(
            new NormalDefenderDataMaster(new TargetGameDataMaster(new OpponentTurnBaseSquadData())) { TargetHeroData = [record] });
        // The entity's own stats are all 1, so numbers taken from it instead of from the record
        // would show up in the comparison.
        var boss = Enemy(hp: 1, attack: 1, defense: 1);
        boss.ReplaceCharacterStar(3);

        tip.SetUIBoss(boss, row);
        Host.Step(10);

        // The panel shows each of the record's stats rounded down to a whole number and then
        // formatted for display.
        Assert.Equal(
            [.. new[] { StatsType.HP, StatsType.Attack, StatsType.Defense }
                .Select(stat => FormatNumberHelper.ConvertToStatNumber(MathF.Floor(record.EntityStats[stat].Value)))],
            new[] { tip.textBossHP, tip.textBossATK, tip.textBossDEF }.Select(text => text.Text));
        // Three of the five stars carry the sprite of the row's rarity, which is why an epic hero
        // was picked; the other two are empty.
        Assert.Equal(
            ["UI_HERO_CARD_STAR_EPIC", "UI_HERO_CARD_STAR_EPIC", "UI_HERO_CARD_STAR_EPIC", "UI_HERO_CARD_STAR_EMPTY", "UI_HERO_CARD_STAR_EMPTY"],
            tip.bossStars.Select(star => star.Sprite?.Name));
    }

    /// <summary>
    /// The boss has real stats here, but the record lists no heroes, so the panel shows zeros
    /// instead of falling back on the entity.
    /// </summary>
    [Fact]
    public void ABossMissingFromTheAttackedBaseRecordsShowsNoStatsOfItsOwn()
    {
        Register<GetTargetSuccessSignal>();
        ServiceLocator.Set<ITargetDataMaster>(new NormalDefenderDataMaster(new TargetGameDataMaster(new OpponentTurnBaseSquadData())));
        var boss = Enemy(hp: 4200, attack: 310, defense: 140);

        tip.SetUIBoss(boss, ServiceLocator.Get<CharacterStatDatabase>().Values.First());

        Assert.Equal(["0", "0", "0"], new[] { tip.textBossHP, tip.textBossATK, tip.textBossDEF }.Select(text => text.Text));
    }

    /// <summary>
    /// Sends what a walking party would, in the order the tip needs. The distance of 50 comes first
    /// to give the next one something to be compared with: 40 then counts as nearing and 60 as
    /// moving away. The way-point comes last, because passing it is the moment at which direction
    /// and distance are judged.
    /// </summary>
    private static void Approach(bool forward, float distance, int wayPoint)
    {
        ServiceLocator.Get<HeroMovementDirectionSignal>().Dispatch(forward, new SceneObject("Point").Transform);
        ServiceLocator.Get<FindBossPositionSignal>().Dispatch(50);
        ServiceLocator.Get<FindBossPositionSignal>().Dispatch(distance);
        ServiceLocator.Get<TriggerCorrectPointSignal>().Dispatch(wayPoint);
    }
}
