namespace Cindermoor.Server;

/// <summary>The player's currencies. The client applies the same rules for itself, so the two must be kept alike.</summary>
internal sealed class Wallet : PlayerState
{
    public Dictionary<string, Account> Accounts { get; set; } = [];

    public int Balance(string currency) => Settled(currency).Amount;

    /// <summary>Negative for a currency without a cap.</summary>
    public int Capacity(string currency)
    {
        var capacity = Player.Profile.LevelRow.Costs("CurrencyCap").FirstOrDefault(cap => cap.Name == currency).Amount is > 0 and var atLevel
            ? atLevel
            : RowOf(currency).Int("VisualCapacity", -1);

        // The kingdom's storehouses raise the cap of what they store.
        return capacity < 1 ? capacity : capacity + Player.State<Kingdom>().Storage(currency);
    }

    /// <summary>Refuses the call if the player cannot pay.</summary>
    public void Pay(params IEnumerable<Cost> costs)
    {
        foreach (var (currency, amount) in costs.Where(cost => cost.Amount != 0))
        {
            var account = Settled(currency);
            Refusal.Unless(amount > 0, $"A price of {amount} {currency}.");
            Refusal.Unless(account.Amount >= amount, $"Not enough {currency}.", ErrorCode.NotEnoughResources);

            // A currency that grows begins a fresh period at the moment that it stops being full.
            if (Capacity(currency) is > 0 and var capacity && account.Amount >= capacity)
                account.CountedUntil = Now;
            account.Amount -= amount;
        }
    }

    /// <summary>Adds whatever the capacity, as rewards do.</summary>
    public void Add(Cost gain) => Raise(Settled(gain.Name), gain.Amount, capacity: -1);

    /// <summary>Adds as far as the capacity allows, and returns what went in.</summary>
    public int AddWithinCapacity(Cost gain) => Raise(Settled(gain.Name), gain.Amount, Capacity(gain.Name));

    /// <summary>Tops up to the capacity, and keeps what lies beyond it.</summary>
    public void Refill(string currency)
    {
        if (Capacity(currency) is >= 0 and var capacity)
        {
            var account = Settled(currency);
            account.Amount = Math.Max(account.Amount, capacity);
        }
    }

    /// <summary>Books all that has grown so far. Do this before a capacity changes.</summary>
    public void Settle()
    {
        foreach (var currency in Tables["Currency"].Where(row => Generation.Of(row) is not null))
            Settled(currency["Name"]);
    }

    public override void Describe(CommonInitResponseProto session)
    {
        Settle();
        foreach (var (name, account) in Accounts)
            session.UserResource.Add(new ResourceProto { Name = name, Amount = account.Amount, Update = account.CountedUntil });
    }

    protected override void Begin()
    {
        foreach (var gift in Tables.NewPlayer.Costs("Currencies"))
            Add(gift);
    }

    private static int Raise(Account account, long gain, int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(gain);
        var room = (capacity < 0 ? int.MaxValue : capacity) - account.Amount;
        var added = (int)Math.Clamp(room, 0, gain);
        account.Amount += added;
        return added;
    }

    private Row RowOf(string currency) => Tables["Currency"].Get("Name", currency);

    private Account Settled(string currency)
    {
        var generation = Generation.Of(RowOf(currency), Player.State<Kingdom>().GenerationFactor(currency));
        if (!Accounts.TryGetValue(currency, out var account))
            account = Accounts[currency] = new Account { CountedUntil = Now };

        if (generation is not null)
        {
            // Counted until a time that the clock, moved back, has not reached: the time it went back grows nothing, and
            // counting goes on from now, as the client counts from what it is told, rather than waiting for that time.
            account.CountedUntil = Math.Min(account.CountedUntil, Now);
            (var grown, account.CountedUntil) = generation.Since(account.CountedUntil, Now);
            Raise(account, grown, Capacity(currency));
        }

        return account;
    }

    internal sealed class Account
    {
        public int Amount { get; set; }
        public long CountedUntil { get; set; }
    }
}
