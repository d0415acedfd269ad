using Cindermoor.Engine.UI;
using Cindermoor.Server;
using Cindermoor.Tools;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;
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

    /// <summary>
    /// A new player follows the lessons to their end while the first call of each code, and every third after it, meets a
    /// fault: CINDERMOOR_SEED picks which, and CINDERMOOR_LESSON_FAULTS=all takes each fault first in turn, with the seeds
    /// from CINDERMOOR_SEED on, a new player each.
    /// </summary>
    [Fact]
    public void AnswersGoneAstrayThroughTheLessonsLeaveNoDeadScreenAndAgreeWithTheServer()
    {
        var kinds = Enum.GetValues<ReplyFault>().Length;
        var seeds = Environment.GetEnvironmentVariable("CINDERMOOR_LESSON_FAULTS") == "all" ? kinds : 1;
        foreach (var seed in Enumerable.Range(Seed, seeds))
        {
            // The legs carry what they capture as JSON, so they capture only what is declared here.
            var (first, spoiled) = (seed % kinds, 0);
            try
            {
                Journey.Run(
                    new JourneyOptions { Seed = seed, NewPlayer = true },
                    game =>
                    {
                        var (faults, calls) = (Enum.GetValues<ReplyFault>(), new Dictionary<string, int>());
                        game.Server.Switches.Spoiler = apiCode =>
                        {
                            lock (calls)
                            {
                                var made = calls[apiCode] = calls.GetValueOrDefault(apiCode) + 1;
                                return made % CallsForEachFault == 1 ? faults[(made / CallsForEachFault + first) % faults.Length] : null;
                            }
                        };
                        game.Faults.CountsRefusals = true;
                        game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE), first: () => AnswerDialog(game));
                        game.Server.Switches.Spoiler = null;
                        spoiled = game.Server.Switches.Spoiled.Count;
                        game.WaitForHome(keepsGreetings: true);
                    },
                    game => game.WaitForHome(keepsGreetings: true));
            }
            catch (JourneyException failure)
            {
                throw new JourneyException(
                    $"{failure.Message}\nCINDERMOOR_SEED={seed} replays it.", failure.KeptFolder);
            }

            output.WriteLine($"Lessons with {Enum.GetValues<ReplyFault>()[first]} first: {spoiled} answers spoiled.");
        }
    }

    /// <summary>
    /// The answer to the first chest's opening at once goes astray, and a retry opens it, the player's from the dialog or
    /// the game's own: the opening takes the chest's popup's place, the lesson leads on past it, and the chest is neither
    /// paid for nor counted twice, even when the game is killed once the retry has reached the server.
    /// </summary>
    [Theory]
    [InlineData(ReplyFault.Dropped, false)]
    [InlineData(ReplyFault.Dropped, true)]
    [InlineData(ReplyFault.Delayed, false)]
    [InlineData(ReplyFault.BadGateway, false)]
    [InlineData(ReplyFault.ServerError, false)]
    [InlineData(ReplyFault.Endless, false)]
    public void TheFirstChestsLessonLeadsOnWhenTheAnswerToItsOpeningGoesAstray(ReplyFault fault, bool killedAfterTheRetry)
    {
        var gems = 0L;
        Journey.Run(
            new JourneyOptions { Seed = Seed, NewPlayer = true },
            game =>
            {
                game.FollowLessons(until: PointsAtOpenNow);
                gems = Gems;
            },
            game =>
            {
                game.FollowLessons(until: PointsAtOpenNow);
                var spoiled = 0;
                game.Server.Switches.Spoiler = apiCode => apiCode == "109008" && Interlocked.Increment(ref spoiled) == 1 ? fault : null;
                if (killedAfterTheRetry)
                {
                    game.FollowLessons(until: () => OpenDialog() is not null, seconds: 60);
                    Engine.Jobs.Lag = 600;
                    AnswerDialog(game);
                    game.WaitUntil(() => game.Server.Switches.Requests.Count(code => code == "109008") == 2, what: "the retry to reach the server");
                    game.Crash();
                }

                game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.UnlockChest1)
                    && ServiceLocator.Find<OpenChestView>() is not { IsOpened: true }, first: () => AnswerDialog(game), seconds: 120);
                game.Server.Switches.Spoiler = null;
                Assert.Contains(game.Server.Switches.Spoiled, each => each.ApiCode == "109008" && each.Fault == fault);
                game.WaitForHome(keepsGreetings: true);
                game.WaitUntil(TutorialSteps.ShowsALesson, what: "the lesson after the chest's");
                Assert.Null(ServiceLocator.Find<ChestInfoPopupView>() is { IsOpened: true } popup ? popup : null);
                Assert.Equal(gems, Gems);
            },
            game =>
            {
                game.WaitForHome(keepsGreetings: true);
                game.WaitUntil(TutorialSteps.ShowsALesson, what: "the lesson after the chest's");
                Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.UnlockChest1));
                Assert.Equal(gems, Gems);
                Assert.All(ServiceLocator.Get<PlayerGameDataMaster>().listChest.Where(slot => slot.Type.Value == ChestType.Battle),
                    slot => Assert.Equal(ChestState.Empty, slot.Status.Value));
            });
    }

    private static bool PointsAtOpenNow() =>
        ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.GetRewardChest1) == true
        && ServiceLocator.Find<TutorialEnvController>()?.DarkMask is { Object.ActiveInHierarchy: true, Target.Name: "OpenNow" };

    private static long Gems => ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue("Gem");

    /// <summary>Leads on from a dialog about a failed request, as a player must be able to: by its retry, or its one way on.</summary>
    private static bool AnswerDialog(GameDriver game)
    {
        if (ShownDialog() is not { } dialog)
            return false;

        // A dialog still coming up takes the taps already: a player waits for it to open, and answers it.
        if (!dialog.IsOpened)
            game.WaitUntil(() => dialog.IsOpened || !dialog.AwaitsAnswer, what: $"the dialog \"{dialog.inputData.title}\" to open");
        if (!dialog.AwaitsAnswer)
            return true;

        var buttons = dialog.Object.GetComponentsInChildren<Button>();
        var onward = buttons.FirstOrDefault(button => button.Name == "Yes" && button.Object.ActiveInHierarchy)
            ?? buttons.FirstOrDefault(button => button.Name == "Action" && button.Object.ActiveInHierarchy)
            ?? throw new JourneyException($"The dialog \"{dialog.inputData.title}\" offers no way on.");
        try
        {
            game.Tap(onward);
        }
        catch (JourneyException) when (!onward.Object.ActiveInHierarchy && ShownDialog() is { AwaitsAnswer: true })
        {
            // Another call's failure, such as an update being required, took the dialog's place as it was tapped: the
            // player answers the one on show.
            return true;
        }

        game.Wait(0.3f);
        return true;
    }

    private static PopupCommonView? OpenDialog() =>
        Cindermoor.Engine.Scenes.FindComponents<PopupCommonView>().Find(popup => popup.AwaitsAnswer && popup.IsOpened);

    private static PopupCommonView? ShownDialog() =>
        Cindermoor.Engine.Scenes.FindComponents<PopupCommonView>().Find(popup => popup.AwaitsAnswer && (popup.IsOpening || popup.IsOpened));

    private static int Setting(string variable, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : usual;
}
