/*
 * Builds the root command from the verbs, parses the arguments against it, and returns the invoked
 * command's result as exit code.
 */
using System.CommandLine;

namespace Cindermoor.Tools;

internal static class Program
{
    private static int Main(string[] args) =>
        new RootCommand("Tools for Cindermoor's developers.")
        {
            PlayVerb.Create(),
            GalleryVerb.Create(),
            CheckContentVerb.Create(),
            BenchVerb.Create(),
            BalanceVerb.Create(),
            JourneyLegVerb.Create(),
        }.Parse(args).Invoke();
}
