/*
 * Runs the content checks on the folder that holds the content root, prints each problem and then
 * a closing line, and exits with 1 if there was a problem, else 0.
 */
using System.CommandLine;

namespace Cindermoor.Tools;

internal static class CheckContentVerb
{
    public static Command Create()
    {
        var command = new Command(
            "check-content", "Check that the tables parse and that all that they and the code name exists.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var problems = ContentCheck.Run(Path.GetDirectoryName(ContentFolder.Root)!);
        problems.ForEach(Console.WriteLine);
        Console.WriteLine(problems.Count == 0 ? "The content is sound." : $"{problems.Count} problem(s).");
        return problems.Count == 0 ? 0 : 1;
    }
}
