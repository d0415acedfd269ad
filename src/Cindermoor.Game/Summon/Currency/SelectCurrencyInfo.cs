namespace Vexhollow.Devevez;

/// <summary>What the currency selection is asked to pay: any currencies of a category, in whole prices of an option.</summary>
public sealed class SelectCurrencyInfo(CurrencyCategory currencyCategory, int summonOption, int cost, Action<Cost[]> summonAction)
{
    public CurrencyCategory CurrencyCategory { get; } = currencyCategory;

    /// <summary>Receives the payment when the player summons.</summary>
    public Action<Cost[]> SummonAction { get; } = summonAction;

    /// <summary>The pulls of the option; carried for the caller.</summary>
    public int SummonOption { get; } = summonOption;

    /// <summary>The units that one purchase of the option costs.</summary>
    public int Cost { get; } = cost;
}
