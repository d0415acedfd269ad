/*
 * Sends reports twice or with unknown ids and checks that the answer codes tell these cases apart.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class TutorialCallTests : ServerTest
{
    [Fact]
    public void RepeatedAndUnknownReportsAreAnsweredWithTheirCodes()
    {
        Client.LogIn();
        Finish(16);

        Assert.Equal([1, 2], [Finish(16), Finish(9999)]);
        // In order: added, added again (1), removed, and removed when no longer there (2).
        Assert.Equal([0, 1, 0, 2], [Trigger(true), Trigger(true), Trigger(false), Trigger(false)]);

        int Finish(int task) => Client.Send("109001", new FTUEStepRequestProto { Step = task }).Code;
        int Trigger(bool add) => Client.Send("109005", new FTUETriggerRequestProto { Trigger = 21, Add = add }).Code;
    }
}
