/*
 * Tracks how far a shard request has been filled and how much the player has given to it. The
 * target and the size of one donation come from the amounts for the hero's rarity and stay fixed,
 * while the two reactive counters change. Donate raises the player's own share, and
 * UpdateRequestValue sets the overall progress, so a donation needs both calls to show in full.
 */
namespace Vexhollow.Clan.Model;

public sealed class DonationRequest : IDonationRequest
{
    public DonationRequest(
        string id, IClanMember owner, CurrencyData currency, ClanDonationAmount amounts, int current, int playerDonated, long expireTime)
    {
        Id = id;
        Owner = owner;
        Currency = currency;
        DonationAmountData = amounts;
        Rarity = amounts.RarityType;
        Target = amounts.RequestAmount;
        Current.Value = current;
        PlayerDonatedAmount.Value = playerDonated;
        ExpireTime = expireTime;
    }

    public string Id { get; }

    public IClanMember Owner { get; }

    public CurrencyData Currency { get; }

    public RarityType Rarity { get; }

    public ClanDonationAmount DonationAmountData { get; }

    public int Target { get; }

    public ReactiveProperty<int> Current { get; } = new();

    public ReactiveProperty<int> PlayerDonatedAmount { get; } = new();

    public long ExpireTime { get; }

    public bool IsPlayerOwner => Owner.PlayerId == ServiceLocator.Find<IClan>()?.Player?.PlayerId;

    public bool IsFull => Current.Value >= Target;

    /// <summary>
    /// The expiry stamp itself is already too late: with ExpireTime 1000, 999 passes and 1000 does
    /// not.
    /// </summary>
    public bool CanDonate => !IsFull && TimerManager.CurrentStamp < ExpireTime;

    /// <summary>
    /// Looks at the player's side alone; fullness and expiry are CanDonate's part. With a limit of
    /// 3 and 10 shards a donation, a player at 20 may give again, and at 30 may not.
    /// </summary>
    public bool CanPlayerDonate =>
        !IsPlayerOwner && PlayerDonatedAmount.Value < MiscParams.GetInt("ClanDonationLimit") * DonationAmountData.DonateAmount;

    public void Donate()
    {
        if (CanPlayerDonate)
            PlayerDonatedAmount.Value += DonationAmountData.DonateAmount;
        else
            Log.Error("Can't donate to this request!");
    }

    /// <summary>
    /// Progress stays between zero and the target: with a target of 40, 45 becomes 40 and -3
    /// becomes 0.
    /// </summary>
    public void UpdateRequestValue(int value) => Current.Value = Math.Clamp(value, 0, Target);
}
