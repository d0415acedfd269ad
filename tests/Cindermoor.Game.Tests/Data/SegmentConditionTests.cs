/*
 * Checks the conditions that decide whether a player belongs to a segment. SegmentCondition.Create
 * picks a condition by kind and stores the operator and the text value; CheckCondition then
 * compares that value with the player's current standing. The constructor loads a sample player
 * and sets the level to 10, and a test that needs spending makes it before evaluating. Kinds
 * differ in how they fail: some log an error and answer false, others let the exception out.
 */
namespace Cindermoor.Game.Tests;

public sealed class SegmentConditionTests : GameTest
{
    private readonly PlayerGameDataMaster master;

    public SegmentConditionTests()
    {
        master = SamplePlayer.Load();
        master.playerData.level.Value = 10;
    }

    /// <summary>
    /// EXACT is not an operator the level comparison handles, so even an equal level answers false.
    /// Food has not been spent, so it counts as 0 and is less than 1. MON matches regardless of
    /// case because the test clock stands on a Monday.
    /// </summary>
    [Theory]
    [InlineData(SegmentationConditionType.PlayerLevel, ConditionOperator.LESS, "10", false)]
    [InlineData(SegmentationConditionType.PlayerLevel, ConditionOperator.EQUAL, "10", true)]
    [InlineData(SegmentationConditionType.PlayerLevel, ConditionOperator.GREATER, "9", true)]
    [InlineData(SegmentationConditionType.PlayerLevel, ConditionOperator.EXACT, "10", false)]
    [InlineData(SegmentationConditionType.ResourcesSpend, ConditionOperator.GREATER, "Gem,50", true)]
    [InlineData(SegmentationConditionType.ResourcesSpend, ConditionOperator.LESS, "Food,1", true)]
    [InlineData(SegmentationConditionType.ResourcesSpend, ConditionOperator.EQUAL, "Gem", false)]
    [InlineData(SegmentationConditionType.SpecificDay, ConditionOperator.NONE, "MON", true)]
    [InlineData(SegmentationConditionType.SpecificDay, ConditionOperator.NONE, "Sun", false)]
    [InlineData(SegmentationConditionType.SpecificDay, ConditionOperator.NONE, "", true)]
    public void AConditionComparesThePlayersStandingWithItsValue(
        SegmentationConditionType kind, ConditionOperator comparison, string value, bool expected)
    {
        // Spending 60 of the 100 gems gives the ResourcesSpend rows their figure, so Gem,50 with
        // GREATER holds. The assertion stops the case here if the spending was refused.
        Assert.True(master.playerData.TryMinusResources("Gem", 60));

        var condition = SegmentCondition.Create(kind, comparison, value)!;

        Assert.Equal((kind, expected), (condition.ConditionType, condition.CheckCondition()));
    }

    [Fact]
    public void ABadValueCountsAsNothingAfterItsLogLine()
    {
        // The unreadable abc counts as 0, so level 10 is greater and the condition holds: a bad
        // threshold can let players in.
        var level = SegmentCondition.Create(SegmentationConditionType.PlayerLevel, ConditionOperator.GREATER, "abc")!;
        // Only the amount is lost here; the currency name before the comma is kept.
        var spent = SegmentCondition.Create(SegmentationConditionType.ResourcesSpend, ConditionOperator.GREATER, "Gem,x")!;

        Assert.Equal((true, 0, "Gem"), (level.CheckCondition(), spent.GetCostValue().Value, spent.GetCostValue().Name));
        Assert.Contains("Can't get int value from \"abc\"", Logged);
        Assert.Contains("Can't get Cost value from \"Gem,x\"", Logged);
    }

    /// <summary>
    /// Each row fails for its own reason: an unsupported operator, a league check that cannot be
    /// answered here, and a missing weekday.
    /// </summary>
    [Theory]
    [InlineData(SegmentationConditionType.PlayerLevel, ConditionOperator.EXACT, "10")]
    [InlineData(SegmentationConditionType.PlayerMaxLeague, ConditionOperator.NONE, "1")]
    [InlineData(SegmentationConditionType.SpecificDay, ConditionOperator.NONE, null)]
    public void TheLevelLeagueAndWeekdayKindsLogTheirOwnErrorsAndAnswerFalse(
        SegmentationConditionType kind, ConditionOperator comparison, string? value)
    {
        // Create still returns a condition for these inputs, the null value included, so a caller
        // learns of the problem only from the false answer and the log.
        var condition = SegmentCondition.Create(kind, comparison, value!)!;

        Assert.False(condition.CheckCondition());
        Assert.Contains(Logged, line => line.StartsWith("ERROR ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSpentAndLimitedOfferKindsLetTheirErrorsEndTheEvaluation()
    {
        var spent = SegmentCondition.Create(SegmentationConditionType.ResourcesSpend, ConditionOperator.EXACT, "Gem,1")!;
        var offer = SegmentCondition.Create(SegmentationConditionType.DisplayingLimitedOfferId, ConditionOperator.NONE, "7")!;

        // The same EXACT operator that the level kind turns into false throws here, so a caller
        // evaluating several conditions is interrupted.
        Assert.Throws<ArgumentOutOfRangeException>(() => spent.CheckCondition());
        Assert.Throws<InvalidOperationException>(() => offer.CheckCondition());
        // The None kind has no condition at all, and callers of Create must be ready for null.
        Assert.Null(SegmentCondition.Create(SegmentationConditionType.None, ConditionOperator.EQUAL, "1"));
    }
}
