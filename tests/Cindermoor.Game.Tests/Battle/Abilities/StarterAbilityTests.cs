namespace Cindermoor.Game.Tests;

/// <summary>Plays the abilities of the real tables. Bystanders have 1000 HP, 100 attack and no defence.</summary>
public sealed class StarterAbilityTests : BattleTest
{
    public StarterAbilityTests()
    {
        Register<HeroDeathSignal>();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        Run(
            new FactionReactiveSystem(Contexts), new GameEffectSystems(Contexts), new DamageCalculateFeatures(Contexts),
            new FollowingTargetMovementSystem(Contexts), new ProjectTileAoeDamageSystem(Contexts));
    }

    /// <summary>What each skill does to the caster, a wounded ally, the target, its neighbour and a foe far from it.</summary>
    public static TheoryData<int, string, string, string, string, string> Promises => new()
    {
        { 101, "", "", "-300% burn", "", "" },
        { 102, "", "", "-320% weakened", "", "" },
        { 103, "strengthened", "strengthened", "-200%", "-200%", "-200%" },
        { 104, "+200%", "", "-380%", "", "" },
        { 105, "", "", "-260%", "-140%", "" },
        { 201, "taunt reflect", "", "", "", "" },
        { 205, "shield taunt", "", "", "", "" },
        { 301, "", "", "-140% burn", "-140% burn", "-140% burn" },
        { 303, "shield", "shield", "", "", "" },
        { 305, "", "", "-280% stun", "", "" },
        { 402, "", "", "-240% freeze", "", "" },
        { 404, "", "", "-360%", "", "" },
        { 405, "", "", "-280%", "-160%", "-160%" },
        { 501, "", "", "-200% burn", "-200% burn", "-200% burn" },
        { 502, "", "", "-200% freeze", "-200% freeze", "" },
        { 505, "", "", "-260%", "-260%", "" },
        { 601, "strengthened", "strengthened", "", "", "" },
        { 602, "", "", "-120% weakened", "-120% weakened", "-120% weakened" },
        { 605, "+80% regeneration", "+160% regeneration", "", "", "" },
        { 702, "+320%", "+320%", "", "", "" },
        { 705, "+280%", "+280%", "", "", "" },
        { 802, "summon", "", "-240%", "", "" },
        { 805, "armoured summon summon", "armoured", "", "", "" },
        { 1101, "", "", "-200%", "", "" },
        { 1204, "strengthened", "strengthened", "", "", "" },
        { 1304, "", "", "-80%", "-80%", "-80%" },
        { 1402, "+200%", "+200%", "", "", "" },
        { 1505, "", "", "-120% weakened", "", "" },
        { 1602, "shield", "shield", "", "", "" },
        { 1701, "", "", "-80% burn", "-80% burn", "-80% burn" },
    };

    [Theory]
    [MemberData(nameof(Promises))]
    public void ASkillDoesWhatItsDescriptionSays(int id, string self, string ally, string target, string neighbour, string far)
    {
        var (caster, friends, foes) = LineUp(id);
        GameEntity[] watched = [caster, friends[0], foes[0], foes[1], foes[3]];
        (caster.hp.value, friends[0].hp.value) = (10, 10);
        var before = watched.Select(unit => new Snapshot(unit, caster.attack.value)).ToArray();

        Cast(caster);
        Step(2.5);

        Assert.Equal([self, ally, target, neighbour, far], before.Select(snapshot => snapshot.Changes()));
        Assert.Equal(0, caster.manaPoint.value);
        Assert.False(caster.hasSkillEntity);
        Assert.Empty(Game.GetGroup(GameMatcher.Projectile));
    }

    [Fact]
    public void SecondSpringRaisesAFallenHero()
    {
        var (healer, friends, _) = LineUp(705);
        friends[0].AddDestroyed(DestroyType.Die);

        Cast(healer);
        Step(1);

        Assert.False(friends[0].hasDestroyed);
        Assert.Equal(400, friends[0].hp.value);
    }

    [Fact]
    public void AMinionShootsOnceInEachVolleyOfItsSide()
    {
        var (summoner, _, foes) = LineUp(805);
        Cast(summoner);
        Step(1.5);
        var cub = Sides.Living(GameMatcher.Minion)[0];
        Calm(cub);

        cub.Raise(TriggerName.OnPartyActiveAttack);
        cub.Raise(TriggerName.OnPartyActiveAttack);
        Step(1.5);

        Assert.Equal(2 * cub.attack.value, 1000 - foes[0].hp.value, 1f);
    }

    [Theory]
    [InlineData(101), InlineData(201), InlineData(301), InlineData(402), InlineData(501), InlineData(601), InlineData(702)]
    [InlineData(802), InlineData(1101), InlineData(1304), InlineData(1402)]
    public void ANormalAttackHitsWithThePowerOfTheGemsAndEnds(int id)
    {
        var (attacker, _, foes) = LineUp(id);

        attacker.Raise(TriggerName.OnAbleToStartNewAttack, new Vector3BehaviourResult(foes[0].position.value));
        attacker.isInAttackProgress = true;
        Step(0.3);
        attacker.Raise(TriggerName.OnAbleToActiveAttack, new NumberBehaviourResult(3));
        Step(0.4);
        attacker.Raise(TriggerName.OnFinishedAttack);
        Step(1);

        Assert.Equal(3 * attacker.attack.value, 1000 - foes[0].hp.value, 1f);
        Assert.False(attacker.isInAttackProgress || attacker.isMoving);
        Assert.True(attacker.IsWithin(0.25f, attacker.parentTransform.parent.Position));
    }

    /// <summary>Takes chance and the element wheel out of the unit's hits.</summary>
    private static void Calm(GameEntity unit)
    {
        unit.ReplaceCriticalRate(0);
        unit.ReplaceElement(ElementType.None);
    }

    private (GameEntity Caster, GameEntity[] Friends, GameEntity[] Foes) LineUp(int id)
    {
        var isHero = id < 1000;
        var caster = isHero ? HeroOf(id) : EnemyOf(id);
        GameEntity[] friends = [isHero ? Hero() : Enemy()];
        var foes = Enumerable.Range(0, 4).Select(_ => isHero ? Enemy() : Hero()).ToArray();
        Calm(caster);
        caster.ReplaceManaPoint(caster.baseManaPoint.value);
        caster.ReplaceTarget(foes[0]);
        caster.AddParentTransform(new Node("Slot").Position(caster.position.value).Spawn().Transform);
        caster.AddFirePoint([new Node("Hand").Position(caster.position.value + Vector3.Up).Spawn().Transform]);
        Step(0.2);
        return (caster, friends, foes);
    }

    /// <summary>Tells what has happened to a unit, with HP in percent of the caster's attack, to the nearest 20.</summary>
    private sealed class Snapshot(GameEntity unit, float castersAttack)
    {
        private readonly (float Hp, float Attack, float Defense) was = (unit.hp.value, unit.attack.value, unit.defense.value);

        public string Changes()
        {
            var percent = MathF.Round((unit.hp.value - was.Hp) / castersAttack * 5) * 20;
            (bool Holds, string Word)[] signs =
            [
                (percent != 0, $"{percent:+0;-0}%"), (unit.hasBurnEffect, "burn"), (unit.hasFreezeEffect, "freeze"),
                (unit.hasStunEffect, "stun"), (unit.GetSourceStatValue(StatsType.Shield) > 0, "shield"),
                (unit.hasTauntAndBlindEffect, "taunt"), (unit.hasReflectionDamage, "reflect"),
                (unit.hasHealOverTurnEffect, "regeneration"), (unit.attack.value > was.Attack, "strengthened"),
                (unit.attack.value < was.Attack, "weakened"), (unit.defense.value > was.Defense, "armoured"),
                .. Sides.Living(GameMatcher.Minion).Select(minion => (minion.owner.value == unit, "summon")),
            ];
            return string.Join(' ', signs.Where(sign => sign.Holds).Select(sign => sign.Word));
        }
    }
}
