/*
 * Holds the player's currencies as one reactive amount for each name, and carries out gains,
 * spending and affordability checks on them. The constructor opens an account for each name in the
 * database, FindOrOpenAccount opens one that is still missing, and OpenAccount ties it to
 * currencyChangeSignal, so a changed amount reaches the signal whichever method wrote it. Unforced
 * adding and SetResources keep to the capacity, while UpdateResources and InitResourceData write
 * the amount as given. The Minus methods do not check the balance, so a caller that must not
 * overspend uses TryMinusResources or asks IsAbleToUseCurrency first.
 */
using System.Globalization;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

public sealed partial class PlayerData
{
    public readonly Dictionary<string, ReactiveProperty<int>> resourceCollection = [];

    /// <summary>
    /// Resolved before the constructor body runs, which opens the accounts with both of these, so
    /// the services must be registered before a PlayerData is made.
    /// </summary>
    private readonly CurrenciesDatabase currencies = ServiceLocator.Get<CurrenciesDatabase>();
    private readonly CurrencyChangeSignal currencyChangeSignal = ServiceLocator.Get<CurrencyChangeSignal>();

    /// <summary>What has been spent through <see cref="TryMinusResources(string, int)"/> since login.</summary>
    public Dictionary<string, int> ResourceSpent { get; } = [];

    public bool HasCurrency(string name) => Account(name) != null;

    /// <summary>
    /// An unknown currency reads as 0, just like an empty one; HasCurrency tells the two apart.
    /// </summary>
    public int GetResourceValue(string name) => Account(name)?.Value ?? 0;

    public int GetResourceValue(CurrencyCategory category) => AccountsOf(category).Sum(amount => amount.Value);

    /// <summary>Negative for a currency without a cap.</summary>
    public int GetCapacityResource(string name) => (int)Math.Min(currencies.GetDataById(name)?.GetCapacity() ?? 0, int.MaxValue);

    public bool IsCurrencyFull(string name, int amountToBeAdded = 0)
    {
        // A capacity of 0 (not in the database) or below (no cap) can never be full.
        if (Account(name) is not { } amount || GetCapacityResource(name) is not (>= 1 and var capacity))
        {
            return false;
        }

        // Asks whether the amount would not fit, with at least 1 to add. With a capacity of 100,
        // holding 100 is full and 99 is not; holding 95, adding 5 still fits and adding 6 does
        // not. The sum is a long so that it can't overflow.
        return (long)amount.Value + Math.Max(amountToBeAdded, 1) > capacity;
    }

    public bool IsAbleToUseCurrency(
        string name, int value, bool showUpSell, bool showNotEnoughMessage = true, Action? onSold = null, Action? onCancel = null)
    {
        // For a missing account the comparison with null is false, so an unknown currency can't
        // pay even a price of 0.
        if (Account(name)?.Value >= value)
        {
            return true;
        }

        if (showUpSell)
        {
            // The answer is still false after the offer is dispatched; a caller that wants to go
            // on after a sale has to do so from onSold.
            ServiceLocator.Get<UpSellSignal>().Dispatch(name, value, showNotEnoughMessage, onSold, onCancel);
        }

        return false;
    }

    public bool IsAbleToUseCurrency(Cost cost, bool showUpSell) => IsAbleToUseCurrency(cost.Name, cost.Value, showUpSell);

    /// <summary>
    /// Stops at the first cost that can't be paid, so at most one offer is dispatched for the whole
    /// list.
    /// </summary>
    public bool IsAbleToUseCurrency(IEnumerable<Cost> costs, bool showUpSell) =>
        costs.All(cost => IsAbleToUseCurrency(cost, showUpSell));

    /// <summary>How many times the costs can be paid; -1 when there are none.</summary>
    public int CountMaxUnitCanUse(IEnumerable<Cost> costPerUnit) =>
        costPerUnit.Select(cost => cost.Value == 0 ? 0 : GetResourceValue(cost.Name) / cost.Value).DefaultIfEmpty(-1).Min();

    /// <summary>Adds up to the capacity, or past it when forced. An amount already above the capacity stays.</summary>
    public int AddResources(string name, int value, bool isForce = false)
    {
        RefuseNegative("Can't add negative resource \"{0} {1}\", use <see cref=\"TryMinusResources\" instead", name, value);
        CurrencyAnalytic(name, value, gainOrSpend: true);
        var capacity = isForce ? -1 : GetCapacityResource(name);
        if (FindOrOpenAccount(name) is not { } amount)
        {
            return 0;
        }

        // With a capacity of 100, holding 95 and adding 10 gives 100, while holding 120 keeps 120
        // as the ceiling and stays there. A forced add is bounded by int.MaxValue alone.
        var ceiling = capacity < 0 ? int.MaxValue : Math.Max(capacity, amount.Value);
        // Returns the number assigned, not a fresh read: if a listener spends some of the amount
        // during the assignment, the caller still gets what was held right after the gain.
        // CollectCurrency relies on this for the amounts it shows.
        return amount.Value = (int)Math.Min((long)amount.Value + value, ceiling);
    }

    public int AddResources(Cost cost, bool isForce = false) => AddResources(cost.Name, cost.Value, isForce);

    public void AddResources(IEnumerable<Cost> costs, bool isForce = false)
    {
        foreach (var cost in costs)
        {
            AddResources(cost, isForce);
        }
    }

    public int ForceAddResource(string name, int value) => AddResources(name, value, isForce: true);

    public int ForceAddResource(Cost cost) => AddResources(cost, isForce: true);

    public void ForceAddResource(IEnumerable<Cost> costs) => AddResources(costs, isForce: true);

    public int SetResources(string name, int value)
    {
        RefuseNegative("Can't set negative resource \"{0} {1}\", use <see cref=\"TryMinusResources\" instead", name, value);
        var capacity = GetCapacityResource(name);
        // Unlike AddResources, this also cuts down to the capacity an amount that was already
        // above it: setting 150 under a cap of 100 gives 100.
        return FindOrOpenAccount(name) is { } amount ? amount.Value = capacity < 0 ? value : Math.Min(value, capacity) : 0;
    }

    /// <summary>
    /// Writes the value with no check of sign or capacity, and throws for a name that has no
    /// account.
    /// </summary>
    public void UpdateResources(string name, int value) => resourceCollection[name].Value = value;

    /// <summary>Subtracts without a lower bound.</summary>
    public int MinusResources(string name, int value)
    {
        if (AccountToCharge(name) is not { } amount)
        {
            return 0;
        }

        CurrencyAnalytic(name, value, gainOrSpend: false);
        var capacity = GetCapacityResource(name);
        // Has to be read before the subtraction, which may take the amount below the capacity.
        // With a capacity of 10, spending 3 from 10 restarts the update time of a generated
        // currency, but spending 3 from 9 leaves its clock running.
        var wasFull = capacity >= 1 && amount.Value >= capacity;
        amount.Value -= value;
        if (value >= 1 && wasFull && currencies[name].isAutoGenerate)
        {
            ResetUpdateTimeToNow(name);
        }

        return amount.Value;
    }

    public int MinusResources(Cost cost) => MinusResources(cost.Name, cost.Value);

    public void MinusResources(IEnumerable<Cost> costs)
    {
        foreach (var cost in costs)
        {
            MinusResources(cost);
        }
    }

    /// <summary>
    /// Leaves out what MinusResources does around the subtraction: no analytics, and no restart of
    /// the generation clock.
    /// </summary>
    public int ForceMinusResources(string name, int value) => AccountToCharge(name) is { } amount ? amount.Value -= value : 0;

    public bool TryMinusResources(string name, int value)
    {
        if (!IsAbleToUseCurrency(name, value, showUpSell: false))
        {
            return false;
        }

        MinusResources(name, value);
        DictionaryExtensions.TryAdd(ResourceSpent, name, value);
        return true;
    }

    public bool TryMinusResources(Cost cost) => TryMinusResources(cost.Name, cost.Value);

    public void InitResourceData(IEnumerable<ResourceProto> resources)
    {
        foreach (var resource in resources)
        {
            // Looks only among open accounts, so a name the server knows and this wallet does not
            // is logged and skipped, and the remaining currencies still load.
            if (Account(resource.Name) is not { } amount)
            {
                Log.Error($"Check error here, currency {resource.Name} not found in database..");
                continue;
            }

            amount.Value = resource.Amount;
            lastUpdateResourceTime[resource.Name] = resource.Update;

            // Restarted from the server's update: the old countdown would count twice a unit the server's amount holds.
            if (GetTimeStateCurrency(resource.Name) is { } state && currencies.TryGetDataById(resource.Name, out var currency))
            {
                GoOnFromLastUpdate(currency, state);
            }
        }
    }

    public IDisposable? SubscribeResource(string name, Action<int> onResourceUpdate) =>
        FindOrOpenAccount(name)?.Subscribe(onResourceUpdate);

    /// <summary>Reports the total of the category whenever one of its currencies changes.</summary>
    public IDisposables SubscribeResource(CurrencyCategory category, Action<int> onResourceUpdate)
    {
        var subscriptions = new IDisposables();
        foreach (var amount in AccountsOf(category))
        {
            subscriptions.Add(amount.Subscribe(_ => onResourceUpdate(GetResourceValue(category))));
        }

        return subscriptions;
    }

    public void CurrencyAnalytic(string name, int value, bool gainOrSpend) => CurrencyAnalytics.Track(name, value, gainOrSpend);

    private static void RefuseNegative(string format, string name, int value)
    {
        if (value < 0)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, format, value, name));
        }
    }

    // An empty cost has no name at all.
    private ReactiveProperty<int>? Account(string? name) => name == null ? null : resourceCollection.GetValueOrDefault(name);

    private ReactiveProperty<int>? AccountToCharge(string name)
    {
        if (!HasCurrency(name))
        {
            Log.Info("we dont have this currency");
        }

        return Account(name);
    }

    /// <summary>
    /// Currencies of the category without an open account are left out, so they add nothing to a
    /// total and are not subscribed to.
    /// </summary>
    private IEnumerable<ReactiveProperty<int>> AccountsOf(CurrencyCategory category) =>
        currencies.GetCurrencies(category).Select(currency => Account(currency.name)).OfType<ReactiveProperty<int>>();

    /// <summary>
    /// Null means that the name is neither open nor in the database; callers turn that into 0 or a
    /// null subscription.
    /// </summary>
    private ReactiveProperty<int>? FindOrOpenAccount(string name) =>
        Account(name) ?? (currencies.ContainsKey(name) ? OpenAccount(name) : null);

    private ReactiveProperty<int> OpenAccount(string name)
    {
        // Stored in the dictionary before the subscription is made, so a listener of the signal
        // can already look the account up.
        var amount = resourceCollection[name] = new ReactiveProperty<int>(0);
        // Captured by the subscription below, so each account remembers its own last value: going
        // from 0 to 50 to 30 reports (0, 50) and then (50, 30).
        var lastSeen = 0;
        amount.Subscribe(value =>
        {
            // Stored before the signal: after a listener changed the amount again, the next signal would report a wrong old one.
            var old = lastSeen;
            lastSeen = value;
            currencyChangeSignal.Dispatch(name, old, value);
        });
        return amount;
    }
}
