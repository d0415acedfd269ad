namespace Vexhollow.Devevez;

public static partial class Kit
{
    public const float TitleBarHeight = 72;

    // The room of a dialog's close button and of the ribbon's tails, which are drawn past its ends: the ribbon,
    // centred, keeps this far in from both edges of the frame and shrinks its text instead.
    private const float RibbonMargin = 80;

    // The widest that a dialog grows to give its title room; a longer title shrinks.
    private const float WidestTitledDialog = 1120;

    /// <summary>A popup: a dimmer, and a column on a panel that grows with its content, under a title ribbon.</summary>
    /// <param name="title">Null leaves the ribbon out.</param>
    public static Node Dialog(Component? view, string? title, params IEnumerable<Node?> content)
    {
        var parts = new FrameParts();
        var root = Group(view?.GetType().Name ?? "Dialog",
            Dimmer().Into(out parts.dimmer),
            Panel(title == null ? null : Ribbon(title).At(Anchor.Top, 0, 40)
                    .With(new WidthLimit { Margin = RibbonMargin }).Into(out parts.title))
                .Children(content).Named("Frame").Into(out parts.frame).Into(out parts.content)
                .Gap(20).Pad(new Padding(32, 32, title == null ? 32 : 60, 28))
                .With<LayoutElement>(element => element.MinWidth = ReadingWidth)
                .With<CanvasGroup>().At(Anchor.Center, 0, title == null ? 0 : -16));
        if (parts.title?.RectTransform.Parent is RectTransform ribbon)
            parts.frame.Object.AddComponent(new TitleRoom { Ribbon = ribbon });
        return Frame(root, parts, view, isFullScreen: false);
    }

    /// <summary>
    /// A full screen: a backdrop, a title bar and, below it, a column. Anchored children are placed in the column's area.
    /// </summary>
    public static Node Screen(Component? view, string title, params IEnumerable<Node?> content)
    {
        var parts = new FrameParts();
        var isInBar = content.OfType<Node>().ToLookup(node => node.Object.GetComponent<TitleBarItem>() != null);
        var root = Group(view?.GetType().Name ?? "Screen",
            Surface("Backdrop", Skins.Backdrop).Fill().Into(out parts.dimmer),
            Group("Frame",
                Column(isInBar[false]).Named("Content").Fill(new Padding(24, 24, TitleBarHeight + Gap, Gap))
                    .Into(out parts.content),
                Rect("TitleBar",
                        Surface("Background", Skins.TitleBar).Fill(new Padding(0, 0, 0, -8)),
                        Title(title, 34).Align(Anchor.Left).Size(480, 56)
                            .At(Anchor.Left, isInBar[true].Any(IsAtLeft) ? 112 : 24, 0).Into(out parts.title))
                    .Children(isInBar[true]).Dock(Anchor.Top, TitleBarHeight).With<ScreenTitle>()).With<CanvasGroup>().Into(out parts.frame));
        return Frame(root, parts, view, isFullScreen: true);
    }

    /// <summary>A row at the right of the title bar of the screen that it is put in, for currencies and the like.</summary>
    public static Node TitleBarRow(params IEnumerable<Node?> items) => Row(items).At(Anchor.Right, -Gap, 0).With<TitleBarItem>();

    /// <summary>A banner that widens with its text.</summary>
    public static Node Ribbon(string text, Tone tone = Tone.Magic) =>
        Surface("Ribbon", Skins.Ribbon(tone), ButtonCaption(text).Named("Title").FontSize(34))
            .AsRow().Pad(new Padding(64, 64, 4, 22)).Height(80).With<LayoutElement>(element => element.MinWidth = 400)
            .With<ScreenTitle>();

    private static bool IsAtLeft(Node node) => node.Object.RectTransform.AnchorMax.X == 0;

    private static Node Frame(Node root, FrameParts parts, Component? view, bool isFullScreen)
    {
        root.With(parts).With<CanvasGroup>();
        if (view is BasePopupView popup)
            PopupLayout.Bind(root, popup, parts, isFullScreen);
        return view == null ? root : root.With(view);
    }

    /// <summary>A control or a counter that stands in a screen's title bar.</summary>
    internal sealed class TitleBarItem : Component;

    /// <summary>
    /// Widens a dialog's frame so that its title, as it is now, fits the ribbon at its full size clear of the close
    /// button; only a title too long for the widest dialog is left to shrink.
    /// </summary>
    private sealed class TitleRoom : LayoutComponent, ILayoutController
    {
        public required RectTransform Ribbon { get; init; }

        public void SetLayoutHorizontal()
        {
            if (GetComponent<LayoutElement>() is not { } wish)
                return;
            var needed = Ribbon.Object.ActiveSelf
                ? LayoutSystem.Measure(Ribbon, Axis.Horizontal).Preferred + 2 * RibbonMargin
                : 0;
            wish.MinWidth = Math.Clamp(needed, ReadingWidth, WidestTitledDialog);
        }

        public void SetLayoutVertical()
        {
        }
    }
}
