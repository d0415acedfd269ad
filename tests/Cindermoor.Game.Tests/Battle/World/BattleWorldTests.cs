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

    [Fact]
    public void AFallenHeroIsHiddenButKeptWhileAFallenEnemyGoesWithItsBar()
    {
        var (hero, enemy) = (Loaded(HeroOf(101)), Loaded(EnemyOf(105)));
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

        Assert.Equal([0, 1, 0], heard.Select(calls => calls.Count));
    }

    [Fact]
    public void TheWholeSideHearsOfAnyHealthChangeAndMinionsOnceOfAHerosDeath()
    {
        GameEntity[] units = [Hero(), Hero(), Enemy()];
        foreach (var unit in units)
            unit.RemoveGameODBAsset();
        var minion = units[1];
        minion.RemoveHero();
        Step();
        var (deaths, changes) = (Listen(minion, TriggerName.OnHeroInPartyDead), Listen(units[0], TriggerName.OnHpAllyChange));
        var rivalChanges = Listen(units[2], TriggerName.OnHpAllyChange);

        minion.ReplaceHp(500);
        Step();
        units[0].ReplaceHp(0);
        Step();
        units[0].ReplaceHp(-20);
        Step();

        Assert.Equal([new EntityBehaviourResult(minion)], changes);
        Assert.Single(deaths);
        Assert.Empty(rivalChanges);
    }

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
        Assert.Equal([false, false, true], enemies.Select(enemy => enemy.hasSelectTarget));

        enemies[2].ReplaceHp(0);
        Step();
        Assert.Equal([true, false, false], enemies.Select(enemy => enemy.hasSelectTarget));
    }

    [Fact]
    public void HitsThatLandTogetherShowOnceEach()
    {
        var enemy = Loaded(EnemyOf(105));

        enemy.ReplaceTakenDamageDisplay([new(AttackType.Normal, 2.5f, 0), new(AttackType.Critical, 1284, 1)]);
        Step();
        var numbers = ShownNumbers();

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
        while (number.Object.ActiveInHierarchy)
        {
            heights.Add(number.Transform.Position.Y);
            Step();
        }

        Assert.InRange(start.Y - feet.Y, 1, 2 + (0.2f * travel));
        Assert.InRange(Math.Abs(start.X - feet.X), 0, 1.01f);
        var moved = elementCompare < 0 ? heights.Max() - heights[^1] : heights.Max() - start.Y;
        Assert.InRange(moved, 0.8f * travel, travel + 0.01f);
    }

    // A goblin standing high on the field, under whose turn it is: its numbers rise to the foot of the controls along the
    // field's top and no further, where they went on under the turn's plate and lost their first figures.
    [Theory]
    [InlineData(1280, 720, AttackType.Normal, 0)]
    [InlineData(1280, 720, AttackType.Normal, 1)]
    [InlineData(1024, 768, AttackType.Critical, 1)]
    public void ANumberRisingHighOnTheFieldStopsBelowTheControlsAlongItsTop(int width, int height, AttackType type, int elementCompare)
    {
        Display.Resize(width, height);
        var hud = Kit.Canvas("BattleCanvas", 20, Node.Of<BattleModeView>(BattleModeView.Layout)).Spawn();
        var enemy = Loaded(EnemyOf(105));
        var camera = Camera.Main!;
        var turn = hud.GetComponentInChildren<BattleTurnView>()!.RectTransform.ScreenRect;
        var foot = new[] { "ButtonAttackBonus", "ButtonTarget" }
            .Select(name => hud.GetComponentsInChildren<RectTransform>().Single(control => control.Name == name).ScreenRect.YMin)
            .Append(turn.YMin).Min();
        var pixelsPerUnit = camera.PixelRect.Height / (2 * camera.OrthographicSize);
        enemy.view.value.Transform.Position = camera.ScreenToWorldPoint(new Vector3(turn.Center.X, turn.YMin - (1.5f * pixelsPerUnit), 30));

        enemy.ReplaceTakenDamageDisplay([new(type, 1284, elementCompare)]);
        Step();
        var number = Assert.Single(ShownNumbers());
        var highest = float.MinValue;
        while (number.Object.ActiveInHierarchy)
        {
            var figures = number.TextAsset;
            var top = camera.WorldToScreenPoint(figures.Transform.Position).Y + (figures.FontSize * figures.Transform.WorldScale.X / 2 * pixelsPerUnit);
            highest = Math.Max(highest, top);
            Step();
        }

        Assert.InRange(highest, foot - 1, foot + 0.5f);
    }

    // Two blows on one goblin, together or one a moment after the other, again and again: however the numbers scatter,
    // each stands clear of the other while both can be read, and none leaps. High on the field, under the turn's plate,
    // the one that got to the foot of the controls second came to rest on the first; in the middle of the field a second
    // number, rising fast at its start, caught the first up from below.
    [Theory]
    [InlineData(1280, 720, true, 0, AttackType.Normal)]
    [InlineData(1280, 720, true, 0.3, AttackType.Normal)]
    [InlineData(1024, 768, true, 0.6, AttackType.Normal)]
    [InlineData(1280, 720, true, 0.2, AttackType.Critical)]
    [InlineData(1280, 720, false, 0.2, AttackType.Normal)]
    [InlineData(1280, 720, false, 0.4, AttackType.Normal)]
    [InlineData(1024, 768, false, 0.3, AttackType.Critical)]
    public void TheNumbersOfTwoBlowsOnOneUnitStandApart(int width, int height, bool underThePlate, double between, AttackType second)
    {
        Display.Resize(width, height);
        var hud = Kit.Canvas("BattleCanvas", 20, Node.Of<BattleModeView>(BattleModeView.Layout)).Spawn();
        var enemy = Loaded(EnemyOf(105));
        var camera = Camera.Main!;
        var turn = hud.GetComponentInChildren<BattleTurnView>()!.RectTransform.ScreenRect;
        var pixelsPerUnit = camera.PixelRect.Height / (2 * camera.OrthographicSize);
        if (underThePlate)
            enemy.view.value.Transform.Position = camera.ScreenToWorldPoint(new Vector3(turn.Center.X, turn.YMin - (1.5f * pixelsPerUnit), 30));

        for (var round = 0; round < 8; round++)
        {
            if (between == 0)
            {
                enemy.ReplaceTakenDamageDisplay([new(AttackType.Normal, 221, 0), new(second, 301, 0)]);
            }
            else
            {
                enemy.ReplaceTakenDamageDisplay([new(AttackType.Normal, 221, 0)]);
                Step(between);
                enemy.ReplaceTakenDamageDisplay([new(second, 301, 0)]);
            }

            Step();
            var (together, heights) = (0, new Dictionary<HPTextAnimation, float>());
            while (ShownNumbers() is [var one, var other])
            {
                foreach (var number in new[] { one, other })
                {
                    // A number rises at most a few pixels a frame; one that took a place let go by another leapt to it.
                    var y = OnScreen(number).Center.Y;
                    Assert.True(!heights.TryGetValue(number, out var before) || y - before < 0.4f * pixelsPerUnit, $"{number.TextAsset.Text} leapt from {before} to {y}");
                    heights[number] = y;
                }

                if (one.TextAsset.Color.A > 0.3f && other.TextAsset.Color.A > 0.3f)
                {
                    together++;
                    var (box, otherBox) = (OnScreen(one), OnScreen(other));
                    Assert.False(box.Overlaps(otherBox), $"{one.TextAsset.Text} at {box} and {other.TextAsset.Text} at {otherBox}");
                }

                Step();
            }

            Assert.True(together > 10, $"both numbers could be read together for {together} frames");
            Host.RunUntil(() => ShownNumbers().Length == 0);
        }

        Rect OnScreen(HPTextAnimation number)
        {
            var figures = number.TextAsset;
            var scale = figures.Transform.WorldScale.X * pixelsPerUnit;
            var centre = camera.WorldToScreenPoint(figures.Transform.Position);
            var (across, up) = (figures.PreferredWidth * scale, figures.FontSize * scale);
            return new Rect(centre.X - (across / 2), centre.Y - (up / 2), across, up);
        }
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
        Step(1.5);

        Assert.Equal(("Idle", 1f), (clips.Current!.Name, clips.Current.Speed));
    }

    [Fact]
    public void TheCameraHasASlotForTheFifthHeroAndRefillsAClearedOne()
    {
        var fifth = Enumerable.Range(0, 5).Select(_ => Loaded(HeroOf(101))).ToArray()[4].view.value.Transform;
        var camera = ServiceLocator.Get<BattleCameraController>();

        camera.RemoveGroup(4);
        camera.SetGroupMember(fifth, 4);

        Assert.Same(fifth, camera.targetGroup.Targets[4].Target!.GetComponent<FollowingHeroPosition>()!.target);
    }

    private static HPTextAnimation[] ShownNumbers() =>
        ObjectPool.instance.DefaultParent!.GetComponentsInChildren<HPTextAnimation>();

    private GameEntity Loaded(GameEntity unit)
    {
        Host.RunUntil(() => unit.hasTopUIInfo);
        Step(0.5);
        return unit;
    }
}
