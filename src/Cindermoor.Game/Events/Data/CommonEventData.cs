/*
 * Exposes the shared columns of an event row as read-only properties over one EventColumns record,
 * and lets derived rows override the featured banner and the time offset.
 */
namespace Vexhollow.Devevez;

/// <summary>What every event row holds. Set once, when the row is read.</summary>
public class CommonEventData(string id, EventColumns columns) : IEventData
{
    public const string BEGINNER = "BEGINNER_";
    public const string FEATURED_SUFFIX = "_LONG";

    public string Id => id;

    /// <summary>
    /// Matches anywhere in the id and by exact case: "X_BEGINNER_1" counts, "beginner_1" does not.
    /// </summary>
    public bool IsBeginner => Id.Contains(BEGINNER, StringComparison.Ordinal);

    public string Name => columns.Name;

    public string Description => columns.Description;

    public EventMode EventMode => columns.EventMode;

    public EventBannerSize BannerSize => columns.BannerSize;

    public string BannerUrl => columns.BannerUrl;

    public virtual string BannerUrlFeatured => BannerUrl + FEATURED_SUFFIX;

    /// <summary>
    /// Null columns become an empty list, so callers can loop without a null check.
    /// </summary>
    public List<string> Tasks { get; } = columns.Tasks ?? [];

    public List<IEntryRule> Entry { get; } = columns.Entry ?? [];

    public int Weight => columns.Weight;

    public bool Featured => columns.Featured;

    public virtual long DeltaTime => 0;

    public string FeaturedReward => columns.FeaturedReward;

    public override string ToString() => Id;
}
