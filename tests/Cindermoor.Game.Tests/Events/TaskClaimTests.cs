/*
 * Runs a reward claim from the task through the claim command to a fake server and back. The
 * constructor makes a task that is already finished and binds the command to the claim signal, so
 * that Claim sends a request. The answer is handled only when Settle is called, which lets a test
 * look at the task in between.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class TaskClaimTests : EventTest
{
    private readonly IEventTask task;

    public TaskClaimTests()
    {
        Tables(tasks: WinTask("T1", 1));
        var owner = new AchievementEvent(new AchievementData("A", new EventColumns(Tasks: ["T1"])));
        // Progress 1 meets the target of 1. With less, Claim would follow the link and send
        // nothing.
        owner.InitTasks(new RbeEventProto { Id = "A", Tasks = { new RbeTaskProto { Id = "T1", Progress = 1 } } });
        task = owner.Tasks[0];
        ServiceLocator.Get<EventTaskClaimSignal>().BindSignalCommand(Context.CreateEventTaskClaimCommand());
    }

    [Fact]
    public void AClaimShowsAtOnceAndCollectsWhatTheServerPays()
    {
        using var server = new FakeServer(Host)
        {
            Answer = _ => Reply.Ok(new RbeClaimTaskResponseProto { Rewards = { Any.Pack(new CurrencyResourceProto { Name = "Gold", Amount = 40 }) } }),
        };
        var gold = Master.playerData.GetResourceValue("Gold");
        var view = task.GetViewClone();

        task.Claim();
        // This is checked before Settle: the view shows the claim while the server has not yet
        // answered.
        Assert.True(view.Claimed.Value);
        server.Settle();

        var sent = server.Requests.Single().Envelope.Data.Unpack<RbeClaimTaskRequestProto>();
        Assert.Equal(("A", "T1"), (sent.Id, sent.Task));
        Assert.Equal((true, false), (task.Claimed.Value, task.SendingClaim));
        // The table promises 10 Gold and the server pays 40, so the amount must come from the
        // answer.
        Assert.Equal(gold + 40, Master.playerData.GetResourceValue("Gold"));
    }

    [Fact]
    public void ARefusedClaimMakesTheTaskClaimableAgain()
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Error(-1002) };
        task.Claim();
        server.Settle();

        // The refusal has to undo the claim time as well as the sending flag, because either one
        // left behind would block the second claim below.
        Assert.Equal((false, 0L, false, false), (task.Claimed.Value, task.ClaimTime, task.SendingClaim, task.JustClaimed));
        Assert.True(task.Claim());
    }
}
