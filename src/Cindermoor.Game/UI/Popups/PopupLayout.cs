namespace Vexhollow.Devevez;

/// <summary>What the layout of a popup or a screen says about its behaviour. These go on the root node.</summary>
public static class PopupLayout
{
    private const float IntroSeconds = 0.24f;
    private const float OutroSeconds = 0.12f;

    extension(Node node)
    {
        private BasePopupView Popup => node.Get<BasePopupView>();

        public Node ScreenId(string id) => node.Configure<Screen>(screen => screen.SetScreenID(id));

        /// <summary>Opens above the current popup in place of closing it.</summary>
        public Node OverPrevious(bool hideIt = false) =>
            node.Configure<BasePopupView>(popup => (popup.ClosedPreviousPopup, popup.HidePreviousPopup) = (false, hideIt));

        /// <summary>Neither the back key nor the background closes it.</summary>
        public Node Modal() => node.Configure<BasePopupView>(popup => popup.IsEnableCloseByKey = false);

        /// <summary>Loaded afresh for every show, in place of being pooled.</summary>
        public Node DestroyedOnClose() => node.Configure<BasePopupView>(popup => popup._isDestroyAfterClosed = true);

        /// <summary>Adds tracks to the intro. Input is off until it ends.</summary>
        public Node Intro(params IEnumerable<Track> tracks) => Extend(node, ref node.Popup._IntroAnimation, tracks);

        public Node Outro(params IEnumerable<Track> tracks) => Extend(node, ref node.Popup._OutroAnimation, tracks);

        /// <summary>Makes a popup of a root that is not one of the kit's frames. It fades in and out.</summary>
        public Node AsPopup(BasePopupView view, bool dimmed = true)
        {
            view.isEnableBlur = dimmed;
            return node.With<CanvasGroup>().With(view)
                .Intro(new AnimationTrack("Root").On("").Fade(0, IntroSeconds, 0, 1))
                .Outro(FadeOut());
        }

        /// <summary>Adds a timeline, with the controller that plays it. Its tracks find their objects below this node.</summary>
        public Node WithAnimation(out UITimelineController controller, params IEnumerable<Track> tracks)
        {
            var player = new TimelinePlayer { Timeline = new Timeline(tracks), UpdateMode = TimelineUpdateMode.UnscaledTime };
            controller = new UITimelineController { _tweenAnimation = player };
            return node.With(controller).With(player);
        }
    }

    /// <summary>Gives a popup the background, intro and outro of the kit's frame that it is shown in.</summary>
    internal static void Bind(Node root, BasePopupView view, FrameParts parts, bool isFullScreen)
    {
        view._isFullScreen = isFullScreen;
        view.isEnableBlur = !isFullScreen;
        view._blurBackground = isFullScreen ? null : parts.dimmer;

        // The backdrop of a full screen is there at once, as the cameras behind it are about to go off.
        var whole = new AnimationTrack("Root").On("").Fade(0, OutroSeconds, isFullScreen ? 1 : 0, 1);
        var frame = new AnimationTrack("Frame").On(parts.frame);
        root.WithAnimation(out view._IntroAnimation, whole, isFullScreen
            ? frame.Fade(0, IntroSeconds, 0, 1)
            : frame.Scale(0, IntroSeconds, 0.7f, 1, Ease.OutBack));
        root.WithAnimation(out view._OutroAnimation, isFullScreen
            ? [FadeOut()]
            : [FadeOut(), new AnimationTrack("Frame").On(parts.frame).Scale(0, OutroSeconds, 1, 0.85f, Ease.InQuad)]);
    }

    private static AnimationTrack FadeOut() => new AnimationTrack("Root").On("").Fade(0, OutroSeconds, 1, 0);

    private static Node Extend(Node node, ref UITimelineController? controller, IEnumerable<Track> tracks)
    {
        if (controller == null)
            return node.WithAnimation(out controller, tracks);

        controller.Timeline.Timeline = new Timeline([.. controller.Timeline.Timeline!.RootTracks, .. tracks]);
        return node;
    }
}
