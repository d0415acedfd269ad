/*
 * Builds the node tree of a task's row and fills the view's fields, which SetData, UpdateProgress
 * and TaskClaim then drive. Control also runs back: the bar's timeline calls
 * ProgressBarAnimationComplete, and the button's timeline calls TaskCompleteClaimable. The claim's
 * timeline poses the stamp and runs three spark tracks, whose targets BindTimeLine supplies by
 * track name, so those names must match on both sides.
 */
namespace Vexhollow.Devevez;

public sealed partial class EventTaskView
{
    /// <summary>
    /// The stamp's holder and its shine take this height too, so they follow a change of the row.
    /// </summary>
    internal const float RowHeight = 110;
    /// <summary>
    /// RunBar's tween lasts as long as the bar's timeline waits before its event. With unequal
    /// times the event would settle the row before the bar arrives, or some time after.
    /// </summary>
    internal const float BarSeconds = 0.5f;

    /// <summary>The button's width with its margins, which the stamp fills once the reward is claimed.</summary>
    private const float StampWidth = 232;

    /// <summary>
    /// Multiplies with the holder's scale: the claim's sequence starts the holder at 2.2, so the
    /// ribbon starts at 2.2 × 0.55 = 1.21 and rests at 0.55.
    /// </summary>
    private const float StampScale = 0.55f;

    /// <summary>
    /// The button's second scale starts at 0.2 and lasts 1.15, so it ends at 1.35, which is
    /// CompletePose. Change them together: UpdateProgress starts the sequence at CompletePose for a
    /// task that was already complete, and expects the button at full size there.
    /// </summary>
    [Template("Prefabs/UI/Room/Event/TaskItemView", "qv_bundle")]
    internal static Node Layout(EventTaskView view) =>
        Kit.Rect("TaskItemView",
                Kit.Surface("Normal", Skins.Strip).Fill().Into(out view.normalBackground),
                Kit.Surface("Featured", Skins.Card(Tone.Magic)).Fill().Inactive().Into(out view.wrapperBackground),
                Kit.Column(
                        Kit.Body("", 24).Named("Description").Align(Anchor.Left).Size(520, 32).Into(out view.descriptionText),
                        Kit.Bar(Tone.Confirm, 0, Kit.Number("", 18).Fill().Into(out view.progressText))
                            .Named("Progress").Size(360, 28).Into(out view.progressBar)
                            .WithTimeline(out view.progressBarTimeline, new Track("Events").At(BarSeconds, view.ProgressBarAnimationComplete)))
                    .Gap(8).Align(Anchor.Left).Fill(new Padding(24, 560, 12, 12)),
                Node.Of<TaskCurrencyScrollerController>(TaskCurrencyScrollerController.Layout)
                    .At(Anchor.Right, -240, 0).Into(out view.taskCurrencyController),
                Kit.Button("ButtonAction", "").Size(200, 72).At(Anchor.Right, -16, 0)
                    .Into(out view.actionButton).Into(out view.actionButtonImage).Into(out view.actionButtonText)
                    .Children(Kit.Glow(Palette.TextGold, 200).Named("Shine").Size(200, 72).Inactive().Into(out view.actionButtonShine))
                    .WithTimeline(out view.taskCompleteTimeline,
                        new AnimationTrack("ButtonAction").Scale(0, 0.2f, 1, 0.8f).Scale(0.2f, 1.15f, 0.8f, 1, Ease.OutElastic),
                        new Track("Events").At(CompletePose, view.TaskCompleteClaimable)),
                // The stamp takes the button's place, which a claim empties, so the rewards that it gave stay in sight; its
                // holder keeps scale 1 at rest, as the claim's sequence leaves it, and the ribbon is drawn small inside.
                Kit.Rect("ClaimedStamp", Kit.Ribbon("!!CLAIMED", Tone.Confirm).Scale(StampScale).At(Anchor.Center),
                        Kit.Glow(Palette.TextGood, StampWidth).Named("Shine").Size(StampWidth, RowHeight).Inactive().Into(out view.claimedStampShine))
                    .Size(StampWidth, RowHeight).At(Anchor.Right).With<CanvasGroup>().Inactive().Into(out view.claimedStamp))
            .Height(RowHeight)
            .WithTimeline(out view.claimTimeline,
                new AnimationTrack("ClaimedStamp").Scale(0, 0.35f, 2.2f, 1, Ease.OutBack).Fade(0, 0.2f, 0, 1),
                new ControlTrack("Spark1").Run(0.2, 0.6),
                new ControlTrack("Spark2").Run(0.3, 0.6),
                new ControlTrack("Spark3").Run(0.4, 0.6));
}
