namespace Vexhollow.Devevez;

/// <summary>
/// Asks, after a moment of success, whether the player enjoys the game: at most once a cycle, never in the first steps,
/// and never again once the player has rated the game or written why not.
/// </summary>
public sealed class RateGameController
{
    public const string COMPLETED_RATE_US = "completed_rate_us";
    public const string EXPIRE_TIME_SHOW_RATE_US = "expire_time_show_rate_us";
    public const string HAS_LEGEND_OR_EPIC_HERO = "has_legend_or_epic_hero";
    public const string HAS_HIGH_LEAGUE = "has_high_league";
    public const string HAS_TOP_TEN = "has_top_ten";

    private static readonly string[] Triggers = [HAS_LEGEND_OR_EPIC_HERO, HAS_HIGH_LEAGUE, HAS_TOP_TEN];

    /// <summary>The flag is not read: the triggers decide.</summary>
    public void OpenRateGamePopup(bool canShowPopup)
    {
        if (TutorialManager.IsFTUE)
        {
            return;
        }

        var save = ServiceLocator.Get<ISaveData>();
        var now = TimerManager.CurrentStamp;
        if (save.Get(COMPLETED_RATE_US, false) || now <= save.Get(EXPIRE_TIME_SHOW_RATE_US, 0L))
        {
            return;
        }

        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (!Triggers.Any(trigger => save.Get(trigger, false)) || popups.GetCurrentPopupView is PopupFeedbackView)
        {
            return;
        }

        foreach (var trigger in Triggers)
        {
            save.Save(false, trigger, savedImmediately: true);
        }

        save.Save(now + MiscParams.TryGetLong("RateGameCycleDuration", 604800), EXPIRE_TIME_SHOW_RATE_US, savedImmediately: true);
        popups.ShowPopupImmediately<PopupFeedbackView>();
    }
}
