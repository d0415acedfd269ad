/*
 * Admits a player to a dungeon level or refuses with the first rule that fails. Admit goes from
 * the dungeon to the level to the squad: schedule and entry requirement, then unlocking and
 * one-time wins, then the active preset. Entry requirements count heroes in the whole roster,
 * level requirements only those in that squad.
 */
using System.Text.RegularExpressions;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Server;

/// <summary>Decides whether a player may start a dungeon level.</summary>
internal sealed class DungeonGate(Player player)
{
    /// <summary>
    /// Sent only with the squad's refusal, which sets it apart from the other refusals here.
    /// </summary>
    private const int WrongFormation = 2;

    private DungeonProgress Progress => player.State<DungeonProgress>();

    public void Admit(Dungeon dungeon, DungeonLevel level)
    {
        Refusal.Unless(dungeon.IsOpen(player.World.Now), "The dungeon is closed.");
        Refusal.Unless(MayEnter(dungeon), "The player does not meet the dungeon's entry requirement.");

        var history = Progress.Of(dungeon);
        var rule = level.Requirement == "" ? new() : DungeonLevelRequirementProto.Parser.ParseJson(level.Requirement);
        Refusal.Unless(IsUnlocked(history, level.Number, rule.DungeonRank), "The level is locked.");
        Refusal.Unless(!level.IsOneTime || !history.HasWon(level.Number), "The level can be won only once.");

        // As in the preparation screen, only a requirement that names heroes holds a squad back.
        var squad = history.Presets[history.Active].Where(id => id > 0).ToList();
        // Each such kind needs Amount squad members that are both listed and grown: with Amount 2
        // and one of two listed heroes below Level, the count is 1 and the squad fails.
        var fits = rule.Hero.Where(kind => kind.Id.Count > 0)
            .All(kind => squad.Count(id => kind.Id.Contains(id) && IsGrown(id, kind)) >= kind.Amount);
        Refusal.Unless(squad.Count > 0 && fits, "The squad does not fit the level.", WrongFormation);
    }

    /// <summary>
    /// Level 1 and levels already won are open; otherwise level 3, say, needs a win on level 2,
    /// with at least the rank named, if any.
    /// </summary>
    private static bool IsUnlocked(DungeonHistory history, int level, string rankNeeded) =>
        level == 1
        || history.HasWon(level)
        || (history.HasWon(level - 1)
            && (rankNeeded == "" || history.Levels[level - 1].Rank >= System.Enum.Parse<DungeonRank>(rankNeeded, true)));

    private bool MayEnter(Dungeon dungeon)
    {
        if (dungeon.EntryRequirement == "")
            return true;

        // The table writes this JSON without quotes.
        var rule = DungeonEntryRequirementProto.Parser.ParseJson(
            Regex.Replace(dungeon.EntryRequirement, @"[a-zA-Z_]\w*", "\"$0\""));
        // Both numbers must be above zero; otherwise no earlier win is asked for.
        var needsEarlier = rule is { DungeonId: > 0, DungeonLevel: > 0 };
        return player.Profile.Level >= rule.PlayerLevel
            && player.Profile.HighestLeague >= rule.PlayerLeague
            && (!needsEarlier || Progress.Of(new Dungeon(player.World.Tables, rule.DungeonId)).HasWon(rule.DungeonLevel))
            && rule.Hero.All(kind => player.State<Roster>().Heroes.Keys.Count(id => IsOfKind(id, kind)) >= kind.Amount);
    }

    private bool IsOfKind(int heroId, HeroRequirementProto kind)
    {
        // A kind that lists ids ignores its level, star, element and trait here.
        if (kind.Id.Count > 0)
            return kind.Id.Contains(heroId);

        var row = player.World.Tables["Character"].Get("Id", heroId);
        // An empty element or trait list lets any hero pass, and of a hero's roles only the first
        // counts.
        return IsGrown(heroId, kind)
            && (kind.Element.Count == 0 || kind.Element.Contains(row["ElementType"]))
            && (kind.Trait.Count == 0 || row.Split("Role").Take(1).All(kind.Trait.Contains));
    }

    private bool IsGrown(int heroId, HeroRequirementProto kind) =>
        player.State<Roster>().Get(heroId) is var hero && hero.Level >= kind.Level && hero.Star >= kind.Star;
}
