namespace Vexhollow.Clan.Model;

public interface IBaseClan
{
    string Id { get; set; }

    ReactiveProperty<string> Name { get; }

    ClanJoinType JoinType { get; set; }

    ReactiveProperty<int> MemberCount { get; }

    bool IsFullMember { get; }

    ReactiveProperty<string> Country { get; }

    int RequiredTrophy { get; set; }

    ReactiveProperty<int> Trophy { get; set; }

    ReactiveProperty<int> Banner { get; }
}

/// <summary>A clan as seen from outside.</summary>
public interface IClanInfo : IBaseClan
{
    int WeeklyDonation { get; }

    ReactiveProperty<bool> IsApplied { get; }

    bool CheckCanJoin(IClanMember member, out ClanJoinInfo joinInfo);
}

/// <summary>One of the player's own pending applications to another clan.</summary>
public interface IClanApplication : IClanInfo
{
    long AppliedTime { get; }

    /// <summary>Seconds until the application times out; zero or less once it has.</summary>
    long ExpireIn { get; }
}

/// <summary>Another player's application to join the player's clan.</summary>
public interface IMemberApplication : IMember
{
    long AppliedTime { get; }

    long ExpireIn { get; }

    ReactiveProperty<AcceptOrReject> AcceptOrReject { get; }

    long LastActiveTime { get; set; }
}

public interface IClanChatMessage
{
    string Id { get; }

    IClanMember Owner { get; }

    string Message { get; }

    long SentTime { get; }

    bool IsPinned { get; }

    ClanChatMessageType MessageType { get; }

    ClanChatSystemMessageType SystemMessageType { get; }

    void PinMessage(bool pin);
}

/// <summary>One open request of a clan member for shards of one hero.</summary>
public interface IDonationRequest
{
    string Id { get; }

    IClanMember Owner { get; }

    CurrencyData Currency { get; }

    RarityType Rarity { get; }

    ReactiveProperty<int> Current { get; }

    int Target { get; }

    ReactiveProperty<int> PlayerDonatedAmount { get; }

    bool IsPlayerOwner { get; }

    bool CanPlayerDonate { get; }

    bool CanDonate { get; }

    bool IsFull { get; }

    long ExpireTime { get; }

    ClanDonationAmount DonationAmountData { get; }

    void Donate();

    void UpdateRequestValue(int value);
}
