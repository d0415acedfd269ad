/*
 * Runs a text script against a game, one command a line, from top to bottom. Play hands each line
 * to Run, which splits off the first word and picks a branch by it; the branch turns the rest into
 * points, numbers or names and calls the driver. No state is kept between lines apart from the
 * game itself, so each command starts from the screen that the one before left. The first line
 * that fails ends the script.
 */
using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>A text file of commands for the <see cref="GameDriver"/>, one a line.</summary>
internal sealed class PlayScript(string[] lines)
{
    /// <summary>
    /// Run doesn't read this text, so a change to its switch has to be repeated here by hand.
    /// </summary>
    public const string Help = """
        A file of commands, one a line; # starts a comment. A PLACE is an object's name, Ancestor/Name,
        or X,Y in pixels from the top left, as on a screenshot.
          tap PLACE              drag PLACE to PLACE     wheel NOTCHES [PLACE]
          type TEXT              key Escape              scene NAME
          wait SECONDS           wait NAME, wait home    gone NAME
          advance SECONDS        tree [NAME]             shot FILE.png
          still FRAMES           draws each frame from the still picture and whole too, and fails if they differ
          only SCENE             move (on the board)     fight (to the result)
          lessons TASK           taps what the lessons point at until the tutorial task is done
          lessons until NAME     taps what the lessons point at until NAME shows
          lessons until says KEY taps what the lessons point at until the trainer says the text KEY, as !!TUTORIAL_DUNGEON_BOMB
          battle [party=101,702 waves=1101,1105/1701 level=10 enemylevel=1 strength=1 seed=1 auto]
                                 stage=Forest:3, Forest:3:Hard or dungeon:2:5 fights that level's waves
        """;

    /// <summary>
    /// Splits lines as Run does, so a commented "# shot a.png" doesn't count: its first word is
    /// "#".
    /// </summary>
    public bool TakesShots => lines.Any(line => Split(line).First == "shot");

    public void Play(GameDriver game)
    {
        foreach (var (index, line) in lines.Index())
        {
            try
            {
                Run(game, line);
            }
            catch (Exception error) when (error is JourneyException or FormatException or ArgumentException)
            {
                // Blank lines and comments count too, so the number matches the script in an
                // editor. Exceptions of other types pass through without a line number.
                throw new JourneyException($"Line {index + 1} ({line.Trim()}): {error.Message}");
            }
        }
    }

    /// <summary>
    /// Cases are tried from the top and words must match in case, so "Tap" ends in the default
    /// branch.
    /// </summary>
    private static void Run(GameDriver game, string line)
    {
        switch (Split(line))
        {
            // A # counts only at the start: in "tap Play # now" the place is "Play # now".
            case ("" or ['#', ..], _):
                break;
            case ("tap", var place):
                game.Tap(Place(game, place));
                break;
            // " to " is preferred, so that names may hold spaces; "drag A B" works as well. Any
            // other number of parts falls through to the default error.
            case ("drag", var rest) when rest.Split(rest.Contains(" to ") ? " to " : " ") is [var from, var to]:
                game.Drag(Place(game, from), Point(to) ?? game.PositionOf(game.WaitFor(to)));
                break;
            case ("wheel", var rest) when Split(rest) is var (notches, place):
                game.Wheel(place == "" ? Input.PointerPosition : Place(game, place), Number(notches));
                break;
            case ("type", var text):
                game.Type(text);
                break;
            case ("key", var key):
                game.Key(Enum.Parse<InputKey>(key, ignoreCase: true));
                break;
            case ("move", _):
                game.MakeMove();
                break;
            case ("battle", var setup):
                game.StartBattle(BattleSetup.Parse(setup));
                break;
            // Must stay above the two cases below: "until says KEY" would otherwise wait for an
            // object named "says KEY", and "until NAME" would be parsed as a task.
            case ("lessons", var rest) when Split(rest) is ("until", var words) && Split(words) is ("says", var key):
                // The text may spell a line break as a backslash and an n, which is made a real
                // one before comparing.
                game.FollowLessons(until: () => ServiceLocator.Find<Vexhollow.TutorialSystem.TutorialDialogView>() is { IsShown: true } dialog
                    && dialog.Message == UIText.Get(key).Replace("\\n", "\n", StringComparison.Ordinal));
                break;
            case ("lessons", var rest) when Split(rest) is ("until", var name):
                game.FollowLessons(until: () => game.Find(name) is { ActiveInHierarchy: true });
                break;
            case ("lessons", var task):
                game.FollowLessons(until: () => Vexhollow.TutorialSystem.TutorialManager.CheckCompletedTask(
                    Enum.Parse<Vexhollow.TutorialSystem.TutorialTaskName>(task, ignoreCase: true)));
                break;
            case ("fight", _):
                game.WaitForBattle();
                // A lost battle is only printed; the script goes on.
                Console.WriteLine($"{(game.PlayBattle() ? "Won" : "Lost")}. {game.DescribeBattle()}");
                break;
            case ("only", var name):
                game.LoadScene(name, LoadSceneMode.Single);
                break;
            case ("scene", var name):
                game.LoadScene(name);
                break;
            // A first digit decides: "wait 2.5" is a time, while an object whose name starts with
            // a digit can't be waited for here.
            case ("wait", [>= '0' and <= '9', ..] seconds):
                game.Wait(Number(seconds));
                break;
            case ("wait", "home"):
                game.WaitForHome();
                break;
            case ("wait", var name):
                game.WaitFor(name);
                break;
            case ("gone", var name):
                game.WaitUntilGone(name);
                break;
            case ("advance", var seconds):
                // Passes the whole time in one long frame, where wait steps through ordinary ones.
                game.Advance(TimeSpan.FromSeconds(Number(seconds)));
                break;
            case ("tree", var name):
                Console.Write(game.Tree(name == "" ? null : name));
                break;
            case ("still", var frames):
                game.CheckStillPicture((int)Number(frames));
                break;
            case ("shot", var file):
                game.Shot(file);
                break;
            default:
                throw new JourneyException("There is no such command; see --help.");
        }
    }

    /// <summary>
    /// Gives an empty remainder for a lone word, which lets cases treat a missing argument as "".
    /// </summary>
    private static (string First, string Remainder) Split(string text) =>
        text.Trim().Split(' ', 2, StringSplitOptions.TrimEntries) is [var first, var rest] ? (first, rest) : (text.Trim(), "");

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static Vector2 Place(GameDriver game, string place) => Point(place) ?? game.Reach(place);

    /// <summary>
    /// Script pixels count down from the top and the game's count up from the bottom: at a height
    /// of 1080, "200,100" becomes (200, 980). Null means that the text isn't two whole numbers, and
    /// callers then take it as a name.
    /// </summary>
    private static Vector2? Point(string text) =>
        text.Split(',') is [var x, var y] && int.TryParse(x, CultureInfo.InvariantCulture, out var left) && int.TryParse(y, CultureInfo.InvariantCulture, out var top)
            ? new Vector2(left, Display.Height - top)
            : null;
}
