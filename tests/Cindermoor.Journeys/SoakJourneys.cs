using Cindermoor.Tools;
using Xunit.Abstractions;

namespace Cindermoor.Journeys;

/// <summary>Short by default. CINDERMOOR_INPUTS, CINDERMOOR_KILLS and CINDERMOOR_SEED make them longer or different.</summary>
public sealed class SoakJourneys(ITestOutputHelper output)
{
    private const int InputsBetweenRestarts = 2500;

    private static int Seed => Setting("CINDERMOOR_SEED", 1);

    [Fact]
    public void RandomInputBreaksNothingAndHomeStaysInReach()
    {
        var inputs = Setting("CINDERMOOR_INPUTS", 400);
        var coverage = new Coverage();
        Action<GameDriver> leg = game => new RandomPlayer(game, Seed * 1_000_000 + coverage.Inputs, coverage)
            .Play(Math.Min(InputsBetweenRestarts, inputs - coverage.Inputs));

        var legs = (inputs + InputsBetweenRestarts - 1) / InputsBetweenRestarts;
        try
        {
            Journey.Run(new JourneyOptions { Seed = Seed }, [.. Enumerable.Repeat(leg, legs)]);
        }
        catch (JourneyException failure)
        {
            // The clock is the game's own and every frame waits for its jobs, so the same input meets the same game.
            throw new JourneyException(
                $"{failure.Message}\nCINDERMOOR_SEED={Seed} CINDERMOOR_INPUTS={inputs} replays it.", failure.KeptFolder);
        }

        output.WriteLine($"{coverage}");
    }

    [Fact]
    public void AKilledGameComesBackWithAllThatWasConfirmed()
    {
        var deaths = Enumerable.Range(0, Setting("CINDERMOOR_KILLS", 3)).Select(LifeEndingInDeath);
        Journey.Run(new JourneyOptions { Seed = Seed, Boot = false }, [.. deaths, LastLife]);
    }

    /// <summary>In turn, the game dies as a request arrives, anywhere in play, and while it starts.</summary>
    private static Action<GameDriver> LifeEndingInDeath(int number) => game =>
    {
        var random = new Random(Seed * 1000 + number);
        var (death, coverage) = (new SuddenDeath(game), new Coverage());
        var (inputs, requests) = (random.Next(10, 250), long.MaxValue);
        Func<bool>[] moments = [AsARequestArrives, () => coverage.Inputs >= inputs, () => true];
        var moment = (number + Seed + 2) % moments.Length;
        death.Arm(moments[moment], TimeSpan.FromMilliseconds(random.Next(moment == 2 ? 3000 : 5)));

        game.Boot();
        death.CheckSurvival();
        new RandomPlayer(game, random.Next(), coverage).Play(InputsBetweenRestarts);
        Assert.Fail("The game outlived its death.");

        bool AsARequestArrives()
        {
            if (coverage.Inputs < inputs)
                requests = game.Composition.Server?.Switches.Requests.Total ?? 0;
            return coverage.Inputs >= inputs && game.Server.Switches.Requests.Total > requests;
        }
    };

    private static void LastLife(GameDriver game)
    {
        game.Boot();
        new SuddenDeath(game).CheckSurvival();
        game.FindWayHome(fightsOn: false);
    }

    private static int Setting(string variable, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : usual;
}
