/*
 * Holds the reward bands of tournaments and turns each band into display text. A container starts
 * without ranks and is filled band by band. Description picks its wording from value type and
 * position, Title swaps in a special text for the first three places, and both fetch their texts
 * through GetLocalizedString.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The reward bands of a tournament, by the band index that the server names.</summary>
public interface ICompetitiveEventRewardData
{
    string Id { get; }

    Dictionary<int, ICompetitiveEventRewardDataRank> Ranks { get; }
}

/// <summary>One band: a rank position (Flat) or a top percentage (Percent), and what it pays.</summary>
public interface ICompetitiveEventRewardDataRank
{
    string Description { get; }

    int Index { get; }

    ValueType ValueType { get; }

    int Value { get; }

    List<Cost> Rewards { get; }

    string Title { get; }

    string GetLocalizedString(string key);
}

public sealed class CompetitiveEventRewardData(string id) : ICompetitiveEventRewardData
{
    public string Id => id;

    public Dictionary<int, ICompetitiveEventRewardDataRank> Ranks { get; } = [];
}

public class CompetitiveEventRewardDataRank(int index, ValueType valueType, int value, List<Cost> rewards)
    : ICompetitiveEventRewardDataRank
{
    /// <summary>
    /// Indexed by Value - 1, so the order must follow ranks 1 to 3.
    /// </summary>
    private static readonly string[] Podium = ["!!FIRST_ST", "!!SECOND_ND", "!!THIRD_RD"];

    public virtual int Index => index;

    public virtual ValueType ValueType => valueType;

    public virtual int Value => value;

    public virtual List<Cost> Rewards => rewards;

    /// <summary>
    /// Flat 2 gives "2" followed by the text of "!!SECOND_ND"; Flat 10 puts 10 into "!!TOP_FLAT";
    /// Percent 3 takes the last arm.
    /// </summary>
    public virtual string Description => ValueType switch
    {
        ValueType.Flat when IsPodium => Value.ToString(CultureInfo.InvariantCulture) + GetLocalizedString(Podium[Value - 1]),
        ValueType.Flat => Format("!!TOP_FLAT"),
        _ => Format("!!TOP_PERCENT"),
    };

    /// <summary>
    /// A Percent band of 1 to 3 fails the type check and falls back to Description.
    /// </summary>
    public virtual string Title => ValueType == ValueType.Flat && IsPodium
        ? GetLocalizedString(string.Format(CultureInfo.InvariantCulture, "!!COMPETITIVE_RANK_{0}", Value))
        : Description;

    /// <summary>
    /// Also bounds the Podium lookup: 0 or 4 would index outside the array.
    /// </summary>
    private bool IsPodium => Value is >= 1 and <= 3;

    /// <summary>The key itself when there are no texts.</summary>
    public virtual string GetLocalizedString(string key) => ServiceLocator.Find<ILocalizationManager>()?.GetText(key) ?? key;

    private string Format(string key) => string.Format(CultureInfo.InvariantCulture, GetLocalizedString(key), Value);
}
