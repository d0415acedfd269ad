/*
 * Builds the end-of-battle scene: a shade, a victory banner, two defeat banners and the timeline
 * that moves them. The whole group starts inactive, and the staging switches it on, chooses a
 * banner and mutes the tracks of the other outcome. The track names are shared constants because
 * the muting finds tracks by name.
 */
namespace Vexhollow.Devevez;

public sealed partial class WinLoseListener
{
    /// <summary>
    /// The shade covers the left half of the screen, and the banners are anchored at 0.25, the
    /// middle of that half. Its track is not among those the staging mutes, so it plays for victory
    /// and defeat alike. Both defeat banners sit in one "Loss" group, so a single track moves
    /// whichever is active.
    /// </summary>
    internal static Node Layout(WinLoseListener view) =>
        Kit.Group("WinLose",
            Kit.Group("Ending",
                    Kit.Tint("Shade", Palette.Dimmer).Fill().Catching().With<CanvasGroup>()
                        .Configure<RectTransform>(rect => rect.AnchorMax = new Vector2(0.5f, 1)),
                    Banner("YouWin", "!!BATTLE_END_VICTORY", Tone.Main, Icons.Crown, isBright: true).Into(out view.textYouWin),
                    Kit.Group("Loss",
                            Banner("TimeUp", "!!BATTLE_END_TIME_UP", Tone.Warning, Icons.Clock).Into(out view.textTimeUp),
                            Banner("TeamDefeat", "!!BATTLE_END_DEFEAT", Tone.Warning, Icons.Skull).Into(out view.textTeamDefeat))
                        .With<CanvasGroup>())
                .WithTimeline(out view.cameraWinDirector,
                    new AnimationTrack("Shade").Fade(0, 0.3f, 0, 1),
                    CameraWin(),
                    new AnimationTrack(TrackWin).On("YouWin").Scale(0, 0.5f, 0, 1, Ease.OutBack).Pulse(0.7f, 0.5f, 1.06f),
                    new AnimationTrack(TrackCameraLose),
                    new AnimationTrack(TrackLose).On("Loss").SlideIn(0, 0.8f, 0, 520, Ease.OutBounce).Fade(1.4f, 0.2f, 1, 1))
                .Configure<TimelinePlayer>(player => player.Wrap = TimelineWrap.Hold)
                .Inactive());

    /// <summary>Closes in on the winners, who stand left of the middle of the battle's view.</summary>
    private static AnimationTrack CameraWin() =>
        new AnimationTrack(TrackCameraWin)
            .Value(0, WinCameraSeconds, 1, WinCameraZoom, (camera, zoom) => Motion(camera).Zoom = zoom, Ease.InOutSine)
            .Value(0, WinCameraSeconds, 0, WinCameraShift, (camera, x) => Motion(camera).Shift = new Vector3(x, 0, 0), Ease.InOutSine);

    /// <summary>
    /// The zoom and shift curves must act on the same component, so it is added on first use and
    /// found again afterwards.
    /// </summary>
    private static CameraMotion Motion(Transform camera) => camera.Object.GetOrAddComponent<CameraMotion>();

    // Over the board, which has had its day, so that the heroes stay in view.
    private static Node Banner(string name, string text, Tone tone, Sprite icon, bool isBright = false) =>
        Kit.Rect(name,
                isBright ? Kit.Rays(Palette.TextGold.WithAlpha(0.6f), 620) : null,
                Kit.Icon(icon, 132).At(Anchor.Center, 0, 96),
                Kit.Ribbon(text, tone).At(Anchor.Center, 0, -24).Scale(1.25f),
                isBright ? Fx.Confetti(140, 70).OnCanvas() : null)
            .Size(640, 300).At(Anchor.Center).AnchoredAtX(0.25f);
}
