namespace Cindermoor.Tools;

/// <summary>
/// A trial's own data folder, where the game keeps its save, its server's records and its log. It goes once the trial
/// has passed; a failed one leaves it, and says where, for whoever looks into why.
/// </summary>
internal static class TrialFolder
{
    public const string Prefix = "cindermoor-bench-";

    /// <summary>Runs a trial, which passes with the exit code 0, on a new folder.</summary>
    public static int Run(Func<string, int> trial) => Run(trial, exitCode => exitCode == 0);

    /// <summary>Runs a trial on a new folder; one that throws has failed.</summary>
    /// <param name="said">Where the kept folder is said, the error stream by default.</param>
    public static T Run<T>(Func<string, T> trial, Func<T, bool> hasPassed, TextWriter? said = null)
    {
        var folder = Directory.CreateTempSubdirectory(Prefix);
        var passed = false;
        try
        {
            var result = trial(folder.FullName);
            passed = hasPassed(result);
            return result;
        }
        finally
        {
            if (passed)
                folder.Delete(recursive: true);
            else
                (said ?? Console.Error).WriteLine($"The failed trial's data folder, with the game's log, is kept in {folder.FullName}");
        }
    }
}
