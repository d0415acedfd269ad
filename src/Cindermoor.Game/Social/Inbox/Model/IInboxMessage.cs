namespace Vexhollow.Devevez;

/// <summary>One message of the player's inbox, as the controller and the screens see it.</summary>
public interface IInboxMessage
{
    string Id { get; }

    /// <summary>Seconds since 1970 UTC.</summary>
    long Created { get; }

    /// <summary>A text key; for a clan invitation a format of the inviter's name.</summary>
    string Title { get; }

    string Content { get; }

    /// <summary>Seconds since 1970 UTC; below 1 for never.</summary>
    long Expiry { get; }

    bool IsExpired { get; }

    /// <summary>Read on the server.</summary>
    ReactiveProperty<bool> Status { get; set; }

    /// <summary>Read on this device, which the dot shows.</summary>
    ReactiveProperty<bool> LocalStatus { get; set; }

    /// <summary>When the rewards were collected, in seconds since 1970 UTC; 0 until then.</summary>
    ReactiveProperty<long> Claimed { get; set; }

    int RewardCount { get; }

    bool ClaimedReward { get; }

    void Claim(long time);
}
