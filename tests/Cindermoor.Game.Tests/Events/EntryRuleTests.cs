/*
 * Covers the rules that decide whether a player may enter an event: how they are read from JSON,
 * shared, evaluated and described. A rule keeps its outcome in Result, which is brought up to date
 * when its key is announced through EntryRuleUpdateSignal or when CheckResult is called. The tests
 * therefore change the player or the clock first and read Result afterwards.
 */
namespace Cindermoor.Game.Tests;

public sealed class EntryRuleTests : EventTest
{
    [Fact]
    public void RulesOfOneKeyAndValueAreOneObjectAndADifferentKindOfValueIsAnother()
    {
        var first = Context.CreateEntryRules("""{"XP_GREATER": 10, "LEAGUE_MAX_GREATER": 2}""");
        var again = Context.CreateEntryRules("""{"XP_GREATER": 10}""");
        var other = Context.CreateEntryRules("""{"XP_GREATER": 20}""");
        // The quoted 10 is text and the earlier one a number, so they must not share a rule
        // although they print alike.
        var text = Context.CreateEntryRules("""{"XP_GREATER": "10"}""");

        Assert.Equal(2, first.Count);
        Assert.Same(first[0], again[0]);
        Assert.NotSame(first[0], other[0]);
        Assert.NotSame(first[0], text[0]);
        Assert.Empty(Context.CreateEntryRules(""));
        Assert.Empty(Context.CreateEntryRules("null"));
        Assert.Throws<FormatException>(() => Context.CreateEntryRules("[1]"));
    }

    [Fact]
    public void AnUnknownKeyIsDroppedAndReportedOnce()
    {
        Assert.Single(Context.CreateEntryRules("""{"NO_SUCH": 1, "XP_GREATER": 1}"""));
        // The value differs from the first call, yet the log holds a single line, so reports are
        // counted by key alone.
        Assert.Empty(Context.CreateEntryRules("""{"NO_SUCH": 2}"""));
        Assert.Single(Logged, line => line.Contains("EntryRuleType NO_SUCH hasn't been implemented", StringComparison.Ordinal));
    }

    [Fact]
    public void ARuleFailsUntilItsKeyIsAnnouncedAndThenFollowsThePlayer()
    {
        var player = Master.playerData;
        var rule = Context.CreateEntryRule(EntryRuleType.XP_GREATER, 30L)!;
        Assert.False(rule.Result.Value);

        player.AddEXP(30);
        Assert.True(rule.Result.Value);
        Assert.Equal("Reach level 1", rule.Detail());
    }

    [Fact]
    public void ANoneRuleHoldsFromTheStartSinceNothingEverAnnouncesIt()
    {
        var rule = Context.CreateEntryRule(EntryRuleType.NONE, "anything")!;
        Assert.True(rule.Result.Value);
    }

    /// <summary>
    /// Both comparisons are strict, so a best league of 3 fails against 3 either way. The text
    /// names the nearest league that passes: 3 + 1 = 4 for greater, 3 - 1 = 2 for lower.
    /// </summary>
    [Theory]
    [InlineData(EntryRuleType.LEAGUE_MAX_GREATER, 3, 3, false, "4")]
    [InlineData(EntryRuleType.LEAGUE_MAX_GREATER, 3, 4, true, "4")]
    [InlineData(EntryRuleType.LEAGUE_MAX_LOWER, 3, 2, true, "2")]
    [InlineData(EntryRuleType.LEAGUE_MAX_LOWER, 3, 3, false, "2")]
    public void LeagueRulesCompareTheBestLeagueReached(string key, long value, int league, bool passes, string shown)
    {
        var player = Master.playerData;
        var rule = Context.CreateEntryRule(key, value)!;
        player.UpdateLeague(trophy: 0, currentLeague: league, maxLeague: league);

        Assert.Equal(passes, rule.Result.Value);
        Assert.Contains(shown, rule.Detail(), StringComparison.Ordinal);
    }

    [Fact]
    public void ACreationDayRulePassesAtMidnightUtcAndArmsATimerOnlyOnTheLastDay()
    {
        var rule = Context.CreateEntryRule(EntryRuleType.CREATE_TIME_GREATER, 1L)!;
        // This announcement gives the rule its first evaluation. No other follows, so the later
        // change has to come from the rule's own timer.
        ServiceLocator.Get<EntryRuleUpdateSignal>().Dispatch(EntryRuleType.CREATE_TIME_GREATER);
        Assert.False(rule.Result.Value);

        // The creation day is counted from its midnight, whatever the hour of creation.
        Pass(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1));
        Assert.False(rule.Result.Value);
        // The first wait ends one second before midnight and this one ends one second after it, 12
        // hours and 1 second in all rather than a full day.
        Pass(TimeSpan.FromSeconds(2));
        Assert.True(rule.Result.Value);
    }

    [Fact]
    public void EventAndTaskRulesPassForWhatDoesNotExist()
    {
        var events = Context.CreateEntryRule(EntryRuleType.EVENT_IN, "NOWHERE")!;
        // The value joins an event id and a task id with a bar.
        var claim = Context.CreateEntryRule(EntryRuleType.TASK_CLAIM, "NOWHERE|T1")!;
        events.CheckResult();
        claim.CheckResult();
        Assert.True(events.Result.Value && claim.Result.Value);
    }
}
