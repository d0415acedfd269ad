using System.Globalization;
using PVPChestProto =
    Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.UserDataProto.Types.ChestProto.Types.PVPChestProto;

namespace Vexhollow.Devevez;

/// <summary>A battle slot, where a won chest waits and opens, or the star slot, which restocks with time.</summary>
public sealed class ChestSlotData : IDisposable
{
    private const int StarChestId = 3;

    public int position;
    public long openAt;

    private IDisposable? starChestRestockListener;
    private long _restockStarChestTime;
    private int _starRequired;

    public ChestSlotData(int position, PVPChestProto? chest) : this(position, chest?.ChestId ?? 0)
    {
        openAt = chest?.OpenAt ?? 0;
        Status.Value = chest is { ChestId: > 0 } ? (ChestState)chest.Status : ChestState.Empty;
        if (Status.Value == ChestState.Opening && CountDownTime < 1)
        {
            Status.Value = ChestState.ReadyToCollect;
        }
    }

    /// <summary>A chest that has just been won.</summary>
    public ChestSlotData(int position, int chestId)
    {
        this.position = position;
        BoostId = GetCurrentBoostId();
        ChestId.Value = chestId;
        Status.Value = ChestState.ReadyToOpen;
        UnlockTime = ServiceLocator.Get<ChestDatabase>().GetValueOrDefault(chestId)?.UnlockTime ?? 0;
    }

    /// <summary>The star slot.</summary>
    public ChestSlotData(int position, int star, int amount, long last)
    {
        this.position = position;
        BoostId = GetCurrentBoostId();
        Type.Value = ChestType.Star;
        Star.Value = star;
        Amount.Value = amount;
        Last = last;
        _starRequired = MiscParams.GetInt("StarChestStarRequired");
        StarChestRestock();
        Amount.Subscribe(_ => OnStockChanged());
        Star.Subscribe(_ => RefreshStarStatus());
    }

    /// <summary>A still copy, for display.</summary>
    public ChestSlotData(ChestSlotData source)
    {
        position = source.position;
        openAt = source.openAt;
        BoostId = source.BoostId;
        Last = source.Last;
        UnlockTime = source.UnlockTime;
        Type.Value = source.Type.Value;
        Status.Value = source.Status.Value;
        Star.Value = source.Star.Value;
        Amount.Value = source.Amount.Value;
        ChestId.Value = source.Type.Value == ChestType.Star ? StarChestId : source.ChestId.Value;
    }

    public ReactiveProperty<ChestType> Type { get; } = new(ChestType.Battle);

    public ReactiveProperty<ChestState> Status { get; } = new();

    public ReactiveProperty<int> ChestId { get; } = new();

    /// <summary>Stars gathered toward the next star chest.</summary>
    public ReactiveProperty<int> Star { get; } = new();

    /// <summary>Star chests in stock.</summary>
    public ReactiveProperty<int> Amount { get; } = new();

    /// <summary>The time from which the next restock is counted.</summary>
    public long Last { get; set; }

    public long UnlockTime { get; set; }

    public int BoostId { get; set; }

    public long CountDownTime => Math.Max(0, openAt + UnlockTime - TimerManager.CurrentStamp);

    public long RestockStarChestTime => _restockStarChestTime >= 1
        ? _restockStarChestTime
        : _restockStarChestTime = long.Parse(MiscParams.Get("StarChestGetCycle").Split('-')[0], CultureInfo.InvariantCulture);

    public long TimeToGetNewStarChest => Math.Max(0, RestockStarChestTime + Last - TimerManager.CurrentStamp);

    public int GetCurrentBoostId() => BoostIdFor(ServiceLocator.Get<WinningStreakManager>().WinningStreak);

    public void UpdateBoostId(int winningStreak) => BoostId = BoostIdFor(winningStreak);

    /// <summary>Adds the star chests that are due, or waits for the next one.</summary>
    public void StarChestRestock()
    {
        var room = MiscParams.GetInt("StarChestMaximumAmount") - Amount.Value;
        if (room <= 0)
        {
            return;
        }

        var due = (long)MathF.Floor((float)(TimerManager.CurrentStamp - Last) / RestockStarChestTime);
        starChestRestockListener?.Dispose();
        if (due > 0)
        {
            Last += due * RestockStarChestTime;
            Amount.Value += (int)Math.Min(due, room);
            return;
        }

        // Counted on the server's clock from the last restock: a timer that set that time to its own firing would lose
        // the cycles that passed while the game was away.
        var nextAt = Last + RestockStarChestTime;
        starChestRestockListener = ServerClock.Ticks.Where(now => now >= nextAt).Subscribe(_ => StarChestRestock());
    }

    /// <summary>
    /// Adds the star chests that were due at the server's time, which may be past a restock moment that this clock has
    /// not reached: the server counted that restock in its answer, and it is not made again when this clock gets there.
    /// </summary>
    public void RestockAsOf(long serverTime)
    {
        var room = MiscParams.GetInt("StarChestMaximumAmount") - Amount.Value;
        var due = (Math.Max(serverTime, TimerManager.CurrentStamp) - Last) / RestockStarChestTime;
        if (room <= 0 || due <= 0)
        {
            return;
        }

        Last += due * RestockStarChestTime;
        Amount.Value += (int)Math.Min(due, room);
    }

    /// <summary>
    /// Takes the count that the server holds after a collect. Having made room, the server has used every cycle due at
    /// its time, so its stock counts from the last restock moment up to then. That moment may lie before one that this
    /// clock has passed since, or after the one at which this clock filled a stock that the server filled only later:
    /// the count is the server's as of its time, and the restock goes on from there.
    /// </summary>
    public void TakeStarChest(int held, long serverTime)
    {
        var cycle = RestockStarChestTime;
        var cycles = Math.DivRem(serverTime - Last, cycle, out var rest);
        Last += (rest < 0 ? cycles - 1 : cycles) * cycle;
        Amount.Value = held;
        StarChestRestock();
    }

    public void Dispose() => starChestRestockListener?.Dispose();

    private static int BoostIdFor(int winningStreak)
    {
        var streaks = ServiceLocator.Get<WinningStreakDatabase>();
        return streaks.GetDataById(Math.Min(winningStreak, streaks.Count))?.boostId ?? 0;
    }

    private void OnStockChanged()
    {
        SetStarStatus();
        StarChestRestock();
        ServiceLocator.Find<UpdateChestSignal>()?.Dispatch(this, null);
    }

    private void RefreshStarStatus()
    {
        SetStarStatus();
        ServiceLocator.Find<UpdateChestSignal>()?.Dispatch(this, null);
    }

    private void SetStarStatus()
    {
        var lacksStars = Star.Value < _starRequired;
        var withStock = lacksStars ? ChestState.RequiredKeys : ChestState.ReadyToCollect;
        Status.Value = Amount.Value < 1 ? ChestState.Empty : withStock;
    }
}

public sealed class ChestSlotCollection : ReactiveCollection<ChestSlotData>;
