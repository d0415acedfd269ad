/*
 * Checks what the entity factory makes of character data: abilities and their indices, stats with
 * their bonuses, minions and towers. The constructor keeps the database's own stat record of a
 * freshly made hero, and most tests change that record or the databases it points to before they
 * build a unit. The order matters, since a unit is checked as it was when built. The helpers at
 * the end make skills, runes and rune lines with as little data as the factory needs.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class CharacterFactoryTests : BattleTest
{
    private readonly CharacterStatData stats;

    /// <summary>
    /// The hero made here serves only to get a record with an attack of 100 into the database.
    /// Tests then edit that record and build their own units from it or its id.
    /// </summary>
    public CharacterFactoryTests() => stats = ServiceLocator.Get<CharacterStatDatabase>()[Hero(attack: 100).characterId.value];

    [Fact]
    public void A_skill_at_level_zero_is_left_out_and_the_indices_stay_dense()
    {
        // Levels are matched to these ids by position: the first active skill gets 0 and drops
        // out, the passive gets 2 and the second active gets 1. The normal attack has no level
        // passed and comes out at 1.
        stats.skillIds = [Skill(SkillType.Active), Skill(SkillType.Passive), Skill(SkillType.Active)];
        stats.attackIds = [Skill(SkillType.Normal)];

        var hero = HeroOf(stats.id, skillLevels: [0, 2, 1]);

        Assert.Equal(
            [(SkillType.Passive, 2), (SkillType.Active, 1), (SkillType.Normal, 1)],
            hero.totalAbility.values.Select(ability => (ability.skillType, ability.level)));
        // The index points into the abilities that remain, where the passive is 0 and the active
        // is 1. Counting the dropped skill would have given 2.
        Assert.Equal(1, Assert.Single(hero.listSkill.data).abilityIndex);
    }

    [Fact]
    public void The_base_entity_record_refuses_to_add_anything() =>
        Assert.Throws<NotImplementedException>(() => new BaseEntityData().AddComponentForEntity(Game.CreateEntity()));

    [Fact]
    public void Every_rune_ability_has_an_index_of_its_own()
    {
        // These columns are spliced into the header below, and the row's trailing comma leaves
        // TargetParams empty.
        const string Behaviour = "BehaviourID,BehaviourType,BehaviourValue,Delay,TriggerOn,TriggerParam,BehaviourTarget";
        TestContent.Parse<RuneEffectDatabase>($"""
            Id,CodeName,Level,Power,{Behaviour},TargetParams
            1,Watchful,0,10,1,SaveTarget,"HP,0,Flat,0",0,OnHeal,0,Self,
            """);
        // Both runes name effect 1, the row parsed above, so equal effects must still end up with
        // separate ids.
        var runes = new List<Rune> { RuneOf(RuneType.Primary), RuneOf(RuneType.Primary) };
        stats.skillIds = [Skill(SkillType.Active)];

        var abilities = HeroOf(stats.id, runes: runes).totalAbility.values;

        // The skill holds index 0 and is skipped; the two rune abilities follow it as 1 and 2.
        Assert.Equal([1, 2], abilities.Skip(1).Select(ability => ((BaseBehaviourAction)ability.value[0].behaviour).abilityId));
    }

    /// <summary>
    /// Both percentages are taken from the base of 100: 10 and 5 make 15, and the flat 20 brings it
    /// to 135. Applying one percentage on top of the other would give 115.5 before the flat part.
    /// </summary>
    [Fact]
    public void Awakening_and_rune_bonuses_add_up_without_compounding()
    {
        var awakening = new AwakeningLevelData();
        awakening.attributeModifier[StatsType.Attack] = new StatModifier(10, StatModType.Percent);
        // The entry is stored under the hero's own awakenId and before the hero is created, so
        // that the factory can find it.
        ServiceLocator.Get<AwakeningDatabase>()[stats.awakenId] = new AwakeningData { levelsData = [awakening] };
        var rune = RuneOf(RuneType.Secondary);
        rune.SubStats.AddRange(
            Line(StatsType.Attack, 20, StatModType.Flat),
            Line(StatsType.Attack, 5, StatModType.Percent),
            Line(StatsType.CriticalRate, 5, StatModType.Percent));

        var hero = Services.CreateHeroEntity(new CharacterEntityData(stats, "Idle", 1, 1, 1, 0, [rune], Vector3.Zero, null));

        Assert.Equal((135f, 5f), (hero.attack.value, hero.criticalRate.value));
    }

    /// <summary>
    /// One recipe serves both calls, so the difference in faction and owner id comes from the
    /// summoner alone. The listener sits on the hero, which must hear of its own minion once.
    /// </summary>
    [Fact]
    public void A_minion_fights_for_its_summoner_and_is_announced()
    {
        var (hero, enemy) = (Hero(), Enemy());
        var summons = Listen(hero, TriggerName.OnSummonMinion);
        var recipe = new CharacterEntityData(stats, "Idle", 1, 1, 0, 0, null, Vector3.Zero, null);

        var (ours, theirs) = (Services.CreateMinionEntity(recipe, hero), Services.CreateMinionEntity(recipe, enemy));

        Assert.Equal((0, true), (ours.faction.faction, ours.hasMinionOwnerID));
        Assert.Equal((1, false), (theirs.faction.faction, theirs.hasMinionOwnerID));
        Assert.Single(summons);
    }

    /// <summary>
    /// The cell supplies the index 7 through its component. The tower ends at 45 degrees although
    /// its cell is turned by 90, so it does not simply copy the cell's rotation.
    /// </summary>
    [Fact]
    public void A_tower_stands_turned_on_its_cell_and_is_counted()
    {
        var cell = new SceneObject("Cell").Transform;
        cell.Rotation = Quaternion.Euler(0, 90, 0);
        cell.Object.AddComponent<BaseBuildingPathElementIndex>().index = 7;
        ServiceLocator.Get<BuildingStatDatabase>()[1] = new BuildingStatData { levelsData = [new() { level = 1 }] };
        var (view, tower) = (new SceneObject("Tower"), Game.CreateEntity());

        Services.BaseCreateTower(new BuildingData { id = 1, position = Vector3.UnitX, parentTransform = cell }, view, tower, Contexts.sharedInstance.game);

        Assert.Equal(45, view.Transform.Rotation.EulerAngles.Y, 0.01);
        Assert.Equal(1, view.Transform.Position.X, 0.001);
        Assert.Equal((1, 7), (Contexts.gameState.totalTower.value, tower.buildingIndex.value));
        Assert.Same(tower, view.GetLinkedEntity<GameEntity>());
    }

    private static RuneStat Line(StatsType stat, float value, StatModType type) => new(stat) { Modifier = new(value, type) };

    /// <summary>
    /// Effect 1 is the id of the row that the rune ability test parses; the type decides whether
    /// the rune is primary or secondary.
    /// </summary>
    private static Rune RuneOf(RuneType type) =>
        new(new RuneResourceProto { Type = (int)type, Effect = 1, MainStat = new() { Stat = 1 } });

    /// <summary>
    /// Adding a skill raises the count, so the next call gets the next id: with 40 skills present
    /// the ids run 900040, 900041 and so on. Two levels are given because a test asks for level 2.
    /// </summary>
    private static int Skill(SkillType type)
    {
        var skills = ServiceLocator.Get<HeroAbilityDatabase>();
        var id = 900_000 + skills.Count;
        skills[id] = new HeroAbilityData { Id = id, SkillType = type, LevelData = [new() { Level = 1 }, new() { Level = 2 }] };
        return id;
    }
}
