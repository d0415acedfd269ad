using Cindermoor.Tools;
using Vexhollow.TutorialSystem;
using Xunit.Abstractions;

namespace Cindermoor.Journeys;

/// <summary>Short by default. CINDERMOOR_INPUTS, CINDERMOOR_KILLS and CINDERMOOR_SEED make them longer or different.</summary>
public sealed class SoakJourneys(ITestOutputHelper output)
{
    private const int InputsBetweenRestarts = 2500;
    private const int SecondsToDie = 10;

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

    /// <summary>The calls of the lessons: a step done, a lesson begun, and the first chest, dungeon, defence and hero.</summary>
    private static readonly string[] LessonCalls = ["109001", "109005", "109007", "109008", "109009", "109010", "109011", "109013"];

    /// <summary>The moments of death besides those of random play: the call that each errand makes, and the errand.</summary>
    private static readonly (string Call, Action<GameDriver, SuddenDeath> Errand)[] Tasks =
    [
        ("002001", Errands.BuyGems),
        ("105001", Errands.BuyGold),
        ("003001", Errands.Pull),
        ("009003", Errands.Say),
        ("101004", Errands.TierUp),
        ("120001", Errands.WinALevel),
    ];

    /// <summary>CINDERMOOR_KILLS sets how many deaths, spread over the moments, and CINDERMOOR_SEED which come first.</summary>
    [Fact]
    public void AKilledGameComesBackWithAllThatWasConfirmed()
    {
        var deaths = Enumerable.Range(0, Setting("CINDERMOOR_KILLS", 3 + Tasks.Length)).Select(LifeEndingInDeath);
        Journey.Run(new JourneyOptions { Seed = Seed, Boot = false }, [.. deaths, LastLife]);
    }

    /// <summary>
    /// A new player dies as a call of the lessons reaches the server, each time at the next, up to the first chest, and
    /// comes back to that step or the one after.
    /// </summary>
    [Fact]
    public void AGameKilledAsALessonStepIsKeptComesBackWithIt()
    {
        var lives = Math.Max(2, Setting("CINDERMOOR_KILLS", 0) / (3 + Tasks.Length));
        var report = Path.Combine(Path.GetTempPath(), $"cindermoor-lessons-{Guid.NewGuid():N}.txt");
        File.WriteAllText(report, "");
        try
        {
            var deaths = Enumerable.Range(0, lives).Select(number => LessonEndingInDeath(number, report));
            Journey.Run(new JourneyOptions { Seed = Seed, Boot = false, NewPlayer = true }, [.. deaths, LastLesson]);
            output.WriteLine($"{lives - File.ReadAllLines(report).Length} of {lives} lives died at a step of the lessons.");
        }
        finally
        {
            File.Delete(report);
        }
    }

    /// <summary>In turn, the game dies as a request arrives, anywhere in play, while it starts, and as an errand's call arrives.</summary>
    private static Action<GameDriver> LifeEndingInDeath(int number) => game =>
    {
        var random = new Random(Seed * 1000 + number);
        var (death, coverage) = (new SuddenDeath(game), new Coverage());
        var (inputs, requests) = (random.Next(10, 250), long.MaxValue);
        Func<bool>[] moments = [AsARequestArrives, () => coverage.Inputs >= inputs, () => true];
        var moment = (number + Seed + 2) % (moments.Length + Tasks.Length);
        if (moment >= moments.Length)
        {
            var (call, errand) = Tasks[moment - moments.Length];
            death.Arm(Arrived(game, [call]), TimeSpan.FromMilliseconds(random.Next(40)));
            game.Boot();
            death.CheckSurvival();
            game.FindWayHome(fightsOn: false);
            game.DismissGreetings();
            errand(game, death);

            // Headless frames outrun the real clock, on which the death waits.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < SecondsToDie)
                game.Step();
            Assert.Fail($"The game outlived its death at {call}.");
        }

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

    /// <summary>Once the first chest is open, the lessons wait at home, and a life that gets there is noted and ends.</summary>
    private static Action<GameDriver> LessonEndingInDeath(int number, string report) => game =>
    {
        var death = new SuddenDeath(game);
        death.Arm(Arrived(game, LessonCalls), TimeSpan.FromMilliseconds(new Random(Seed * 1000 + number).Next(40)));
        game.Boot();
        death.CheckSurvival(atHome: false);
        game.FollowLessons(until: HasOpenedTheFirstChest);
        File.AppendAllLines(report, [$"Life {number} reached the first chest."]);
    };

    private static void LastLesson(GameDriver game)
    {
        game.Boot();
        new SuddenDeath(game).CheckSurvival(atHome: false);
        game.FollowLessons(until: HasOpenedTheFirstChest);
    }

    private static bool HasOpenedTheFirstChest() => TutorialManager.CheckCompletedTask(TutorialTaskName.UnlockChest1);

    /// <summary>Asked on the thread of the death: whether one of the calls has come in since this start.</summary>
    private static Func<bool> Arrived(GameDriver game, string[] calls) =>
        () => game.Composition.Server?.Switches.Requests.Any(calls.Contains) == true;

    private static void LastLife(GameDriver game)
    {
        game.Boot();
        new SuddenDeath(game).CheckSurvival();
        game.FindWayHome(fightsOn: false);
    }

    private static int Setting(string variable, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : usual;
}
