/*
 * Checks which stats each building class lists, in which order and with which values. Part of them
 * comes from the level's own data and part from the ability table, which the stats reach through
 * the kind's attack behaviour id. The constructor therefore registers a parsed table before any
 * stats are made, and Kind and Listed build the input and flatten the result into tuples that
 * compare by value.
 */
namespace Cindermoor.Game.Tests;

public sealed class BuildingStatsTests : GameTest
{
    // Behaviour 2 holds fourteen values, the last a freeze of 2 seconds; behaviour 3 spawns 4 minions of levels 2 and 3.
    private const string Abilities = """
        Id,CodeName,TemplateID,UnlockPower,LevelPowerMultiplier,Level,BehaviourID,BehaviourType,BehaviourValue,Delay,TriggerOn,TriggerParam,BehaviourTarget,TargetParams
        1,Frost,0,0,0,1,2,ActiveEffect,"0,0,0,0,0,0,0,0,0,0,0,0,0,2",,OnBehaviourComplete,1,Self,
        ,,,,,,3,ActiveEffect,"5,2:3,4",,OnBehaviourComplete,1,Self,
        """;

    public BuildingStatsTests()
    {
        var abilities = new BuildingAbilityDatabase();
        abilities.DeserializeFromCSV(Abilities);
        ServiceLocator.Set(abilities);
    }

    [Fact]
    public void AFrostTowerShowsItsSpeedRangeFreezeAndItsElement()
    {
        // Attack and defence are not set, and are listed as 0 rather than left out. The freeze of
        // 2 is the last of behaviour 2's fourteen values.
        var stats = new FrostTowerBuildingStats(Kind(ElementType.Fire, new() { attackSpeed = 1.2f, attackRange = 6, hitPoint = 900 }));

        Assert.Equal(
            [(StatsType.HP, 900f, false), (StatsType.Attack, 0f, false), (StatsType.Defense, 0f, false), (StatsType.AttackSpeed, 1.2f, false),
                (StatsType.AttackRange, 6f, false), (StatsType.FreezeDuration, 2f, false), (StatsType.FireEffect, 50f, true)],
            Listed(stats));
    }

    [Fact]
    public void AGraveyardShowsHowFastAndHowManyMinionsItRaisesAndOfWhichLevels()
    {
        var stats = new SkeletonGraveyardBuildingStats(Kind(ElementType.None, new() { attackSpeed = 0.5f, defense = 7 }));

        // Skips the first entry. Defence follows it directly, so this list has no attack between
        // health and defence as the frost tower's has.
        Assert.Equal(
            [(StatsType.Defense, 7f, false), (StatsType.SpawnRate, 3f, false), (StatsType.MinionCount, 4f, false),
                (StatsType.MeleeMinionLevel, 2f, false), (StatsType.RangeMinionLevel, 3f, false), (StatsType.None, 50f, true)],
            Listed(stats).Skip(1));
    }

    [Fact]
    public void ACamouflageShowsDefenceWhereOthersShowAttackAndAKindWithoutACountShowsThreeStats()
    {
        var camouflage = new CamouFlageAreaBuildingStats(Kind(ElementType.Earth, new() { defense = 9, attackRange = 3 }));
        // Index 1 is where the frost tower lists its attack.
        Assert.Equal((StatsType.Defense, 9f, false), Listed(camouflage)[1]);
        Assert.Equal((StatsType.EarthEffect, 50f, false), Listed(camouflage)[4]);

        // A level without values and a kind without an element leave three stats.
        Assert.Equal(3, new BaseBuildingStats(Kind(ElementType.None, new())).StatsList(1).Count);
    }

    [Fact]
    public void AnOilWallShowsItsReachAndBurnAndAPushTrapItsSpeedAndThrowWithAnElementThatIsNoShare()
    {
        var abilities = new BuildingAbilityDatabase();
        abilities.DeserializeFromCSV("""
            Id,CodeName,TemplateID,UnlockPower,LevelPowerMultiplier,Level,BehaviourID,BehaviourType,BehaviourValue,Delay,TriggerOn,TriggerParam,BehaviourTarget,TargetParams
            1,Oil,0,0,0,1,2,ActiveEffect,"0,0,0,0,0,0,0,0,0,0,0,0,0,3.5",,OnBehaviourComplete,1,Self,4.5
            ,,,,,,3,ActiveEffect,"2.5,1",,OnBehaviourComplete,1,Self,
            """);
        // Must come before the stats below are made, or they would meet the constructor's table.
        // Here the reach of 4.5 comes from TargetParams, the burn of 3.5 from the fourteenth value
        // of behaviour 2, and the throw of 2.5 from the first value of behaviour 3.
        ServiceLocator.Replace(abilities);

        var oil = new OilWallBuildingStats(Kind(ElementType.Fire, new() { hitPoint = 500 }));
        var push = new PushTrapBuildingStats(Kind(ElementType.Water, new() { attackSpeed = 0.8f }));

        Assert.Equal([(StatsType.AttackRange, 4.5f, false), (StatsType.BurnDuration, 3.5f, false), (StatsType.FireEffect, 50f, true)],
            Listed(oil).Skip(3));
        // The last part of a tuple marks an element's value as a share: true for fire above, false
        // for water here.
        Assert.Equal([(StatsType.AttackSpeed, 0.8f, false), (StatsType.PushDistance, 2.5f, false), (StatsType.WaterEffect, 50f, false)],
            Listed(push).Skip(3));
    }

    /// <summary>
    /// Behaviour id 1 points at the one ability of the tables above, and the single level is the
    /// one that StatsList(1) reads, as levels count from 1.
    /// </summary>
    private static BuildingStatData Kind(ElementType element, BuildingStatLevelData level) =>
        new() { element = element, attackbehaviourId = 1, levelsData = [level] };

    private static List<(StatsType, float, bool)> Listed(IBuildingStats stats) =>
        [.. stats.StatsList(1).Select(stat => (stat.value1, stat.value2, stat.value3))];
}
