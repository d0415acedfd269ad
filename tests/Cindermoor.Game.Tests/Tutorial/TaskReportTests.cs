using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>
/// Each finished task is reported as it is finished and stays pending until the server has it; triggers go out one at a
/// time.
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
    public void TasksFinishedTogetherAreSentAtOnceAndAllConfirmed()
    {
        Report(11, 12, 13);
        Assert.Equal([11, 12, 13], Saved().Order());
        server.SettleUntilQuiet();

        Assert.Equal([11, 12, 13], server.Requests.Select(Step).Order());
        Assert.Empty(Saved());
    }

    // The same task finished twice is kept once and sent twice; the first answer that has it confirms it.
    [Fact]
    public void ATaskFinishedTwiceIsSentTwiceAndConfirmedByTheFirstAnswer()
    {
        Report(11, 11);
        Assert.Equal([11], Saved());
        server.SettleUntilQuiet();

        Assert.Equal([11, 11], server.Requests.Select(Step));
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

    // An answer whose request is no longer known is told once, in the handler's own words.
    [Fact]
    public void AnAnswerWithoutItsRequestIsToldOnce()
    {
        handler.SendRaw(11);
        handler.ClearAllIds();
        server.SettleUntilQuiet();

        Assert.Equal(["FTUEFinishStepAPIHandler - Can't get request data id "],
            Logged.Where(line => line.Contains("Can't get request data id", StringComparison.Ordinal))
                .Select(line => line[..line.IndexOf("id ", StringComparison.Ordinal)] + "id "));
    }

    public static TheoryData<string> Losses => ["refused", "dropped"];

    [Theory]
    [MemberData(nameof(Losses))]
    public void AReportThatFailsStaysPendingAndHoldsBackNoneOfTheRest(string loss)
    {
        server.Answer = request => Step(request) != 12 ? Reply.Ok()
            : loss == "refused" ? Reply.Error(InconsistentData) : Reply.Dropped;

        Report(11, 12, 13);
        server.SettleUntilQuiet();

        Assert.Equal([11, 12, 13], server.Requests.Select(Step).Distinct().Order());
        Assert.Equal([12], Saved());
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
