/*
 * Checks the battle's units together with what the world shows of them: health bars, damage
 * numbers, selection, animation, camera slots and the triggers that units hear. The constructor
 * spawns the camera and runs the asset, health, target and event systems, and each test then
 * changes a component and steps so that those systems react. Tests that look at a view or a panel
 * pass their unit through Loaded first, because both arrive some time after the entity is made.
 * Tests that only count triggers take the asset component off instead.
 */
namespace Cindermoor.Game.Tests;

public sealed class BattleWorldTests : BattleTest
{
    public BattleWorldTests()
    {
        BattleWorld.Camera().Spawn();
        Run(
            new GameODBAssetSystem(Contexts),
            new HPBarAssetSystem(Contexts),
            new HPReactiveSystem(Contexts),
            new RemoveTargetIfTargetKilledSystem(Contexts),
            new GameEventSystems(Contexts));
    }

    /// <summary>
    /// Of 1000 health, exactly half is already orange and exactly a quarter already red: a value on
    /// a border belongs to the lower band.
    /// </summary>
    [Theory]
    [InlineData(510, HpListener.HexColorGreen)]
    [InlineData(500, HpListener.HexColorOrange)]
    [InlineData(260, HpListener.HexColorOrange)]
    [InlineData(250, HpListener.HexColorRed)]
    public void AHerosOneBarShowsItsHealthInTheColourOfItsBand(float hp, string colour)
    {
        var hero = Loaded(HeroOf(101));
        hero.ReplaceMaxHp(1000);
        hero.ReplaceHp(hp);
        Step();

        var bar = Assert.Single(ServiceLocator.Get<HPBarRootCanvas>().GetComponentsInChildren<HPBarElement>());
        Assert.Equal(hp / 1000, bar.FillAmount, 0.001f);
        Assert.Equal(Config.hexToRgb(colour), bar._image.Color);
    }

    // The panel takes the bar's offset as it stands, whatever the height of the unit under it.
    [Theory]
    [InlineData(101)]
    [InlineData(105)]
    public void ThePanelHangsAtTheOffsetOfItsBar(int id)
    {
        var unit = Loaded(id == 101 ? HeroOf(id) : EnemyOf(id));
        var barOffset = Resources.Load<SceneObject>("HpBar/HPBar")!.GetComponent<FollowGameEntity>()!.offset;

        Assert.Equal(barOffset, unit.topUIInfo.value.GetComponent<FollowGameEntity>()!.offset);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGlowLastsASecondAfterTheLastLightingAndABarWithoutOneStillWorks(bool withGlow)
    {
        Loaded(HeroOf(101));
        var bar = ServiceLocator.Get<HPBarRootCanvas>().GetComponentInChildren<HPBarElement>()!;
        // The glow is held here so that it can still be examined after the bar has lost its
        // reference to it.
        var glow = bar.imageGlow!;
        if (!withGlow)
            bar.imageGlow = null;

        bar.SetGlow(true);
        // The second lighting comes at 0.6 seconds. At 1.5 the glow is still on, though a second
        // counted from the first lighting would have ended at 1.0, and at 1.7 it is off.
        Step(0.6);
        bar.SetGlow(true);
        Step(0.9);
        Assert.Equal(withGlow, glow.Object.ActiveSelf);
        Step(0.2);
        Assert.False(glow.Object.ActiveSelf);

        bar.SetValue(0.5f, isReviving: false);
        bar.SetColor(Color.Red);
        Assert.Equal((0.5f, Color.Red), (bar.FillAmount, bar._image.Color));
    }

    [Fact]
    public void AFallenHeroIsHiddenButKeptWhileAFallenEnemyGoesWithItsBar()
    {
        var (hero, enemy) = (Loaded(HeroOf(101)), Loaded(EnemyOf(105)));
        // These are taken before the death, since the enemy's entity may no longer have the
        // components afterwards. The hero's are read from its entity below, which shows that it
        // kept them.
        var (enemyView, enemyPanel) = (enemy.view.value, enemy.topUIInfo.value);

        hero.ReplaceHp(0);
        enemy.ReplaceHp(0);
        Step(2);

        Assert.True(hero.view.value.Exists() && hero.topUIInfo.value.Exists());
        Assert.False(hero.view.value.ActiveSelf);
        Assert.False(enemyView.Exists() || enemyPanel.Exists());
    }

    [Fact]
    public void OnlyLivingAlliesHearOfADeath()
    {
        GameEntity[] units = [Hero(), Hero(), Enemy()];
        foreach (var unit in units)
            unit.RemoveGameODBAsset();
        var heard = units.Select(unit => Listen(unit, TriggerName.OnHeroInPartyDead)).ToArray();

        units[0].ReplaceHp(0);
        Step();

        // The fallen hero does not hear of its own death, and neither does the enemy.
        Assert.Equal([0, 1, 0], heard.Select(calls => calls.Count));
    }

    [Fact]
    public void OnlyAlliedHeroesHearOfAHealthChangeAndOfEveryChangeAtOrBelowNothing()
    {
        GameEntity[] units = [Hero(), Hero(), Hero(), Enemy(), Enemy()];
        foreach (var unit in units)
            unit.RemoveGameODBAsset();
        var minion = units[2];
        // Without its hero component this unit stands on the heroes' side as a minion.
        minion.RemoveHero();
        // The systems run once before anything listens, so that calls caused by setting the units
        // up are not counted.
        Step();
        var deaths = units.Select(unit => Listen(unit, TriggerName.OnHeroInPartyDead)).ToArray();
        var changes = units.Select(unit => Listen(unit, TriggerName.OnHpAllyChange)).ToArray();

        minion.ReplaceHp(500);
        Step();
        units[3].ReplaceHp(400);
        Step();
        units[0].ReplaceHp(0);
        Step();
        units[0].ReplaceHp(-20);
        Step();

        // The minion's loss reaches nobody. The enemy's reaches both enemies, itself included. The
        // first hero's fall to 0 and its further drop to -20 are each told to the second hero as a
        // death and as a change, while the fallen hero and the minion hear nothing.
        Assert.Equal([0, 2, 0, 0, 0], deaths.Select(calls => calls.Count));
        Assert.Equal(
            [[], [new EntityBehaviourResult(units[0]), new EntityBehaviourResult(units[0])], [], [new EntityBehaviourResult(units[3])],
                [new EntityBehaviourResult(units[3])]],
            changes);
    }

    /// <summary>
    /// When the hero attacks, the minion on its side hears of it too, and so does the attacker
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 1, 0 })]
    [InlineData(false, new[] { 0, 0, 0 })]
    public void AHerosLandedAttackIsToldToItsWholeSideAndAMinionsToNobody(bool byHero, int[] heard)
    {
        Game.ReplaceDamageMultiplier([1]);
        Run(new Match3AttackMechanicsSytem(Contexts));
        var (hero, minion, foe) = (Hero(), Hero(), Enemy());
        minion.RemoveHero();
        var calls = new[] { hero, minion, foe }.Select(unit => Listen(unit, TriggerName.OnPartyActiveAttack)).ToArray();
        var attacker = byHero ? hero : minion;
        // The four commands do nothing, so that the attack has no effect besides the trigger being
        // counted.
        attacker.ReplaceAttackMechanics(
            new DoNothingEntityCommand(), new DoNothingEntityCommand(), new DoNothingEntityCommand(), new DoNothingEntityCommand());
        attacker.ReplaceAttackTimer(1, 1, 10, 0.1f, 100, 100, 100, false, true);
        attacker.isInAttackProgress = true;

        Step();

        Assert.Equal(heard, calls.Select(call => call.Count));
    }

    [Fact]
    public void ATapMovesTheSelectionAndADeathPassesItToTheFirstSlot()
    {
        GameEntity[] enemies = [Loaded(EnemyOf(105)), Loaded(EnemyOf(105)), Loaded(EnemyOf(105))];
        enemies[1].ReplaceSelectTarget(true);

        enemies[2].view.value.GetComponent<SelectTargetedHeroView>()!.Select();
        // Selecting one enemy takes the component off the one that had it, so having the component
        // is what marks the selection, whatever its value.
        Assert.Equal([false, false, true], enemies.Select(enemy => enemy.hasSelectTarget));

        // The selected enemy is the one that dies. The selection goes to the first enemy, not back
        // to the second, which had it before the tap.
        enemies[2].ReplaceHp(0);
        Step();
        Assert.Equal([true, false, false], enemies.Select(enemy => enemy.hasSelectTarget));
    }

    [Fact]
    public void AUnitIsPickedThroughTwoEqualBoxesThatTakeTurnsEachFrame()
    {
        var boxes = Loaded(EnemyOf(105)).view.value.GetComponents<BoxCollider>();

        Assert.Equal([(new Vector3(0, 1, 0), new Vector3(1.5f)), (new Vector3(0, 1, 0), new Vector3(1.5f))],
            boxes.Select(box => (box.Center, box.Size)));
        var before = boxes.Select(box => box.Enabled).ToArray();
        Step();
        // One box of the pair is on at a time, and a step swaps which.
        Assert.Equal(1, before.Count(enabled => enabled));
        Assert.Equal(before.Select(enabled => !enabled), boxes.Select(box => box.Enabled));
    }

    // A lesson that leaves one enemy to tap switches the others' boxes off, and that one's on, until it lets go.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoxesALessonSwitchedTogetherStaySo(bool enabled)
    {
        var boxes = Loaded(EnemyOf(105)).view.value.GetComponents<BoxCollider>();
        foreach (var box in boxes)
            box.Enabled = enabled;

        // Only a pair that differs takes turns. If each box were simply flipped, two that are off
        // would both come on here and the lesson's choice would be lost.
        Step();

        Assert.All(boxes, box => Assert.Equal(enabled, box.Enabled));
    }

    [Fact]
    public void HitsThatLandTogetherShowOnceEach()
    {
        var enemy = Loaded(EnemyOf(105));

        enemy.ReplaceTakenDamageDisplay([new(AttackType.Normal, 2.5f, 0), new(AttackType.Critical, 1284, 1)]);
        Step();
        var numbers = ShownNumbers();

        // The damage of 2.5 is shown without its fraction. The texts are sorted as strings, which
        // puts 1284 before 2.
        Assert.Equal(["1284", "2"], numbers.Select(number => number.TextAsset.Text).Order());
        Step(1.2);
        Assert.Empty(ShownNumbers());
    }

    /// <summary>How far a number travels up, or for one that falls back, from its peak down.</summary>
    [Theory]
    [InlineData(AttackType.Normal, 0, 1.5f)]
    [InlineData(AttackType.Normal, 1, 2.5f)]
    [InlineData(AttackType.Critical, 1, 2.5f)]
    [InlineData(AttackType.Normal, -1, 2f)]
    public void ANumberStartsAboveItsUnitAndTravelsTheWholeWay(AttackType type, int elementCompare, float travel)
    {
        var enemy = Loaded(EnemyOf(105));
        var feet = enemy.view.value.Transform.Position;

        enemy.ReplaceTakenDamageDisplay([new(type, 40, elementCompare)]);
        Step();
        var number = Assert.Single(ShownNumbers());
        var start = number.Transform.Position;
        var heights = new List<float> { start.Y };
        // The height is sampled once a step until the number is switched off, so the last entry is
        // from the last step in which it still showed.
        while (number.Object.ActiveInHierarchy)
        {
            heights.Add(number.Transform.Position.Y);
            Step();
        }

        // The start is read one step after the hit, when the number may already have risen, so the
        // upper limit allows a fifth of the travel: 2.3 for a travel of 1.5.
        Assert.InRange(start.Y - feet.Y, 1, 2 + (0.2f * travel));
        Assert.InRange(Math.Abs(start.X - feet.X), 0, 1.01f);
        // A number with a negative comparison rises first and then falls, so it is measured from
        // its peak to its last height. The others are measured from their start to their peak.
        var moved = elementCompare < 0 ? heights.Max() - heights[^1] : heights.Max() - start.Y;
        Assert.InRange(moved, 0.8f * travel, travel + 0.01f);
    }

    [Fact]
    public void AUnitIdlesAgainAfterAStunAndAnAttack()
    {
        var enemy = Loaded(EnemyOf(105));
        var clips = enemy.view.value.GetComponent<ClipPlayer>()!;
        enemy.isStunAnimation = true;
        enemy.ReplaceAnimation("Idle", 1, 0);
        Step();
        Assert.Equal(0, clips.Current!.Speed);

        enemy.isStunAnimation = false;
        enemy.ReplaceAnimation("Attack", 1, 0);
        // The time is enough for the attack to end and for Idle to follow, which must run at speed
        // 1 and not at the 0 that the stun left on it.
        Step(1.5);

        Assert.Equal(("Idle", 1f), (clips.Current!.Name, clips.Current.Speed));
    }

    [Fact]
    public void TheCameraHasASlotForTheFifthHeroAndRefillsAClearedOne()
    {
        // ToArray loads all five heroes before the last is picked. Slots count from 0, so the
        // fifth hero has slot 4.
        var fifth = Enumerable.Range(0, 5).Select(_ => Loaded(HeroOf(101))).ToArray()[4].view.value.Transform;
        var camera = ServiceLocator.Get<BattleCameraController>();

        camera.RemoveGroup(4);
        camera.SetGroupMember(fifth, 4);

        // The camera's group does not hold the hero itself but an object that follows it, so the
        // hero is found one reference further on.
        Assert.Same(fifth, camera.targetGroup.Targets[4].Target!.GetComponent<FollowingHeroPosition>()!.target);
    }

    /// <summary>
    /// Numbers live under the shared pool's parent. A finished one is inactive there, and the
    /// search passes over inactive children.
    /// </summary>
    private static HPTextAnimation[] ShownNumbers() =>
        ObjectPool.instance.DefaultParent!.GetComponentsInChildren<HPTextAnimation>();

    /// <summary>
    /// The panel comes some time after the entity, so this waits for it and then half a second
    /// more. It returns the same unit, so that a test can wrap the creation in it.
    /// </summary>
    private GameEntity Loaded(GameEntity unit)
    {
        Host.RunUntil(() => unit.hasTopUIInfo);
        Step(0.5);
        return unit;
    }
}
