using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Fills the code name, element and level of an ability into the name of an asset or bundle.</summary>
public static class AbilityPlaceholders
{
    /// <summary>
    /// The values that the effect actions last wrote, one table for all of them: a bundle of an action built for an owner
    /// without the ability reads those of the last action built with one, or "1" before any.
    /// </summary>
    private static readonly Dictionary<string, string> Shared = new()
    {
        ["CodeName"] = "1",
        ["Element"] = "1",
        ["Level"] = "1",
    };

    public static AbilityComponent? AbilityAt(this GameEntity owner, int abilityId) =>
        owner.hasTotalAbility ? owner.totalAbility.values.ElementAtOrDefault(abilityId) : null;

    /// <summary>The name stays as it is when the owner has no such ability.</summary>
    public static string Fill(string name, GameEntity owner, int abilityId) =>
        owner.AbilityAt(abilityId) is { } ability ? Fill(name, ability) : name;

    public static string Fill(string name, AbilityComponent ability) => Fill(name, Words(ability));

    /// <summary>Writes the ability's values to the shared table.</summary>
    public static void Remember(AbilityComponent ability)
    {
        foreach (var (key, value) in Words(ability))
            Shared[key] = value;
    }

    /// <summary>Fills a name from the shared table, whatever it holds at the moment.</summary>
    public static string FillFromShared(string name) => Fill(name, Shared);

    private static Dictionary<string, string> Words(AbilityComponent ability) => new()
    {
        ["CodeName"] = ability.codeName,
        ["Element"] = ability.element.ToString(),
        ["Level"] = ability.level.ToString(CultureInfo.InvariantCulture),
    };

    private static string Fill(string name, Dictionary<string, string> words) =>
        name.AsSpan().ContainsAny('<', '>') ? NamedFormatString.Format(name, words) : name;
}
