namespace Vexhollow.Devevez;

/// <summary>
/// The points that a running player battle will earn in the player's tournament. It shows only in a player battle
/// that counts, and goes when the tournament's entries are used up.
/// </summary>
public sealed class CompetitiveEventScoreView : Component
{
    internal Label scoreText = null!;
    internal Label eventName = null!;

    private BattleEventScore? battleEventScore;
    private BattleAchievementDataUpdatedSignal? records;

    public void LoadFinished()
    {
        if (battleEventScore is not { } score || BattleHud.Mode != BattleMode.PVP)
        {
            Object.SetActive(false);
            return;
        }

        FollowRecords();
        score.Init(BattleMode.PVP);
        var counts = score.CompetitiveEvent is not null && !score.HittedMaxTrigger;
        Object.SetActive(counts);
        if (counts)
            eventName.Text = score.CompetitiveEvent!.StaticData.Name;
    }

    internal static Node Layout(CompetitiveEventScoreView view) =>
        Kit.Pill(
                Kit.Icon(Icons.Trophy, 32),
                Kit.Column(
                        Kit.Caption("", 16).Named("Event").Into(out view.eventName),
                        Kit.Number("0", 24).Named("Score").Into(out view.scoreText))
                    .Gap(0))
            .Named("TournamentScore").Height(64);

    protected override void OnStart()
    {
        if (ServiceLocator.Find<EventController>() is null)
        {
            Object.SetActive(false);
            return;
        }

        battleEventScore = new BattleEventScore();
        battleEventScore.ScoreValue.Subscribe(value => scoreText.Text = FormatNumberHelper.ConvertToCurrencyNumber(value)).AddTo(this);
        this.ListenTo(ServiceLocator.Find<PreperationFinishSignal>(), ready =>
        {
            if (ready)
                LoadFinished();
        });
        Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        records?.RemoveListener(OnRecord);
        battleEventScore?.Dispose();
    }

    /// <summary>
    /// The battle's controller registers its own record signal after this view has started, so the signal is taken when
    /// the battle has loaded; one taken earlier would never be raised.
    /// </summary>
    private void FollowRecords()
    {
        var current = ServiceLocator.Find<BattleAchievementDataUpdatedSignal>();
        if (current == records)
            return;

        records?.RemoveListener(OnRecord);
        records = current;
        records?.AddListener(OnRecord);
    }

    private void OnRecord(BattleAchievementData data) => battleEventScore?.UpdateScore(data);
}
