namespace Cindermoor.Tools;

/// <summary>Plays without sense or patience: mostly on what can be pressed, and often before the screen has settled.</summary>
public sealed class RandomPlayer(GameDriver game, int seed, Coverage coverage)
{
    private const int ShortestStretch = 30;
    private const int LongestStretch = 300;
    private const int LongestLag = 45;
    private const int InputsBetweenAbsences = 120;
    private const float SecondsToSettle = 1;

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> timesAimedAt = [];

    /// <summary>
    /// Sends the inputs in stretches. After each, it must get home, and find there what the server holds. A stretch ends early
    /// on a screen or popup that has not been left before, so that the way home is looked for from every place reached.
    /// </summary>
    public void Play(int inputs)
    {
        game.WaitForHome();
        game.Faults.CountsRefusals = true;
        using var watch = coverage.Watch(game);
        for (var end = coverage.Inputs + inputs; coverage.Inputs < end; coverage.Stretches++)
        {
            Jobs.Lag = random.Next(2) * random.Next(LongestLag);
            var stretchEnd = Math.Min(end, coverage.Inputs + random.Next(ShortestStretch, LongestStretch));
            for (; coverage.Inputs < stretchEnd && !IsSomewhereNew(); coverage.Inputs++)
            {
                Act();
                Hesitate();
                if (random.Next(InputsBetweenAbsences) == 0)
                    Fortune.PassTime(game, random);
            }

            TryEscapeFromSomewhereNew();
            game.FindWayHome(fightsOn: random.Next(4) > 0);
            game.Faults.ExcusedRefusal = null;
            StateOfRecord.Compare(game);
            Jobs.Lag = 0;
            Fortune.ChangeWealth(game, random);
            Fortune.WinCampaignLevel(game, random);
        }
    }

    private bool IsSomewhereNew() => Coverage.Place is { } place && !coverage.Left.ContainsKey(place);

    /// <summary>Notes whether Escape alone leaves a new place. Escape is not the only way out, so that fails nothing.</summary>
    private void TryEscapeFromSomewhereNew()
    {
        game.Wait(SecondsToSettle);
        if (Coverage.Place is not { } place || coverage.Left.ContainsKey(place))
            return;

        Note("Escape from somewhere new");
        game.Key(InputKey.Escape);
        game.Wait(SecondsToSettle);
        coverage.Left[place] = Coverage.Place != place;
    }

    private void Act()
    {
        // Left to chance alone, hardly a battle would get to its end.
        if (game.CanMove() && random.Next(4) > 0)
        {
            Note("move");
            game.MakeMove();
            return;
        }

        switch (random.Next(100))
        {
            case < 58:
                Tap(Aim());
                break;
            case < 68:
                TapQuickly(Aim(), again: true);
                break;
            case < 74:
                TapQuickly(Aim(), again: false);
                break;
            case < 82:
                Tap(Anywhere());
                break;
            case < 91:
                Drag(random.Next(2) == 0 ? Aim() : Anywhere(), Anywhere());
                break;
            case < 93:
                PressThroughEscape(Aim());
                break;
            case < 95:
                Note("wheel");
                game.Wheel(Anywhere(), random.Next(-5, 6));
                break;
            default:
                Note("Escape");
                game.Key(InputKey.Escape);
                break;
        }
    }

    private void Tap(Vector2 point)
    {
        Note("tap", point);
        game.Hold(point, seconds: random.Next(20) == 0 ? 1 : 0);
    }

    /// <summary>Two taps, the second on the same spot or on whatever else could be pressed before the first.</summary>
    private void TapQuickly(Vector2 first, bool again)
    {
        var second = again ? first : Aim();
        Note("quick tap", first);
        InputFeed.Tap(first);
        game.Step(random.Next(2, 12));
        Note("second tap", second);
        InputFeed.Tap(second);
        game.Step(2);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Note("drag", from);
        game.Drag(from, to, seconds: 0.05f + random.NextSingle() * 0.4f);
    }

    /// <summary>The screen changes under a finger that is still down.</summary>
    private void PressThroughEscape(Vector2 point)
    {
        Note("Escape while pressing", point);
        InputFeed.MovePointer(point);
        InputFeed.PressPointer();
        game.Step();
        InputFeed.MovePointer(random.Next(2) == 0 ? point : Anywhere());
        game.Key(InputKey.Escape);
        game.Step(random.Next(20));
        InputFeed.ReleasePointer();
        game.Step(2);
    }

    private void Hesitate() => game.Wait(random.NextSingle() * random.Next(10) switch { < 4 => 0.1f, < 9 => 0.8f, _ => 2.5f });

    private Vector2 Anywhere() => new(random.Next(Display.Width), random.Next(Display.Height));

    /// <summary>Prefers what has seldom been pressed, so that the play spreads, and what leads into a battle.</summary>
    private Vector2 Aim()
    {
        var targets = game.Pressables().ToList();
        if (targets.Count == 0)
            return Anywhere();

        var (target, point) = targets.MaxBy(each => Math.Pow(random.NextDouble(), Reluctance(each.Target)));
        timesAimedAt[target.Path] = timesAimedAt.GetValueOrDefault(target.Path) + 1;
        return point;
    }

    private double Reluctance(SceneObject target) => target.Name switch
    {
        "ButtonBattle" or "ButtonAttack" or "Attack" or "ButtonStartBattle" or "ButtonStartLevel" => 0.7,
        "CampaignBaseUICard" or "DungeonBaseUICard" => 0.7,
        "ButtonPause" or "ButtonRetreat" => 8,
        _ when target.IsQuit() => 1000,
        "Gold" or "Gem" or "Food" or "Energy" => 12,
        _ when target.Path.Contains("Milestone") || target.GetComponentsInChildren<Image>().Any(image => image.Grey) => 20,
        _ => Math.Log2(2 + timesAimedAt.GetValueOrDefault(target.Path)),
    };

    private void Note(string input, Vector2? point = null) => Log.Info(
        $"Input {coverage.Inputs}: {input} {(point is { } at ? EventSystem.Raycast(at)?.Path : "")}");
}
