using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>One score entry of a rule set: what it counts in a battle, for each hero and for the whole squad.</summary>
public interface IRuleSetScore
{
    RuleSetScoreType Type { get; }

    /// <summary>The values that the "amount" text carried, in order.</summary>
    string[] Value { get; }

    string[] DisplayValue { get; }

    float Rate { get; }

    /// <summary>The points of each hero by static id, and of the squad under <see cref="RuleSetScore.SHARED"/>.</summary>
    Dictionary<int, (float Score, bool Excluded)> DetailedScore { get; }

    string Description { get; }

    /// <summary>The entry's points for the battle so far.</summary>
    float UpdateScore(BattleAchievementData battle);

    /// <summary>Forgets the details and the choices of the last battle.</summary>
    void Reset();

    string GetDisplayString(float score);
}

/// <summary>Marks the class that counts one score type.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RuleSetScoreTypeAttribute(RuleSetScoreType type) : Attribute
{
    public RuleSetScoreType Type => type;
}

public abstract class RuleSetScore(RuleSetScoreType type, float rate, string[] values) : IRuleSetScore
{
    public const int SHARED = 0;
    public const string RATE = "rate";
    public const string AMOUNT = "amount";

    public static readonly string[] kSubstitute = ["id_value", "star_value", "role_value", "element_value", "rarity_value"];

    private static readonly Lazy<(RuleSetScoreType Type, Regex? Pattern, string Name)[]> Amounts = new(BuildAmounts);
    private static readonly Lazy<Dictionary<RuleSetScoreType, Type>> Classes = new(BuildClasses);

    private (GameLanguage Language, string Text)? description;

    public virtual RuleSetScoreType Type => type;

    public virtual string[] Value => values;

    public virtual string[] DisplayValue => Value;

    public virtual float Rate => rate;

    public virtual Dictionary<int, (float Score, bool Excluded)> DetailedScore { get; } = [];

    /// <summary>Made once for each language, so that a switch of language is not answered in the one before.</summary>
    public virtual string Description
    {
        get
        {
            var language = ServiceLocator.Find<ILocalizationManager>()?.CurrentLanguage ?? GameLanguage.None;
            if (description is not { } kept || kept.Language != language)
            {
                kept = (language, string.Format(
                    CultureInfo.InvariantCulture, UIText.Get(string.Format(CultureInfo.InvariantCulture, "!!SCORE_RULE_{0}", Type)),
                    [.. DisplayValue]));
                description = kept;
            }

            return kept.Text;
        }
    }

    /// <summary>The entry of one JSON score object. An amount that names nothing gives a NONE entry.</summary>
    public static IRuleSetScore Create(JsonElement json)
    {
        var rate = json.TryGetProperty(RATE, out var given) && given.ValueKind == JsonValueKind.Number ? given.GetSingle() : 1;
        var (kind, found) = (RuleSetScoreType.NONE, Array.Empty<string>());
        if (json.TryGetProperty(AMOUNT, out var amount) && amount.GetString() is { } text)
        {
            foreach (var entry in Amounts.Value)
            {
                if (entry.Pattern?.Match(text) is { Success: true } match)
                {
                    (kind, found) = (entry.Type, [.. match.Groups.Cast<Group>().Skip(1).Select(group => group.Value)]);
                    break;
                }

                if (entry.Pattern is null && text == entry.Name)
                {
                    kind = entry.Type;
                    break;
                }
            }
        }

        return Create(kind, found, rate);
    }

    public static IRuleSetScore Create(RuleSetScoreType type, string[] values, float rate)
    {
        if (Classes.Value.TryGetValue(type, out var scoreClass))
            return (IRuleSetScore)Activator.CreateInstance(scoreClass, type, rate, values)!;

        Log.Info($"RuleSetScoreType {type} hasn't been implemented yet, use CommonRuleSetScore instead.");
        return new CommonRuleSetScore(type, rate, values);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} - {1} - {2}", Type, string.Join(",", Value), Rate);

    public virtual float UpdateScore(BattleAchievementData battle)
    {
        DetailedScore.Clear();
        foreach (var hero in battle.heroesData.Values)
            Add(hero.id, Filter(hero) ? HeroScore(hero) * Rate : 0);
        Add(SHARED, SharedScore(battle) * Rate);
        return FinalScore(DetailedScore);
    }

    public virtual void Reset() => DetailedScore.Clear();

    public virtual string GetDisplayString(float score) => FormatNumberHelper.ConvertToCurrencyNumber((int)score);

    protected virtual float HeroScore(HeroAchievementData hero) => 0;

    protected virtual float SharedScore(BattleAchievementData battle) => 0;

    protected virtual float FinalScore(Dictionary<int, (float Score, bool Excluded)> details) =>
        details.Values.Sum(detail => detail.Score);

    protected virtual bool Filter(HeroAchievementData hero) => true;

    private void Add(int key, float points) => DetailedScore[key] = DetailedScore.TryGetValue(key, out var detail)
        ? (detail.Score + points, detail.Excluded)
        : (points, false);

    private static (RuleSetScoreType, Regex?, string)[] BuildAmounts() =>
    [
        .. Enum.GetValues<RuleSetScoreType>().Order().Select(kind =>
        {
            var name = kind.ToString().ToLowerInvariant();
            var pattern = kSubstitute.Aggregate(name, (text, word) => text.Replace(word, "(.+)", StringComparison.Ordinal));
            return (kind, pattern == name ? null : new Regex(pattern + "$", RegexOptions.CultureInvariant), name);
        }),
    ];

    private static Dictionary<RuleSetScoreType, Type> BuildClasses()
    {
        var table = new Dictionary<RuleSetScoreType, Type>();
        foreach (var type in DeclaredTypes.AssignableTo(typeof(RuleSetScore).Assembly, typeof(RuleSetScore)).Where(type => !type.IsAbstract))
        {
            if (type.GetCustomAttribute<RuleSetScoreTypeAttribute>() is not { } marker)
                Log.Warning($"[WARNING] Class {type} inherited from RuleSetScore but doesn't have attribute RuleSetScoreType???");
            else if (!table.TryAdd(marker.Type, type))
                Log.Error($"[ERROR] There are more than 1 class have attribute RuleSetScoreType.{marker.Type}, 1 is {type}???");
        }

        return table;
    }
}

/// <summary>The entry of a type that the client does not count: it scores 0 and keeps its type for its text.</summary>
[RuleSetScoreType(RuleSetScoreType.NONE)]
public sealed class CommonRuleSetScore(RuleSetScoreType type, float rate, string[] values) : RuleSetScore(type, rate, values);

/// <summary>
/// The hero that an extreme-value type keeps: the one with the most points, or the fewest. A later hero with equal
/// points does not take over, and the choice lasts from one count to the next until a reset.
/// </summary>
public sealed class ExtremeChoice(bool keepsMost)
{
    private int chosen = -1;

    public void Forget() => chosen = -1;

    /// <summary>Marks every other key excluded, and gives the kept hero's points.</summary>
    public float Final(Dictionary<int, (float Score, bool Excluded)> details)
    {
        foreach (var (key, detail) in details.Where(detail => detail.Key != RuleSetScore.SHARED).ToList())
        {
            if (!details.TryGetValue(chosen, out var best) || (keepsMost ? detail.Score > best.Score : detail.Score < best.Score))
                chosen = key;
        }

        foreach (var key in details.Keys.ToList())
        {
            if (key != chosen)
                details[key] = (details[key].Score, true);
        }

        return details.TryGetValue(chosen, out var kept) ? kept.Score : 0;
    }
}
