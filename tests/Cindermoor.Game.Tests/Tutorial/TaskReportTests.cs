using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>
/// Tasks finished together, as at the end of the first course, go to the server one at a time: a burst of them arrives out
/// of order, and the server turns away a report older than those it has answered since.
/// </summary>
public sealed class TaskReportTests : GameTest
{
    private const int InconsistentData = -1002;

    private readonly FakeServer server;
    private readonly FTUEFinishStepAPIHandler handler;

    public TaskReportTests()
    {
        server = new FakeServer(Host);
        handler = ServiceLocatorLazy.Instance.Resolve<FTUEFinishStepAPIHandler>();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TasksFinishedTogetherAreSentOneAfterAnotherAndAllConfirmed()
    {
        var unansweredAtEachArrival = new List<int>();
        server.Answer = _ =>
        {
            unansweredAtEachArrival.Add(handler.RequestDatas.Count);
            return Reply.Ok();
        };

        Report(11, 12, 13);
        Assert.Equal([11, 12, 13], Saved().Order());
        server.SettleUntilQuiet();

        Assert.Equal([11, 12, 13], server.Requests.Select(Step));
        Assert.Equal([1, 1, 1], unansweredAtEachArrival);
        Assert.Empty(Saved());
    }

    // Done, or done already, the step is confirmed; a step past the server's last stays pending for the next login.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void OnlyAStepTheServerHasIsConfirmed(int code, bool isPending)
    {
        server.Answer = _ => Reply.Error(code, status: 200);

        Report(11);
        server.SettleUntilQuiet();

        Assert.Equal(isPending, Saved().Contains(11));
    }

    [Fact]
    public void AReportTheServerRefusesStaysPendingAndHoldsBackNoneOfTheRest()
    {
        server.Answer = request => Step(request) != 12 ? Reply.Ok() : Reply.Error(InconsistentData);

        Report(11, 12, 13);
        server.SettleUntilQuiet();

        Assert.Equal([11, 12, 13], server.Requests.Select(Step).Distinct());
        Assert.Equal([12], Saved());
    }

    // Lost to the network, a report holds the rest back until the connection dialog's retry has brought its answer, as a
    // trigger does: sent on, the later ones would be answered first and the lost one turned away as older.
    [Fact]
    public void AReportLostToTheNetworkHoldsTheRestUntilItIsSentAgain()
    {
        var lost = false;
        server.Answer = request => Step(request) == 12 && !lost ? LoseOnce() : Reply.Ok();

        Reply LoseOnce()
        {
            lost = true;
            return Reply.Dropped;
        }

        Report(11, 12, 13);
        server.SettleUntilQuiet();
        Assert.Equal([11, 12], server.Requests.Select(Step));

        handler.Retry(handler.RequestDatas.Keys.Single(), 100);
        server.SettleUntilQuiet();
        Assert.Equal([11, 12, 12, 13], server.Requests.Select(Step));
        Assert.Empty(Saved());
    }

    // A refused trigger lets the next one go; one lost to the network holds it back until the connection dialog's retry
    // has brought the lost one's answer, so that no trigger overtakes another.
    [Fact]
    public void ARefusedTriggerHoldsBackNoneOfTheRestAndALostOneHoldsThemUntilItIsSentAgain()
    {
        var triggers = ServiceLocatorLazy.Instance.Resolve<FTUETriggerAPIHandler>();
        var lost = false;
        server.Answer = request => Trigger(request) switch
        {
            12 => Reply.Error(InconsistentData),
            14 when !lost => LoseOnce(),
            _ => Reply.Ok(),
        };

        Reply LoseOnce()
        {
            lost = true;
            return Reply.Dropped;
        }

        foreach (var task in new[] { 11, 12, 13, 14, 15 })
        {
            triggers.SendQueueAPI(task, true);
        }

        server.SettleUntilQuiet();
        Assert.Equal([11, 12, 13, 14], server.Requests.Select(Trigger));

        triggers.Retry(triggers.RequestDatas.Keys.Single(), 100);
        server.SettleUntilQuiet();
        Assert.Equal([11, 12, 13, 14, 14, 15], server.Requests.Select(Trigger));
    }

    private static int Trigger(ReceivedRequest request) => request.Envelope.Data.Unpack<FTUETriggerRequestProto>().Trigger;

    private static int Step(ReceivedRequest request) => request.Envelope.Data.Unpack<FTUEStepRequestProto>().Step;

    private void Report(params int[] tasks)
    {
        foreach (var task in tasks)
        {
            handler.SendRaw(task);
        }
    }

    private HashSet<int> Saved() => SaveData.Get(SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS, new HashSet<int>());
}
