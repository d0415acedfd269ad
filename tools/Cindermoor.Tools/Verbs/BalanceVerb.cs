using System.CommandLine;
using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>
/// Plays every campaign level and dungeon floor over a run of seeds, with a weak player and with auto-play, and prints the
/// share of battles won. Each party is what a player can have by then, at level one unless it is told to be levelled.
/// </summary>
internal static class BalanceVerb
{
    /// <summary>The starting heroes of a new player.</summary>
    private static readonly int[] Starters = [101, 702, 303, 404, 205];

    /// <summary>After the second chapter: its stars give the shards of Wrestler 802, of water, strong against fire.</summary>
    private static readonly int[] AfterMarsh = [802, 702, 303, 404, 105];

    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Battles for each level and player.", DefaultValueFactory = _ => 10 };
        var only = new Option<string>("--only") { Description = "Only the levels whose stage contains this text." };
        var party = new Option<string>("--party") { Description = "Hero ids, as 101,702, in place of the usual parties." };
        var data = new Option<DirectoryInfo>("--data") { Description = "The data folder; a temporary one by default." };
        var heroLevel = new Option<int>("--level") { Description = "The level of the party's heroes.", DefaultValueFactory = _ => 1 };
        var difficulty = new Option<string>("--difficulty") { Description = "Hard or Nightmare in place of the normal levels." };
        var command = new Command("balance", "Measures how often each level is won.") { seeds, only, party, data, heroLevel, difficulty };
        command.SetAction(parsed =>
        {
            var wanted = Levels(parsed.GetValue(difficulty))
                .Where(level => level.Stage.Contains(parsed.GetValue(only) ?? "", StringComparison.Ordinal));
            if (parsed.GetValue(party) is { } ids)
                wanted = wanted.Select(level => level with { Party = [.. ids.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture))] });
            var options = new DriverOptions { DataFolder = parsed.GetValue(data)?.FullName, StopsAtFault = false };
            return GameDriver.Drive(options, game =>
            {
                game.Boot();
                foreach (var level in wanted.ToArray())
                    Measure(game, level, parsed.GetValue(seeds), parsed.GetValue(heroLevel));
            });
        });
        return command;
    }

    /// <param name="difficulty">Also leaves the dungeons out, which have no difficulties.</param>
    private static IEnumerable<BalanceLevel> Levels(string? difficulty)
    {
        // The first chapter's stars and chests give the earth heroes 105 and 605, but they do no better in the second
        // chapter than the starting party does.
        foreach (var (chapter, party) in new[] { ("Forest", Starters), ("Marsh", Starters), ("Cinder", AfterMarsh) })
        {
            foreach (var level in Enumerable.Range(1, 8))
                yield return new BalanceLevel(difficulty == null ? $"{chapter}:{level}" : $"{chapter}:{level}:{difficulty}", party);
        }

        if (difficulty != null)
            yield break;

        // Both dungeons are open from the start.
        foreach (var dungeon in new[] { 1, 2 })
        {
            foreach (var floor in Enumerable.Range(1, 5))
                yield return new BalanceLevel($"dungeon:{dungeon}:{floor}", Starters);
        }
    }

    private static void Measure(GameDriver game, BalanceLevel level, int seeds, int heroLevel)
    {
        var setup = new BattleSetup { Party = level.Party, Level = heroLevel, Stage = level.Stage };
        var weak = Wins(seed => Play(game, setup with { Seed = seed }, game.PlayBattle));
        var auto = Wins(seed => Play(game, setup with { Seed = seed, Auto = true }, game.AwaitResult));
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture, $"{level.Stage,-14} weak {weak,3}/{seeds}  auto {auto,3}/{seeds}  party={string.Join(',', level.Party)}"));

        int Wins(Func<int, bool> won) => Enumerable.Range(1, seeds).Count(won);
    }

    private static bool Play(GameDriver game, BattleSetup setup, Func<bool> fight)
    {
        game.StartBattle(setup);
        try
        {
            return fight();
        }
        catch (JourneyException stalled)
        {
            Console.WriteLine($"  {setup}: {stalled.Message}");
            return false;
        }
    }
}

/// <summary>A level to measure, and the party that plays it.</summary>
internal sealed record BalanceLevel(string Stage, int[] Party);
