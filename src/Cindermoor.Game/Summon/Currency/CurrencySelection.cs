namespace Vexhollow.Devevez;

/// <summary>
/// The units that the player has picked of each currency, kept by currency so that they stay with it however its card
/// is shown. Picks wait on their card until confirmed; confirmed ones form the payment, in the order of their first pick.
/// </summary>
public sealed class CurrencySelection(int totalNeeded)
{
    private readonly Dictionary<string, int> setAside = [];

    private readonly Subject<CurrencyData> changed = new();

    public List<CurrencyData> SelectedCurrencies { get; } = [];

    public List<int> SelectedCurrenciesValues { get; } = [];

    public int TotalNeeded => totalNeeded;

    public int TotalSelected { get; private set; }

    /// <summary>How many whole prices the picks pay.</summary>
    public int SummonCount => totalNeeded == 0 ? 0 : TotalSelected / totalNeeded;

    public bool Enough => TotalSelected >= totalNeeded;

    public PopupSelectCurrency.SelectCurrencyStatus Status { get; set; }

    /// <summary>Raised with a currency whenever the units taken off its card change.</summary>
    public Observable<CurrencyData> Changed => changed;

    /// <summary>The units of the last change, negative for a removal.</summary>
    public int AddedAmount { get; private set; }

    /// <summary>The units of a currency taken off its card, confirmed or waiting.</summary>
    public int SetAside(CurrencyData currency) => setAside.GetValueOrDefault(currency.name);

    /// <summary>The confirmed units of a currency, 0 when it is not picked.</summary>
    public int PickedOf(CurrencyData currency)
    {
        var index = SelectedCurrencies.FindIndex(selected => selected.id == currency.id);
        return index < 0 ? 0 : SelectedCurrenciesValues[index];
    }

    /// <summary>Takes up to the amount off a card that holds so many units in all, and returns what it took.</summary>
    public int Take(CurrencyData currency, int owned, int amount)
    {
        var picked = SetAside(currency);
        if (picked >= owned)
        {
            Log.Info("No resource left to add");
            return 0;
        }

        var taken = Math.Min(amount, owned - picked);
        if (taken < amount)
            Log.Info($"Tried add {amount} but only got {taken} left");
        setAside[currency.name] = picked + taken;
        changed.OnNext(currency);
        return taken;
    }

    /// <summary>Puts units that were taken but not confirmed back on their card.</summary>
    public void Return(CurrencyData currency, int amount)
    {
        setAside[currency.name] = Math.Max(0, SetAside(currency) - amount);
        changed.OnNext(currency);
    }

    public void Confirm(CurrencyData currency, int added)
    {
        var index = SelectedCurrencies.FindIndex(selected => selected.id == currency.id);
        if (index < 0)
        {
            Status = PopupSelectCurrency.SelectCurrencyStatus.AddNew;
            SelectedCurrencies.Add(currency);
            SelectedCurrenciesValues.Add(added);
        }
        else
        {
            Status = PopupSelectCurrency.SelectCurrencyStatus.AddOld;
            SelectedCurrenciesValues[index] += added;
            if (SelectedCurrenciesValues[index] == 0)
            {
                SelectedCurrencies.RemoveAt(index);
                SelectedCurrenciesValues.RemoveAt(index);
            }
        }

        TotalSelected += added;
        AddedAmount = added;
    }

    /// <summary>Gives a confirmed currency back to its card whole. False when it was not picked.</summary>
    public bool Remove(CurrencyData currency)
    {
        var index = SelectedCurrencies.FindIndex(selected => selected.id == currency.id);
        if (index < 0)
        {
            Log.Error("[ERROR] Can't remove currency " + currency.name + " because it is not in the list.");
            return false;
        }

        var value = SelectedCurrenciesValues[index];
        Status = PopupSelectCurrency.SelectCurrencyStatus.Remove;
        SelectedCurrencies.RemoveAt(index);
        SelectedCurrenciesValues.RemoveAt(index);
        setAside.Remove(currency.name);
        TotalSelected -= value;
        AddedAmount = -value;
        changed.OnNext(currency);
        return true;
    }

    /// <summary>The picks that pay exactly the whole prices: what lies beyond the last of them is not spent.</summary>
    public Cost[] Payment()
    {
        var cap = totalNeeded * SummonCount;
        var costs = new List<Cost>();
        var sum = 0;
        foreach (var (currency, value) in SelectedCurrencies.Zip(SelectedCurrenciesValues))
        {
            if (sum + value > cap)
            {
                costs.Add(new Cost(cap - sum, currency.name));
                break;
            }

            costs.Add(new Cost(value, currency.name));
            sum += value;
        }

        return [.. costs];
    }
}
