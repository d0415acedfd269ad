using Cindermoor.Server;
using Cindermoor.Tools;
using Xunit.Abstractions;

namespace Cindermoor.Journeys;

/// <summary>
/// Random play while answers go astray on their way back. Short by default: CINDERMOOR_REPLY_FAULTS sets how many inputs
/// are played, and CINDERMOOR_SEED which.
/// </summary>
public sealed class ReplyFaultJourneys(ITestOutputHelper output)
{
    /// <summary>One call of each code in this many meets a fault.</summary>
    private const int CallsForEachFault = 3;

    private static int Seed => Setting("CINDERMOOR_SEED", 1);

    [Fact]
    public void AnswersLostLateBrokenOrRefusedOnTheWayLeaveNoDeadScreenAndAgreeWithTheServer()
    {
        var inputs = Setting("CINDERMOOR_REPLY_FAULTS", 300);
        var (coverage, report) = (new Coverage(), Path.Combine(Path.GetTempPath(), $"cindermoor-replies-{Guid.NewGuid():N}.txt"));
        try
        {
            Journey.Run(new JourneyOptions { Seed = Seed }, game =>
            {
                game.WaitForHome();
                var (faults, calls) = (Enum.GetValues<ReplyFault>(), new Dictionary<string, int>());

                // Each call in turn meets the next fault, and then goes through clean, so that play goes on.
                game.Server.Switches.Spoiler = apiCode =>
                {
                    lock (calls)
                    {
                        var made = calls[apiCode] = calls.GetValueOrDefault(apiCode) + 1;
                        return made % CallsForEachFault == 1 ? faults[(made / CallsForEachFault + Seed) % faults.Length] : null;
                    }
                };
                try
                {
                    new RandomPlayer(game, Seed, coverage).Play(inputs);
                }
                finally
                {
                    game.Server.Switches.Spoiler = null;
                    File.WriteAllLines(report, game.Server.Switches.Spoiled.Select(each => $"{each.ApiCode} {each.Fault}"));
                }
            });
        }
        catch (JourneyException failure)
        {
            throw new JourneyException(
                $"{failure.Message}\nCINDERMOOR_SEED={Seed} CINDERMOOR_REPLY_FAULTS={inputs} replays it.", failure.KeptFolder);
        }
        finally
        {
            var spoiled = File.Exists(report) ? File.ReadAllLines(report) : [];
            output.WriteLine($"{spoiled.Length} answers spoiled, at {spoiled.Select(each => each.Split(' ')[0]).Distinct().Count()} codes:");
            foreach (var each in spoiled.CountBy(each => each).OrderBy(each => each.Key))
                output.WriteLine($"{each.Value,6} {each.Key}");
            File.Delete(report);
        }

        output.WriteLine($"{coverage}");
    }

    private static int Setting(string variable, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : usual;
}
