namespace Vexhollow.Devevez;

public abstract partial class EventView
{
    private const float CardWidth = 292;

    /// <summary>A tall card: the kind's name, the banner, the event's description and its foot.</summary>
    internal static Node Card(EventView view, EventType type, EventRoomScreen room, Tone tone)
    {
        (view.eventType, view.eventRoomScreen) = (type, room);
        return Kit.Surface(type.ToString(), Skins.Card(tone),
                Kit.Title("!!" + type.ToString().ToUpperInvariant() + "_TITLE", 28).Named("Kind")
                    .Dock(Anchor.Top, 40, new Padding(8, 8, 10, 0)).Into(out view.eventTypeText),
                Kit.Surface("Banner", Skins.Well,
                        Kit.Rect("Window",
                                LoadODLImage.Picture("Picture").At(Anchor.Center).With(new AspectFitter { Mode = AspectMode.EnvelopeParent })
                                    .Into(out view.eventBackgroundODL).Into(out view.eventBackgroundImage).Into(out view.eventBackgroundFitter))
                            .Fill(6).Clipped())
                    .Dock(Anchor.Top, 164, new Padding(12, 12, 56, 0)),
                Kit.Column(
                        Kit.Body("", 18).Named("Description").Wrap().Size(CardWidth - 32, 66).Into(out view.eventDescriptionText),
                        Kit.Body("", 20).Named("ComingSoon").Wrap().Size(CardWidth - 32, 56).Into(out view.eventComingText),
                        Node.Of<EventViewFooter>(footer => EventViewFooter.Column(footer, CardWidth - 32)).Into(out view.footer))
                    .Gap(8).Align(Anchor.Top).Fill(new Padding(16, 16, 232, 8)),
                Badge(view),
                Node.Of<NumericBadgeNotification>(BadgeNotification.Layout).Into(out view.badgeNotification))
            .Size(CardWidth, 512).With<GroupChangeGrayScale>().Into(out view.changeGrayScales)
            .Pressable().Into(out view.button);
    }

    // The state effects stand beside the badge, not in it: a locked card hides the badge and keeps the new event's shines.
    private static Node Badge(EventView view) =>
        Kit.Group("BadgeArea",
                Kit.Picture("Badge").Fill().Into(out view.eventBadgeImage).Inactive().Children(
                    Kit.Title("", 20).Fill(new Padding(12, 4)).Into(out view.eventBadgeText)),
                // As flat as the badge, so that the glow lights the badge and not the card's title just above it.
                EventItemView.NewShine(height: 72).Into(out view.effectNewShiny1),
                Shimmer("StartSoon", Palette.TextGold).Into(out view.particleEffectStartSoon),
                Shimmer("EndSoon", Palette.TextBad).Into(out view.particleEffectEndSoon),
                Shimmer("New", Color.White).Into(out view.effectNewShiny2))
            .Size(176, 44).At(Anchor.Top, 0, -54);

    // About as high as the badge, so that the sparkle stays off the card's title above it.
    private static Node Shimmer(string name, Color color) =>
        Kit.Group(name, Fx.Sparkle(color, 64).Looping(4).OnCanvas()).Inactive();
}
