using Cindermoor.Server;
using Vexhollow.Devevez;

namespace Cindermoor;

/// <summary>Puts to the player what is wrong with the local server's records before the game logs in, with the way to mend it.</summary>
internal static class ServerRecordsCheck
{
    public static IDisposable Add(LocalServer server) => StartupChecks.Add(() =>
    {
        // The player may have mended the file by hand since the last look.
        if (server.Problem is not null)
            server.Reopen();
        return server.Problem is { } problem ? Describe(problem, server) : null;
    });

    private static StartupProblem Describe(RecordsProblem problem, LocalServer server) => problem switch
    {
        { CanRestore: true } => new StartupProblem(
            "!!RECORDS_DAMAGED", problem.Fault == RecordsFault.Lost ? "!!RECORDS_LOST_MESSAGE" : "!!RECORDS_DAMAGED_MESSAGE",
            problem.File, problem.Backup, problem.Detail) { Mend = ("!!RESTORE", server.Repair) },
        { Fault: RecordsFault.Damaged } => new StartupProblem(
            "!!RECORDS_DAMAGED", "!!RECORDS_NO_COPY_MESSAGE", problem.File, problem.Backup, problem.Detail)
        {
            Mend = ("!!START_AFRESH", server.Repair),
        },
        { Fault: RecordsFault.NoRoom } => new StartupProblem("!!RECORDS_UNUSABLE", "!!RECORDS_NO_ROOM_MESSAGE", problem.File),
        _ => new StartupProblem("!!RECORDS_UNUSABLE", "!!RECORDS_UNUSABLE_MESSAGE", problem.File, problem.Detail),
    };
}
