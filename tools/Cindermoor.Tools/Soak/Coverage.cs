using R3;

namespace Cindermoor.Tools;

/// <summary>What random play has done and where it has been. It travels from leg to leg of a journey.</summary>
public sealed class Coverage
{
    public int Inputs { get; set; }
    public int Stretches { get; set; }

    /// <summary>How often each screen came on top, each kind of battle ended, and each call was made.</summary>
    public SortedDictionary<string, int> Reached { get; init; } = [];

    /// <summary>The screens from which the way home has been looked for, and whether Escape alone left each.</summary>
    public SortedDictionary<string, bool> Left { get; init; } = [];

    /// <summary>The screen or popup on top, by the name that <see cref="Reached"/> counts.</summary>
    public static string? Place =>
        ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is { } screen ? NameOf(screen) : null;

    public override string ToString() =>
        $"{Inputs} inputs in {Stretches} stretches reached:\n"
        + string.Join('\n', Reached.Select(each => $"{each.Value,6} {each.Key}"))
        + $"\nleft home from {Left.Count} places; Escape did not leave "
        + string.Join(", ", Left.Where(each => !each.Value).Select(each => each.Key));

    internal IDisposable Watch(GameDriver game)
    {
        var screens = ServiceLocator.Get<ScreenManager>().OnCurrentScreenChange;
        var outcomes = Observable.EveryValueChanged(game, Outcome).Subscribe(Count);
        screens.AddListener(CountScreen);
        return Disposable.Create(() =>
        {
            screens.RemoveListener(CountScreen);
            outcomes.Dispose();
            foreach (var code in game.Server.Switches.Requests.Where(request => request.All(char.IsDigit)))
                Count($"call {code}");
        });
    }

    private static string NameOf(Screen screen) => screen.GetType() == typeof(Screen) ? screen.Name : screen.GetType().Name;

    private static string? Outcome(GameDriver game) => game.IsBattleOver() && Contexts.sharedInstance.gameState is var battle
        ? $"battle {battle.battleMode.value} {(battle.winOrLose.value > 0 ? "won" : "lost")}"
        : null;

    private void CountScreen(Screen screen) => Count(NameOf(screen));

    private void Count(string? place)
    {
        if (place is not null)
            Reached[place] = Reached.GetValueOrDefault(place) + 1;
    }
}
