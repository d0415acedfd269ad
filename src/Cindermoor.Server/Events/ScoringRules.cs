using System.Globalization;
using HeroProto = Vexhollow.Devevez.Network.Proto.BattleEndRequestProto.Types.EventProto.Types.HeroProto;
using System.Text.Json;

namespace Cindermoor.Server;

/// <summary>
/// A task segment's rule set: items of an action, with conditions and score entries. It counts an action as the
/// client's battle score does: score x (1 + bonus) + extra, truncated.
/// </summary>
internal sealed class ScoringRules
{
    private readonly List<Item> items = [];

    public IReadOnlyList<Item> Items => items;

    public static ScoringRules Parse(string text)
    {
        var rules = new ScoringRules();
        if (string.IsNullOrWhiteSpace(text))
            return rules;

        using var json = JsonDocument.Parse(text);
        foreach (var item in json.RootElement.EnumerateArray())
        {
            var action = item.TryGetProperty("action", out var named) ? Text(named) : "SPEND";
            var conditions = item.TryGetProperty("rules", out var given)
                ? given.EnumerateObject().ToDictionary(rule => rule.Name.ToUpperInvariant(), rule => Text(rule.Value))
                : [];
            rules.items.Add(new Item(action.ToUpperInvariant(), conditions, Entries(item, "score"), Entries(item, "bonus"),
                Entries(item, "extra")));
        }

        return rules;
    }

    /// <summary>The points of an action, or null when no item counts it.</summary>
    public int? Count(EventAction action, Func<string, string, bool> holds)
    {
        var counted = items.Where(item => item.Action == action.Action && item.Conditions.All(rule => Holds(rule, action, holds)))
            .ToList();
        if (counted.Count == 0)
            return null;

        var (score, bonus, extra) = (0f, 0f, 0f);
        foreach (var item in counted)
        {
            score += item.Score.Sum(entry => entry.Points(action));
            bonus += item.Bonus.Sum(entry => entry.Points(action));
            extra += item.Extra.Sum(entry => entry.Points(action));
        }

        return (int)((score * (bonus + 1)) + extra);
    }

    /// <summary>
    /// A condition holds when the action's fact says so; one that the action knows nothing of, the player's state decides.
    /// </summary>
    private static bool Holds(KeyValuePair<string, string> rule, EventAction action, Func<string, string, bool> holds) =>
        action.Facts.TryGetValue(rule.Key, out var fact) ? fact == rule.Value : holds(rule.Key, rule.Value);

    private static List<ScoreEntry> Entries(JsonElement item, string member) => item.TryGetProperty(member, out var list)
        ? [.. list.EnumerateArray().Select(entry => new ScoreEntry(
            entry.TryGetProperty("amount", out var amount) ? amount.GetString() ?? "" : "",
            entry.TryGetProperty("rate", out var rate) ? rate.GetSingle() : 1))]
        : [];

    private static string Text(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();

    internal sealed record Item(
        string Action, Dictionary<string, string> Conditions, List<ScoreEntry> Score, List<ScoreEntry> Bonus,
        List<ScoreEntry> Extra);
}

/// <summary>
/// One score entry, counted from what the server sees: the action's amount, the battle's statistics for each hero
/// and for the squad, or without them the enemies that the battle is known to have defeated, and the stars. What it
/// cannot see counts 0, as the client counts the types it does not know.
/// </summary>
internal sealed record ScoreEntry(string Amount, float Rate)
{
    private static readonly Dictionary<string, Func<HeroProto, float>> HeroFields = new()
    {
        ["damage"] = hero => hero.Damage,
        ["damage_taken"] = hero => hero.DamageTaken,
        ["heal"] = hero => hero.Heal,
        ["hero_score"] = hero => hero.Score,
        ["dungeon_score"] = hero => hero.Score,
        ["kill_total"] = hero => hero.HeroKill + hero.MinionKill + hero.BuildingDestroy,
        ["building_destroy"] = hero => hero.BuildingDestroy,
        ["dead_hero"] = hero => hero.Dead ? 1 : 0,
        ["aoe_hero"] = hero => hero.AoeSkill ? 1 : 0,
        ["shield"] = hero => hero.Shield,
        ["damage_minion"] = hero => hero.MinionDamage,
        ["resurrect_minion"] = hero => hero.ResurrectMinion,
        ["damage_hit_max"] = hero => hero.DamageHitMax,
        ["debuff_copy"] = hero => hero.DebuffCopy,
        ["cast_effect"] = hero => hero.CastEffect,
    };

    private static readonly Dictionary<string, Func<BattleEndRequestProto.Types.EventProto, float>> SquadFields = new()
    {
        ["buff_members"] = battle => battle.BuffMember,
        ["buff_positive"] = battle => battle.BuffPositive,
        ["debuff"] = battle => battle.Debuff,
        ["shield_max"] = battle => battle.ShieldMax,
        ["minion_max"] = battle => battle.MinionMax,
        ["heal_minion"] = battle => battle.HealMinion,
    };

    public float Points(EventAction action)
    {
        var battle = action.Battle;
        var heroes = battle?.Hero ?? [];
        var points = Amount switch
        {
            "amount" => action.Amount,
            "star" => action.Stars,
            "kill_total" when battle is null => action.Defeated,
            "kill_max" =>
                heroes.Select(hero => (float)(hero.HeroKill + hero.MinionKill + hero.BuildingDestroy)).DefaultIfEmpty().Max(),
            _ when HeroFields.TryGetValue(Amount, out var field) => heroes.Sum(field),
            _ when SquadFields.TryGetValue(Amount, out var field) => battle is null ? 0 : field(battle),
            _ when HeroOf("damage_hero_") is { } id => heroes.Where(hero => hero.Id == id).Sum(hero => (float)hero.Damage),
            _ when HeroOf("score_hero_") is { } id => heroes.Where(hero => hero.Id == id).Sum(hero => (float)hero.Score),
            _ when HeroOf("hero_id_") is { } id => heroes.Count(hero => hero.Id == id),
            _ => 0,
        };
        return points * Rate;
    }

    private int? HeroOf(string prefix) => Amount.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(Amount[prefix.Length..], CultureInfo.InvariantCulture, out var id) ? id : null;
}
