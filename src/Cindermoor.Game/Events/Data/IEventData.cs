namespace Vexhollow.Devevez;

/// <summary>The static row of an event.</summary>
public interface IEventData
{
    string Id { get; }

    bool IsBeginner { get; }

    string Name { get; }

    string Description { get; }

    EventMode EventMode { get; }

    EventBannerSize BannerSize { get; }

    string BannerUrl { get; }

    string BannerUrlFeatured { get; }

    /// <summary>Ids of the task table, in order.</summary>
    List<string> Tasks { get; }

    /// <summary>All must pass for the player to take part.</summary>
    List<IEntryRule> Entry { get; }

    int Weight { get; }

    bool Featured { get; }

    /// <summary>Seconds that the event adds to the server clock when it reads the time.</summary>
    long DeltaTime { get; }

    string FeaturedReward { get; }
}
