/*
 * Builds the room's node tree and fills the screen's view and rect fields through out arguments,
 * so the stack handling in the rest of the class can rely on them. The side shades made by Overlay
 * and the background group start at the normal offset, and UpdateBackgroundSize moves them later
 * when the top bar gives way to the title bar. The opening timeline built here is played by Open.
 */
namespace Vexhollow.Devevez;

public sealed partial class EventRoomScreen
{
    /// <summary>The views lie on one another inside the background; the room shows one at a time.</summary>
    internal static Node Layout(EventRoomScreen view)
    {
        view.SetScreenID("Base:Events");
        // Made before the tree because the list and task layouts are handed view.titleView;
        // written inline as the last child, it could still be null when they run.
        var title = Node.Of<EventRoomTitleView>(bar => EventRoomTitleView.Layout(bar, view)).Into(out view.titleView)
            .Into(out view.titleViewRect);
        // The timeline tracks at the end find their targets by node name, so renaming the
        // background or an overlay means renaming its track too.
        return Kit.Group("EventRoom",
            Kit.Surface("Backdrop", Skins.Backdrop).Fill(),
            Overlay("LeftGradientOverlay", Anchor.Left, out view.leftGradientOverlayRect, out view.leftGradientOverlayBackground),
            Overlay("RightGradientOverlay", Anchor.Right, out view.rightGradientOverlayRect, out view.rightGradientOverlayBackground),
            Kit.Group("Background",
                    Node.Of<EventRoomMainView>(main => EventRoomMainView.Layout(main, view)).Into(out view.mainView),
                    Node.Of<EventRoomEventListView>(list => EventRoomEventListView.Layout(list, view, view.titleView))
                        .Fill().Into(out view.eventListView),
                    Node.Of<EventRoomTaskListView>(tasks => EventRoomTaskListView.Layout(tasks, view, view.titleView))
                        .Fill(new Padding(Kit.Gap, Kit.Gap, 0, 0)).Into(out view.taskListView),
                    Node.Of<EventRoomLeaderboardView>(board => EventRoomLeaderboardView.Layout(board, view))
                        .Fill(new Padding(Kit.Gap, Kit.Gap, 0, 0)).Into(out view.leaderboardView))
                .Fill(new Padding(24, 24, BACKGROUND_NORMAL_OFFSET, Kit.Gap)).Into(out view.backgroundRect),
            Kit.Rect("TopBar",
                    Kit.Surface("Background", Skins.TitleBar).Fill(new Padding(0, 0, 0, -8)),
                    Kit.Title("!!EVENTS", 34).Align(Anchor.Left).Size(480, 56).At(Anchor.Left, 112, 0),
                    Kit.Back("Back").Into(out view.buttonClose))
                .Dock(Anchor.Top, Kit.TitleBarHeight).With<ScreenTitle>().Into(out view.topBar),
            title)
            .WithTimeline(out view.openingTimeline,
                new AnimationTrack("Background").Fade(0, OpeningSeconds, 0, 1),
                new AnimationTrack("LeftGradientOverlay").Fade(0, OpeningSeconds, 0, 1),
                new AnimationTrack("RightGradientOverlay").Fade(0, OpeningSeconds, 0, 1));
    }

    private const float OpeningSeconds = 0.25f;
    /// <summary>
    /// UpdateBackgroundSize also uses this width to place the right strip within the pattern: on a
    /// canvas 1280 wide, (1280 - 56) / 169 is about 7.24 pattern widths.
    /// </summary>
    private const float OverlayWidth = 56;

    /// <summary>
    /// A shade down one side of the room, darkest at the edge, from a little above the background's top, over a strip of
    /// the room's side pattern that repeats down its height.
    /// </summary>
    private static Node Overlay(string name, Anchor edge, out RectTransform rect, out RawImage image)
    {
        // The same colour with zero alpha, so the shade fades without shifting hue; the two ends
        // swap for the right side.
        var (outer, inner) = (Palette.Dimmer, Palette.Dimmer.WithAlpha(0));
        var pattern = Resources.Load<Texture>(SidePatternPath);
        // UpdateBackgroundSize sets a texture height of several rows, about 3.65 for a canvas 720
        // high at offset 100, which needs a repeating texture. A missing picture is passed over.
        pattern?.Repeats = true;
        // The top padding comes to 100 - 100 = 0 here. With the title bar at 160 the background
        // starts at 157 and the shade at 57, still 100 above it.
        return Kit.Rect(name,
                Kit.Tint("Shade", Color.White)
                    .Configure<Image>(shade => shade.Gradient = new ColorFade(edge == Anchor.Left ? outer : inner, edge == Anchor.Left ? inner : outer))
                    .Fill())
            .With(new RawImage { Texture = pattern, RaycastTarget = false })
            .Dock(edge, OverlayWidth, new Padding(0, 0, BACKGROUND_NORMAL_OFFSET - OverlayRise, 0)).Into(out rect).Into(out image);
    }
}
