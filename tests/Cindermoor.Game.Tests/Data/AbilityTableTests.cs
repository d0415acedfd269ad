/*
 * Parses small CSV tables into hero and building abilities and checks which behaviours each level
 * yields. A row with an empty Id continues the ability above it, and levels build on one another:
 * a behaviour stays until a later level replaces the one with the same ID. The two kinds differ
 * for a level past the last: a hero ability throws and a building ability returns null.
 */
namespace Cindermoor.Game.Tests;

public sealed class AbilityTableTests : GameTest
{
    /// <summary>
    /// These columns end each header in the tests, so every row must supply its cells in this
    /// order.
    /// </summary>
    private const string Behaviour =
        "BehaviourID,BehaviourValue,BehaviourType,Delay,TriggerOn,TriggerParam,BehaviourTarget,TargetParams";

    [Fact]
    public void AHeroAbilityLaysItsLevelsOverTheTemplateAndHandsOutCopies()
    {
        const string Skill = "Id,CodeName,RunTime,TemplateID,SkillType,AutoActiveSkillType,UnlockPower,LevelPowerMultiplier";
        var ability = TestContent.Parse<HeroAbilityDatabase>($"""
            {Skill},IconName,Level,LevelUpCost,LevelUpCurrency,CastRange,CastTime,CoolDown,{Behaviour}
            5,Slash,1.5,,Active,,0,0,Slash,1,0,Gold,1,1,2.5,10,weak,DealDamage,,,,,
            ,,,,,,,,,2,9,Gold,1,1,2,-1,,,,,,,
            ,,,,,,,,,3,9,Gold,1,1,1,10,strong,DealDamage,0.5,,,,
            """)[5];
        var template = new Dictionary<int, AbilityBehaviour> { [10] = new() { Data = "plain" }, [11] = new() { Data = "kept" } };

        // This changes a returned behaviour; the next read must still see "weak", which level 2
        // takes over from level 1 because its own ID is -1.
        ability.GetBehavioursByLevel(2)[10].Data = "changed";

        Assert.Equal("weak", ability.GetBehavioursByLevel(2)[10].Data);
        // Level 3 replaces the template's behaviour 10, while 11, which the ability doesn't
        // define, comes through from the template.
        Assert.Equal(["strong", "kept"], ability.GetBehavioursByLevel(3, template).Values.Select(behaviour => behaviour.Data));
        Assert.Equal("plain", template[10].Data);
        Assert.Equal((-1, 2.5f), (ability.BlueprintID, ability.GetCooldownByLevel(1)));
        Assert.Throws<InvalidOperationException>(() => ability.GetBehavioursByLevel(4));
    }

    [Theory]
    [InlineData(0, "one")]
    [InlineData(4, "three")]
    [InlineData(5, "five")]
    [InlineData(6, null)]
    public void ABuildingAbilityUsesTheLastLevelReached(int level, string? expected)
    {
        var ability = TestContent.Parse<BuildingAbilityDatabase>($"""
            Id,CodeName,TemplateID,UnlockPower,LevelPowerMultiplier,Level,{Behaviour}
            1,Bolt,0,0,0,1,7,one,,,,,,
            ,,,,,3,7,three,,,,,,
            ,,,,,5,7,five,,,,,,
            """)[1];

        // Level 4 falls between rows 3 and 5 and uses 3, and level 0 uses the first row. Level 6
        // lies past the last row and gives null.
        Assert.Equal(expected, ability.GetBehavioursByLevel(level)?[7].Data);
    }

    [Fact]
    public void ABuildingAbilitySkipsOnlyTheTextMinusOneAndKeepsItsFirstLevelAsItIs()
    {
        var ability = TestContent.Parse<BuildingAbilityDatabase>($"""
            Id,CodeName,TemplateID,UnlockPower,LevelPowerMultiplier,Level,{Behaviour}
            1,Bolt,0,0,0,1,-01,first,,,,,,
            ,,,,,,-1,none,,,,,,
            ,,,,,2,7,two,,,,,,
            """)[1];

        // The skip compares the cell's text, not its number: "-01" is kept under the key -1, while
        // the row with "-1" adds nothing to level 1.
        Assert.Equal(["first"], ability.GetBehavioursByLevel(1)!.Values.Select(behaviour => behaviour.Data));
        // Level 2 adds 7 to what level 1 holds, so the key -1 is carried along.
        Assert.Equal([-1, 7], ability.GetBehavioursByLevel(2)!.Keys);
    }
}
