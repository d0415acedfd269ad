/*
 * Shows the score of the ScoringManager that Layout adds beside it. Each new DisplayerScore
 * reaches Show, which stores it in the game state at once and starts a tween that SetShown turns
 * into text.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts the dungeon score up on screen, and copies it into the battle's state.</summary>
public sealed class ScoringView : Component
{
    private const float CountSeconds = 0.5f;

    internal Label scoreText = null!;

    private Tween? tween;
    private int displayScore;

    internal static Node Layout(ScoringView view) =>
        Kit.Pill(Kit.Caption("!!DUNGEON_SCORE"), Kit.Number("0", 24).Named("Score").Into(out view.scoreText))
            .Named("DungeonScore").Size(200, 44).With<ScoringManager>();

    protected override void OnStart() => GetComponent<IScoringManager>()!.DisplayerScore.Subscribe(Show).AddTo(this);

    protected override void OnDestroy() => tween?.Kill();

    private void Show(int score)
    {
        tween?.Kill();
        Contexts.sharedInstance.gameState.ReplaceDungeonScore(score);
        // Counting starts from the number now on screen, so a score that arrives mid-count carries
        // on: stopped at 40 on the way to 100, it runs from 40 to 150.
        tween = Tween.To(() => displayScore, SetShown, (float)score, CountSeconds).SetEase(Ease.OutCirc);
    }

    private void SetShown(float score)
    {
        displayScore = Maths.RoundToInt(score);
        scoreText.Text = FormatNumberHelper.ConvertToCurrencyNumber(displayScore);
    }
}
