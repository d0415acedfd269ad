/*
 * Plays skills and normal attacks with the data of the real tables and compares the outcome with
 * what the tables say. LineUp sets up a caster with full mana, one friend and four foes, and aims
 * the caster at the first foe. The skill test then wraps units in SkillWitness, casts, lets time
 * pass and compares the strings with SkillPromise. The attack tests raise the triggers by hand and
 * measure the HP that the first foe has lost.
 */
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

    /// <summary>
    /// Pairs each promised character with the levels 1 to 5, so a new row in ByCharacter brings
    /// five cases with it.
    /// </summary>
    public static IEnumerable<object[]> SkillLevels =>
        from id in SkillPromise.ByCharacter.Keys from level in Enumerable.Range(1, 5) select new object[] { id, level };

    [Theory]
    [MemberData(nameof(SkillLevels))]
    public void ASkillDoesWhatItsDescriptionSays(int id, int level)
    {
        var promise = SkillPromise.ByCharacter[id];
        var (caster, friends, foes) = LineUp(id, level);
        // The order must match SkillPromise.Expected: caster, ally, target, neighbour, far foe.
        // The third foe is not observed. The witnesses come after LineUp, whose stats they
        // overwrite, and before the cast, since they store the starting HP.
        List<SkillWitness> witnesses = [new(caster), new(friends[0]), new(foes[0]), new(foes[1]), new(foes[3])];
        if (promise.Fallen is not null)
        {
            var fallen = Hero();
            witnesses.Add(new(fallen, fallen: true));
            fallen.AddDestroyed(DestroyType.Die);
        }

        Cast(caster);
        Step(2.5);

        // Whole sequences are compared, so an effect that reaches a unit with an empty promise
        // fails as surely as one that is missing.
        Assert.Equal(promise.Expected(SkillPromise.SkillOf(id), level), witnesses.Select(witness => witness.Changes()));
        Assert.Equal(0, caster.manaPoint.value);
        Assert.False(caster.hasSkillEntity);
        // With no projectile left in the air, no hit is still to come after the witnesses were
        // read.
        Assert.Empty(Game.GetGroup(GameMatcher.Projectile));
    }

    /// <summary>
    /// Compares skill ids and not character ids, so characters that share a skill need one promise
    /// between them. SkillOf looks at the first skill of a character; an active skill in a later
    /// place fails here unless some promise covers its id.
    /// </summary>
    [Fact]
    public void EverySkillOfTheTablesHasAPromise() => Assert.DoesNotContain(
        ServiceLocator.Get<CharacterStatDatabase>().Values.SelectMany(character => character.skillIds)
            .Except(SkillPromise.ByCharacter.Keys.Select(id => SkillPromise.SkillOf(id).Id)),
        id => ServiceLocator.Get<HeroAbilityDatabase>()[id].SkillType == SkillType.Active);

    [Fact]
    public void AMinionShootsOnceInEachVolleyOfItsSide()
    {
        var (summoner, _, foes) = LineUp(805);
        Cast(summoner);
        Step(1.5);
        var cub = Sides.Living(GameMatcher.Minion)[0];
        // The minion does not exist until the cast has run, so LineUp could not calm it. A
        // critical hit or an element bonus would spoil the exact sum below.
        Calm(cub);

        // Two volleys should cost the foe exactly twice the minion's attack. The trigger is raised
        // on this minion alone, so its sibling adds nothing.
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

        // The attack is played in the order start, hit, finish, with time between the triggers for
        // the movement and the blow.
        attacker.Raise(TriggerName.OnAbleToStartNewAttack, new Vector3BehaviourResult(foes[0].position.value));
        attacker.isInAttackProgress = true;
        Step(0.3);
        // The 3 multiplies the attack: with an attack of 50 the foe would lose 150 of its 1000 HP.
        attacker.Raise(TriggerName.OnAbleToActiveAttack, new NumberBehaviourResult(3));
        Step(0.4);
        attacker.Raise(TriggerName.OnFinishedAttack);
        Step(1);

        Assert.Equal(3 * attacker.attack.value, 1000 - foes[0].hp.value, 1f);
        Assert.False(attacker.isInAttackProgress || attacker.isMoving);
        // The slot was placed at the caster's starting position, so this shows that the attacker
        // has come back.
        Assert.True(attacker.IsWithin(0.25f, attacker.parentTransform.parent.Position));
    }

    /// <summary>Takes chance and the element wheel out of the unit's hits.</summary>
    private static void Calm(GameEntity unit)
    {
        unit.ReplaceCriticalRate(0);
        unit.ReplaceElement(ElementType.None);
    }

    private (GameEntity Caster, GameEntity[] Friends, GameEntity[] Foes) LineUp(int id, int skillLevel = 1)
    {
        // Ids below 1000 are built as heroes and the others as enemies, so 805 faces enemies while
        // 1101 faces heroes.
        var isHero = id < 1000;
        var caster = isHero ? HeroOf(id, 1, [skillLevel]) : EnemyOf(id, 1, [skillLevel]);
        GameEntity[] friends = [isHero ? Hero() : Enemy()];
        var foes = Enumerable.Range(0, 4).Select(_ => isHero ? Enemy() : Hero()).ToArray();
        Calm(caster);
        // The skill test expects 0 mana after the cast, so the caster starts with exactly its base
        // amount.
        caster.ReplaceManaPoint(caster.baseManaPoint.value);
        caster.ReplaceTarget(foes[0]);
        caster.AddParentTransform(new Node("Slot").Position(caster.position.value).Spawn().Transform);
        caster.AddFirePoint([new Node("Hand").Position(caster.position.value + Vector3.Up).Spawn().Transform]);
        Step(0.2);
        return (caster, friends, foes);
    }
}
