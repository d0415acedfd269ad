/*
 * Checks the cheat that sets progress on an event task, c003001. Progress is read from the events
 * in the reply envelope and then tested by claiming the reward with 004001, while refusals are
 * checked by comparing the events of two logins.
 */
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class EventTaskCheatTests : ServerTest
{
    private readonly string playerId;

    public EventTaskCheatTests() => playerId = Client.LogIn().UserData.PlayerId;

    protected override bool Cheats => true;

    /// <summary>
    /// The id ends in the Unix seconds for the start of the Clock's day, so it differs from day to
    /// day.
    /// </summary>
    private string DailyId => $"Q_DAILY|{new DateTimeOffset(Clock.Date).ToUnixTimeSeconds()}";

    /// <summary>
    /// The task's target is 3: a score of 2 stays 2 and the claim fails, while 50 is cut to 3 and
    /// the claim succeeds.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(50, 3)]
    public void ATaskIsSetToTheScoreNoFurtherThanItsTargetAndPaysWhenReached(int score, int progress)
    {
        var reply = Client.Send("c003001", new CheatRbeTaskRequestProto { Task = "QD_WIN_3", Score = score });

        Assert.Equal(0, reply.Code);
        Assert.Equal(progress, reply.RbeEvent.Single(state => state.Id == DailyId).Tasks.Single(task => task.Id == "QD_WIN_3").Progress);
        var claim = Client.Send("004001", new RbeClaimTaskRequestProto { Id = DailyId, Task = "QD_WIN_3" });
        Assert.Equal(progress == 3, claim.Code == 0);
    }

    [Theory]
    [InlineData("NO_SUCH_TASK", 1)]
    [InlineData("QD_WIN_3", -1)]
    public void AnUnknownTaskOrANegativeScoreIsRefusedAndChangesNothing(string task, int score)
    {
        var before = Client.LogIn(playerId).Events;

        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c003001", new CheatRbeTaskRequestProto { Task = task, Score = score }).Code);
        Assert.Equal(before, Client.LogIn(playerId).Events);
    }
}
