using System.Diagnostics;
using Cindermoor.Desktop;
using Vexhollow.ChatServices;

namespace Cindermoor.Tools;

/// <summary>
/// Starts the game in the window as the program does, closes what greets the player at home, opens one room as he
/// would and leaves the game on it, and weighs the processor time of the whole process while the window paces itself.
/// </summary>
internal static class IdleTrial
{
    public const string Cpu = "idle_cpu_percent";
    public const string ChatCpu = "idle_chat_cpu_percent";

    // What greets a player comes within a second or two of home, and a calendar's list of gifts a second after it.
    private const double GreetingsOverSeconds = 3;

    // Long enough for a room's pictures to have loaded, its figures to have settled into their idling and the chat to
    // have fetched its room's history, and for the full rate that input brings to have run out.
    private const double SettlingSeconds = 5;
    private const double MeasuredSeconds = 10;
    private const double PatienceSeconds = 90;
    private const double TapAgainSeconds = 2;
    private const float SwipeShare = 0.4f;
    private const int SwipeFrames = 15;

    /// <summary>The places that a player leaves the game on, each weighed in a process of its own.</summary>
    public static IReadOnlyList<IdleRoom> Rooms { get; } =
    [
        new("idle", Cpu, Button: null, () => true),
        new("idle-heroes", "idle_cpu_percent_heroes", "ButtonHeroes", () => ServiceLocator.Find<HeroRoomScreen>() is { IsOpened: true }),
        new("idle-summon", "idle_cpu_percent_summon", "ButtonSummon", () => ServiceLocator.Find<SummonInfoPanelView>() is { IsOpened: true }),
        new("idle-shop", "idle_cpu_percent_shop", "ButtonShop", () => ServiceLocator.Find<ShopView>() is { IsOpened: true }),
        new("idle-events", "idle_cpu_percent_events", "ButtonEvents", () => ServiceLocator.Find<EventRoomScreen>() is { IsOpened: true }),
        new("idle-clan", "idle_cpu_percent_clan", nameof(ClanBaseUICardView), () => IsPopupOpen<PopupClan>()),
        new("idle-chat", ChatCpu, "ButtonChat", () => IsPopupOpen<PopupChatView>()),
    ];

    public static IEnumerable<Trial> Trials => Rooms.Select(room => new Trial(room.Trial, () => Run(room), room.Figure));

    private static IGamePopupManager? Popups => ServiceLocator.Find<IGamePopupManager>();

    private static bool IsPopupOpen<T>() where T : BasePopupView => Popups?.GetCurrentPopupView is T { IsOpened: true };

    private static int Run(IdleRoom room) => TrialFolder.Run(folder => Measure(folder, room));

    private static int Measure(string dataFolder, IdleRoom room)
    {
        using var game = new GameComposition(dataFolder, configFile: null, seed: 1, tutorialDone: true);
        game.BeginStart();
        using var host = new DesktopHost();
        game.Start();

        var percent = -1.0;
        string? failure = null;
        var isOver = false;
        using var steps = Visit(room, result => percent = result, why => failure = why).GetEnumerator();
        FrameLoop.Attach(FramePhase.FrameEnd, () =>
        {
            if (isOver)
                return;
            if (Time.PreciseUnscaledNow > PatienceSeconds + SettlingSeconds + MeasuredSeconds)
                failure = $"Waited in vain for {steps.Current}.";
            else if (steps.MoveNext())
                return;
            isOver = true;
            Application.Quit();
        });
        host.Run();

        if (percent < 0)
        {
            Console.Error.WriteLine(failure ?? "The window closed before the figure was weighed.");
            return 1;
        }

        Figures.Print(room.Figure, Math.Round(percent));
        return 0;
    }

    /// <summary>One step a frame: each yields what it waits for.</summary>
    private static IEnumerable<string> Visit(IdleRoom room, Action<double> weighed, Action<string> failed)
    {
        while (!GameDriver.IsInBase || Scenes.FindComponent<LoadingScreenView>() is not null)
            yield return "home";

        // Closes with the back key whatever opens over home, as a player who came for something else does.
        for (var quietSince = Time.PreciseUnscaledNow; Time.PreciseUnscaledNow - quietSince < GreetingsOverSeconds;)
        {
            if (Popups is { IsAnyPopupOpen: true } popups)
            {
                if (popups.GetCurrentPopupView is { IsOpened: true })
                    InputFeed.TapKey(InputKey.Escape);
                quietSince = Time.PreciseUnscaledNow;
            }

            yield return "the greetings to close";
        }

        if (room.Button is { } button)
        {
            // A tap on a button that was still coming into place is tried again.
            while (!room.IsOpen())
            {
                if (FindShown(button) is { ScreenRect.Center: var point })
                {
                    // A card beyond the screen's edge is brought in by a swipe along its strip.
                    if (point.X > Display.Width)
                    {
                        foreach (var step in Swipe(point with { X = Display.Width / 2f }, -Display.Width * SwipeShare))
                            yield return step;
                    }
                    else
                    {
                        InputFeed.Tap(point);
                    }
                }

                for (var since = Time.PreciseUnscaledNow; Time.PreciseUnscaledNow - since < TapAgainSeconds && !room.IsOpen();)
                    yield return $"{button} to open its room";
            }
        }

        for (var since = Time.PreciseUnscaledNow; Time.PreciseUnscaledNow - since < SettlingSeconds;)
            yield return "the room to settle";

        var (start, processorTime, popup) = (Time.PreciseUnscaledNow, ProcessorTime(), Popups?.GetCurrentPopupView);
        while (Time.PreciseUnscaledNow - start < MeasuredSeconds)
            yield return "the measure to end";

        if (room.IsOpen() && Popups?.GetCurrentPopupView == popup)
            weighed(100 * (ProcessorTime() - processorTime).TotalSeconds / (Time.PreciseUnscaledNow - start));
        else
            failed($"The room of {room.Figure} closed, or something opened over it, while it was weighed.");
    }

    private static IEnumerable<string> Swipe(Vector2 from, float across)
    {
        InputFeed.MovePointer(from);
        InputFeed.PressPointer();
        for (var frame = 1; frame <= SwipeFrames; frame++)
        {
            yield return "a swipe";
            InputFeed.MovePointer(from + new Vector2(across * frame / SwipeFrames, 0));
        }

        InputFeed.ReleasePointer();
    }

    private static RectTransform? FindShown(string name) =>
        Scenes.FindComponents<RectTransform>().FirstOrDefault(each => each.Name == name && each.Object.ActiveInHierarchy);

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}

/// <summary>A place that a player leaves the game on, and the button on home that opens it; none for home itself.</summary>
internal sealed record IdleRoom(string Trial, string Figure, string? Button, Func<bool> IsOpen);
