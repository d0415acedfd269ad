namespace Vexhollow.Devevez;

/// <summary>
/// The points that a running player battle will earn in the player's tournament. It goes in any other battle and when
/// the tournament's entries are used up; in a player battle that counts for no tournament it shows no points.
/// </summary>
public sealed class CompetitiveEventScoreView : Component
{
    internal SceneObject text = null!;
    internal Label score = null!;

    private BattleEventScore? battleEventScore;
    private BattleAchievementDataUpdatedSignal? records;

    public void LoadFinished()
    {
        if (BattleHud.Mode != BattleMode.PVP || battleEventScore is not { } scorer)
        {
            Object.SetActive(false);
            return;
        }

        scorer.Init(BattleMode.PVP);
        if (scorer.HittedMaxTrigger)
            Object.SetActive(false);

        var counts = scorer.CompetitiveEvent is not null;
        text.SetActive(counts);
        score.Object.SetActive(counts);
        if (counts)
            FollowRecords();
    }

    internal static Node Layout(CompetitiveEventScoreView view) =>
        Kit.Pill(
                Kit.Icon(Icons.Trophy, 32),
                Kit.Column(
                        Kit.Caption("!!COMPETITIVE_TITLE", 16).Named("Event").Into(out view.text),
                        Kit.Number("0", 24).Named("Score").Into(out view.score))
                    .Gap(0))
            .Named("TournamentScore").Height(64);

    protected override void OnStart()
    {
        // The scorer reads the events: made without them it would fail as the battle starts, and there is nothing to score.
        if (ServiceLocator.Find<EventController>() is null)
        {
            Object.SetActive(false);
            return;
        }

        battleEventScore = new BattleEventScore();
        battleEventScore.ScoreValue.Subscribe(value => score.Text = FormatNumberHelper.ConvertToCurrencyNumber(value)).AddTo(this);
        this.ListenTo(ServiceLocator.Find<PreperationFinishSignal>(), _ => LoadFinished());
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
