/*
 * Checks the rules that lock dungeons, lock their levels and judge a squad, together with the
 * message each refusal shows. Rules are written as JSON and read against the sample player, a rank
 * number or a squad built in the test. The patterns allow for names and colours that come from the
 * content, so they fix only the wording around them.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class DungeonEntryRuleTests : GameTest
{
    /// <summary>
    /// The order of the checks matters. The second rule fails on both player level and league and
    /// must name the level; the third fails on league and dungeon and must name the league. For
    /// dungeon level 99 the lookahead refuses a message that names a level number.
    /// </summary>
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

    /// <summary>
    /// Rank B opens on B or better. An empty rule still asks for a result: F is enough, but None
    /// keeps the level locked, and the message then names rank None.
    /// </summary>
    [Theory]
    [InlineData("""{"dungeon_rank":"B"}""", DungeonRank.A, false)]
    [InlineData("""{"dungeon_rank":"B"}""", DungeonRank.B, false)]
    [InlineData("""{"dungeon_rank":"B"}""", DungeonRank.C, true)]
    [InlineData("""{"dungeon_rank":"B"}""", DungeonRank.None, true)]
    [InlineData("", DungeonRank.F, false)]
    [InlineData("", DungeonRank.None, true)]
    public void ALevelOpensOnTheRankReachedOnTheLevelBefore(string rule, DungeonRank previous, bool locked)
    {
        var isLocked = new DungeonLevelEntryRule(rule).CheckLock((int)previous, out var message);

        Assert.Equal((locked, locked ? $"Reach rank {(rule == "" ? "None" : "B")} on the previous level" : ""), (isLocked, message));
    }

    [Fact]
    public void AnUnknownRequiredRankIsRankDWithoutAWarning()
    {
        // Q is not a rank, so the rule falls back to D: a D before it opens the level and an F
        // does not.
        var rule = new DungeonLevelEntryRule("""{"dungeon_rank":"Q"}""");

        Assert.Equal((DungeonRank.D, false, true), (rule.previousRankRequire, rule.CheckLock((int)DungeonRank.D, out _), rule.CheckLock((int)DungeonRank.F, out _)));
        Assert.DoesNotContain(Logged, line => line.Contains("Failed to part string", StringComparison.Ordinal));
    }

    [Fact]
    public void ASquadShortOfTheNamedHeroesIsToldWhichAndAtWhatLevel()
    {
        var master = SamplePlayer.Load();
        // Level 25 satisfies the required 20, so the squad fails only because it holds one of the
        // two heroes asked for. The message still lists both.
        master.GetCharacterDataByStaticID(101)!.Level.Value = 25;
        var squad = new SquadData();
        squad.SetSquadData([new() { Hero = { 101 } }], 0, 0);
        var rule = new DungeonLevelEntryRule("""{"hero":[{"id":[101,102],"level":20,"amount":2}]}""");

        Assert.False(rule.CheckRequirementRemain(squad, out var remaining, ""));
        Assert.Matches("^<color=red>Require</color> <color=#?\\w+>Brannoch</color>  or <color=#?\\w+>Maren</color> Level 20 $", remaining);
    }

    [Fact]
    public void OneKindOfHeroIsASquadCheckByItself()
    {
        var master = SamplePlayer.Load();
        var squad = new SquadData();
        squad.SetSquadData([new() { Hero = { 101 } }], 0, 0);
        // The parsed requirement serves as the formation check without a rule around it, so its
        // text lacks the Require prefix, and naming no level leaves the level out too.
        ICheckHeroFormation check = HeroRequirementProto.Parser.ParseJson("""{"id":[101,102],"amount":2}""");

        Assert.False(check.CheckRequirementRemain(squad, out var remaining, ""));
        Assert.Matches("^<color=#?\\w+>Brannoch</color>  or <color=#?\\w+>Maren</color> $", remaining);
        Assert.True(check.CheckAcceptHero(master.GetCharacterDataByStaticID(101)!));
        Assert.Equal(remaining, check.GetFullRequirement());
    }
}
