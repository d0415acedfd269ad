using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Fills the code name, element and level of an ability into the name of an asset or bundle.</summary>
public static class AbilityPlaceholders
{
    public static AbilityComponent? AbilityAt(this GameEntity owner, int abilityId) =>
        owner.hasTotalAbility ? owner.totalAbility.values.ElementAtOrDefault(abilityId) : null;

    /// <summary>The name stays as it is when the owner has no such ability.</summary>
    public static string Fill(string name, GameEntity owner, int abilityId) =>
        owner.AbilityAt(abilityId) is { } ability ? Fill(name, ability) : name;

    /// <summary>Without an ability, every placeholder reads "1".</summary>
    public static string Fill(string name, AbilityComponent? ability)
    {
        var words = new Dictionary<string, string>
        {
            ["CodeName"] = ability?.codeName ?? "1",
            ["Element"] = ability?.element.ToString() ?? "1",
            ["Level"] = ability?.level.ToString(CultureInfo.InvariantCulture) ?? "1",
        };
        if (name.AsSpan().ContainsAny('<', '>'))
            name = NamedFormatString.Format(name, words);

        return name;
    }
}
