namespace Cindermoor.Game.Tests;

public sealed class DungeonEntryRuleTests : GameTest
{
    [Theory]
    [InlineData("{player_level:1,player_league:1,hero:[{id:[101],level:50,amount:1}]}", "^$")]
    [InlineData("{player_level:2,player_league:2}", "^Requires player level 2$")]
    [InlineData("{player_league:2,dungeon_id:1,dungeon_level:1}", "^Requires league 2$")]
    [InlineData("{dungeon_id:1,dungeon_level:1}", "^Complete level 1 of [^!]+ first$")]
    [InlineData("{dungeon_id:1,dungeon_level:99}", "^Complete (?!level)[^!]+ first$")]
    [InlineData("{hero:[{element:[Fire,Water],amount:6}]}", "^Heroes required: 6 +Fire or Water$")]
    public void TheFirstUnmetConditionLocksTheDungeonAndIsNamed(string rule, string pattern)
    {
        var isLocked = new DungeonEntryRule(rule).CheckLock(SamplePlayer.Load(), out var message);

        Assert.Matches(pattern, message);
        Assert.Equal(message != "", isLocked);
    }
}
