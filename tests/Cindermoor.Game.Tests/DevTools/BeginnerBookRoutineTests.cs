namespace Cindermoor.Game.Tests;

/// <summary>The panel's routine that finishes a beginner book through the screens a player would use.</summary>
public sealed class BeginnerBookRoutineTests : EventTest
{
    private readonly FakeServer server;
    private readonly ToastMessage toast;

    public BeginnerBookRoutineTests()
    {
        server = new FakeServer(Host);
        TestRoutineRunner.Register();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Tables(
            tasks: string.Join('\n', WinTask("W1", 3), WinTask("W2", 5).Replace(",False,NORMAL,False,", ",False,NORMAL,True,", StringComparison.Ordinal)),
            achievements: "A_BEGINNER_JOURNEY_1,\"W1,W2\",!!N,!!D,SOLO,Small,,,100,True,Gem\nA_BEGINNER_JOURNEY_2,W2,!!N,!!D,SOLO,Small,,,100,True,Gem");
        ServiceLocator.SetAndGet(Context.CreateEventController()).Init([]);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ABookOfHiddenTasksSendsNothingAndSaysItIsDoneAfterFiveSeconds()
    {
        new SceneObject("Tool").AddComponent<GameDebugTool>().CompleteBeginnerBook2Helper();
        Step(4.5f);
        Assert.NotEqual("FINISHED ALL TASKS!", toast.label.Text);

        Step(1);
        server.Settle();
        Assert.Equal("FINISHED ALL TASKS!", toast.label.Text);
        Assert.Empty(server.Requests);
    }

    // Without the home's event button there is no way into the room: the shown task is raised and the routine stops there.
    [Fact]
    public void AShownTaskIsRaisedToItsScoreAndTheRoutineEndsWhereAScreenIsMissing()
    {
        new SceneObject("Tool").AddComponent<GameDebugTool>().CompleteBeginnerBook1Helper();
        Step(5.1f);
        server.Settle();
        Step(30);
        server.Settle();

        var raised = Assert.Single(server.Requests);
        Assert.Equal("c003001", raised.Code);
        Assert.NotEqual("FINISHED ALL TASKS!", toast.label.Text);
    }
}
