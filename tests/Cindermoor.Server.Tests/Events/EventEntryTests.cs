namespace Cindermoor.Server.Tests;

public sealed class EventEntryTests : ServerTest
{
    /// <summary>
    /// A rule that names an event or task that does not exist lets the player in, as the client does, so that the
    /// server pays what the client shows open; one that names a real, unfinished one holds the player back.
    /// </summary>
    [Theory]
    [InlineData("""{"EVENT_IN": "NO_SUCH_EVENT"}""", true)]
    [InlineData("""{"TASK_CLAIM": "NO_SUCH_EVENT|QD_WIN_3"}""", true)]
    [InlineData("""{"TASK_CLAIM": "Q_DAILY|NO_SUCH_TASK"}""", true)]
    [InlineData("""{"EVENT_IN": "Q_DAILY"}""", false)]
    [InlineData("""{"TASK_CLAIM": "Q_DAILY|QD_WIN_3"}""", false)]
    [InlineData("""{"XP_GREATER": 0}""", true)]
    [InlineData("""{"XP_GREATER": 50}""", false)]
    public void ARuleNamingWhatIsMissingPassesAndOneNamingWhatIsUndoneDoesNot(string entry, bool passes) =>
        Assert.Equal(passes, EventEntry.Passes(NewPlayer(), entry));
}
