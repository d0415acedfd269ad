namespace Vexhollow.Devevez;

/// <summary>The columns that every event table has.</summary>
public sealed record EventColumns(
    string Name = "",
    string Description = "",
    EventMode EventMode = EventMode.SOLO,
    EventBannerSize BannerSize = EventBannerSize.Small,
    string BannerUrl = "",
    List<string>? Tasks = null,
    List<IEntryRule>? Entry = null,
    int Weight = 0,
    bool Featured = false,
    string FeaturedReward = "");

/// <summary>The time window of a row. Each number of seconds is -1 where its cell was empty.</summary>
public sealed record EventWindow(
    DateTime StartDate, DateTime EndDate, long Duration = -1, long Recurring = -1, long PreDuration = -1,
    long PostDuration = -1);
