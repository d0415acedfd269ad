/*
 * Tests the journey driver itself: restarts, finding objects by path, the timing of taps, and the
 * faults that must fail a journey. Most journeys here start from Empty, which boots no game, and
 * put a small screen of their own up through Show. Journey.Run plays its parts in processes of
 * their own and brings a fault back to the test as a JourneyException.
 */
using System.Diagnostics;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>The other journeys prove something only if the driver fails when it should.</summary>
public sealed class DriverTests
{
    private static readonly JourneyOptions Empty = new() { Boot = false };

    [Fact]
    public void ARestartKeepsTheDataTheClockAndCapturedVariables()
    {
        var firstProcess = 0;
        Journey.Run(
            Empty,
            game =>
            {
                // Written in the first part's process, yet read in the second part and again by
                // the test, so the value has to be carried over both ways.
                firstProcess = Environment.ProcessId;
                Show(Box("Save").With<Button>(button => button.Clicked.AddListener(() => Preferences.SetInt("saved", 7))));
                game.Tap("Screen/Save");
                game.Advance(TimeSpan.FromDays(2));
            },
            _ =>
            {
                Assert.NotEqual(Environment.ProcessId, firstProcess);
                Assert.Equal(7, Preferences.GetInt("saved"));
                // Days drops the fraction, so the seconds the journey itself takes do not disturb
                // the count.
                Assert.Equal(2, (Time.UtcNow - Empty.Clock).Days);
            });
        // A value lost on the way would still be 0, which also differs from any process id, so the
        // check in the second part would not notice it.
        Assert.NotEqual(0, firstProcess);
    }

    [Fact]
    public void AChangeOfLanguageComesBackToAWholeBase() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.SwitchLanguage(GameLanguage.VI);

        Assert.Equal(GameLanguage.VI, ServiceLocator.Get<ILocalizationManager>().CurrentLanguage);
        Assert.NotNull(ServiceLocator.Find<EffectBaseBuildingIntro>());
        Assert.NotNull(Scenes.FindComponent<ZadiProductNarrative>());
        Assert.False(Scenes.IsLoaded(SceneName.MAIN), "the hall is still loaded under the base");
        // Inactive objects are counted too, or a second, hidden screen left by the reload would go
        // unseen.
        Assert.Single(Scenes.FindComponents<ThroneRoomScreen>(includeInactive: true));
    });

    [Fact]
    public void ABattleTakenDownHalfWayIsStillDescribed() => Journey.Run(Empty, game =>
    {
        // A hero left behind by a battle whose state has been reset, as a rebuild of the home does.
        Contexts.sharedInstance.game.CreateEntity().AddHero(0);

        // The hero has neither hp nor a battle around it; the description must say so rather than
        // throw, since it is wanted most when a battle is in disorder.
        var description = game.DescribeBattle();

        Assert.StartsWith("No wave, no turn: unit ", description);
        Assert.EndsWith(" without hp", description);
    });

    // A debug action's row and button carry its name, which may hold "/", as "Add/Remove Currency" does.
    [Fact]
    public void APathNamesAnObjectWhoseNameHoldsASlash() => Journey.Run(Empty, game =>
    {
        var taps = 0;
        Show(new Node("Fuction Add/Remove Currency", new RectTransform(),
            Box("Button Add/Remove Currency").With<Button>(button => button.Clicked.AddListener(() => taps++))));

        game.Tap("Screen/Fuction Add/Remove Currency/Button Add/Remove Currency");

        Assert.Equal(1, taps);
        // A path may leave out levels between its names: here the row between the screen and the
        // button is skipped.
        Assert.True(game.IsShown("Screen/Button Add/Remove Currency"), "the button is not found below the screen");
        Assert.False(game.IsShown("Screen/Remove Currency"), "a part of a name was taken for an object's name");
        Assert.False(game.IsShown("Fuction Add/Button Add/Remove Currency"), "a name was split where it holds \"/\"");
    });

    // A person taps a control that grows in once it has grown and been seen, as the lessons' taps do.
    [Fact]
    public void ATapAsAPersonWaitsUntilItsControlHasGrownInAndBeenSeen() => Journey.Run(Empty, game =>
    {
        Show(Box("Grow").With<Button>());
        var grow = game.Find("Screen/Grow")!;
        var scales = new List<float>();
        grow.GetComponent<Button>()!.Clicked.AddListener(() => scales.Add(grow.Transform.LocalScale.X));
        // The control starts at a fifth of its size and takes a second to grow. The listener notes
        // the scale at the moment of the tap, so one that came too early would record less than 1.
        grow.Transform.LocalScale = new Vector3(0.2f);
        grow.Transform.TweenScale(Vector3.One, 1);
        var start = Time.PreciseUnscaledNow;

        game.Click(game.WaitUntilAtRest(() => grow)!);

        Assert.Equal([1f], scales);
        // One second goes on growing, so more than 0.2 seconds must pass with the control at rest.
        Assert.True(Time.PreciseUnscaledNow - start > 1.2, "the tap came before a person could have seen the control at rest");
    });

    // A player about to tap what a lesson points at answers first a dialog that has come up over it, as one about a lost
    // request does, rather than waiting behind it; once it has gone, the tap goes through.
    [Fact]
    public void ATapGivesWayToADialogThatWaitsForItsAnswerOverTheControl() => Journey.Run(Empty, game =>
    {
        // Both boxes have the same size and place, and the later child lies on top, so the dialog
        // covers the button.
        Show(
            Box("Skip").With<Button>(),
            Box("Dialog").With<BasePopupView>(dialog => (dialog._needToManage, dialog.mustBeAnswered, dialog.IsClosed) = (false, true, false)));
        var skip = game.Find("Screen/Skip")!.GetComponent<Button>()!;
        var taps = 0;
        skip.Clicked.AddListener(() => taps++);
        var start = Time.PreciseUnscaledNow;

        // False means that the tap was not made and the caller has to see to the dialog first. The
        // count of 1 at the end shows that this refused tap did not land later either.
        Assert.False(game.TapUnlessAsked(skip));
        Assert.True(Time.PreciseUnscaledNow - start < 1, "the tap waited behind the dialog");
        game.Find("Screen/Dialog")!.SetActive(false);
        Assert.True(game.TapUnlessAsked(skip));
        game.Wait(0.5f);

        Assert.Equal(1, taps);
    });

    /// <summary>
    /// Each text serves twice: it picks the case in Provoke and must appear in the failure's
    /// message. The first has no case of its own and falls to the default.
    /// </summary>
    [Theory]
    [InlineData("a tap on it reaches Screen/Cover")]
    [InlineData("Raw text key")]
    [InlineData("Missing asset")]
    [InlineData("thrown in a frame")]
    [InlineData("A job is still running")]
    [InlineData("ended by signal 9 (SIGKILL)")]
    public void AJourneyFailsOn(string fault)
    {
        var failure = Assert.Throws<JourneyException>(() => Journey.Run(Empty, game => Provoke(game, fault)));

        // A failed journey keeps its folder for study. It is deleted before the assertion, which
        // would otherwise leave it behind on failing.
        Directory.Delete(failure.KeptFolder!, recursive: true);
        Assert.Contains(fault, failure.Message);
    }

    [Theory]
    [InlineData("The server refused 102007: No views of this offer are left.", true)]
    [InlineData("The server refused 008102: The clan has not taken part.", false)]
    public void ARunThatCountsRefusalsFailsOnOneThatIsNoAnswer(string refusal, bool fails)
    {
        // The watch has to exist before the warning is logged, as it learns of refusals from the
        // log.
        using var faults = new FaultWatch { CountsRefusals = true };
        Log.Warning(refusal);
        Assert.Equal(fails, faults.Any);
    }

    private static void Provoke(GameDriver game, string fault)
    {
        switch (fault)
        {
            case "Raw text key":
                Show(new Node("Title", new RectTransform()).With<Label>(label => label.Text = "!!NO_SUCH_TEXT"));
                break;
            case "Missing asset":
                Resources.Load<Sprite>("no_such_picture");
                break;
            case "thrown in a frame":
                // Nothing is thrown here: the exception comes in a later frame, during the wait at
                // the end of this method.
                MainThread.Post(() => throw new InvalidOperationException(fault));
                break;
            case "ended by signal 9 (SIGKILL)":
                // As the system ends a process when memory runs out, with no word on either stream.
                Log.Info("The last words before the end.");
                // Ends only the journey's own process; the test lives on in another and reports
                // the signal.
                Process.GetCurrentProcess().Kill();
                break;
            case "A job is still running":
                // The job sleeps twenty times longer than this patience, so it is sure to be
                // running still when the patience ends.
                Jobs.Patience = TimeSpan.FromMilliseconds(50);
                Jobs.Run(() => Thread.Sleep(1000));
                game.Step();
                break;
            default:
                // Cover comes second and so lies over Save, where it catches the tap; the driver
                // tries for a second and then names what it reached.
                Show(Box("Save").With<Button>(), Box("Cover"));
                game.Tap("Save", seconds: 1);
                break;
        }

        // Gives faults that show only in a later frame the time to come up before the journey
        // ends.
        game.Wait(1);
    }

    /// <summary>
    /// Boxes share one size and place unless a test moves them, so the order of the children
    /// decides which is on top.
    /// </summary>
    private static Node Box(string name) => new Node(name, new RectTransform { SizeDelta = new Vector2(200, 80) }).With<Image>();

    private static void Show(params Node[] children) => new Node("Screen", new RectTransform(), children).With<Canvas>().Spawn();
}
