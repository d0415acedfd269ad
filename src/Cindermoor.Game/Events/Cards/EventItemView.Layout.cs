namespace Vexhollow.Devevez;

public partial class EventItemView
{
    private const float CellHeight = EventRoomEventListView.EventCellSize;
    private const float Inset = 36;

    /// <param name="endedStamp">What marks the card once its event has ended; by default a ribbon that says so.</param>
    internal static Node Frame(EventItemView view, Node? endedStamp = null) =>
        Kit.Rect(view.GetType().Name,
                Kit.Surface("Face", Skins.Panel,
                        LoadODLImage.Picture("Banner").Fill(10).Into(out view.loadOdlImage),
                        Kit.Column(
                                AlignedLeft(Kit.Title("", 44)).Named("Name").Size(620, 56).Into(out view.nameText),
                                AlignedLeft(Kit.Legible(Kit.Body("", 22))).Named("Description").Size(520, 96).Into(out view.descriptionText))
                            .Gap(4).Align(Anchor.TopLeft).Fill(new Padding(Inset, 24)),
                        // Tall enough for a tournament's mini board whose name takes two lines, and still clear of the description.
                        Node.Of<EventItemViewFooter>(EventItemViewFooter.ItemLayout).Dock(Anchor.Bottom, 84, new Padding(Inset, Inset, 24, 16))
                            .Into(out view.footer))
                    .Fill().With<GroupChangeGrayScale>().Into(out view.effectGrayScale),
                Kit.Pill(Kit.Icon(Icons.Lock, 48).Into(out view.lockIcon), Kit.Number("", 24).Into(out view.requirementText))
                    .Named("Requirement").Size(480, 64).At(Anchor.BottomLeft, Inset, 28).Into(out view.requirementBG),
                (endedStamp ?? Kit.Ribbon("!!ENDED", Tone.Warning).At(Anchor.BottomRight, -80, 32)).Named("EndedStamp")
                    .Inactive().Into(out view.endedStamp),
                // The badge's shine reaches down behind the time left, which is drawn over it.
                Badge(view),
                Kit.Surface("Countdown", Skins.Rounded, Kit.Number("", 22).Into(out view.startText))
                    .AsRow().Pad(16, 4).Height(48).At(Anchor.TopRight, -24, -84).Inactive().Into(out view.startTextBackground),
                Kit.Number("", 20).Named("Duration").At(Anchor.TopRight, -24, -136).Inactive().Into(out view.durationText),
                Node.Of<NumericBadgeNotification>(BadgeNotification.Layout).Into(out view.badgeNotification),
                Kit.Group("NotiTournament", Node.Of<TournamentClaimRewardNotification>(BadgeNotification.Layout)
                        .Into(out view.tournamentBadgeNotification))
                    .Fill().Inactive().Into(out view.NotiTournament))
            .Height(CellHeight).Pressable().Into(out view.button).Configure<PressFeedback>(press => press.PressedScale = 0.98f);

    [Template("Prefabs/UI/Room/Event/EventItemView", "qv_bundle")]
    internal static Node Layout(EventItemView view) => Frame(view);

    [Template("Prefabs/UI/Room/Event/EventItemViewClan", "qv_bundle")]
    internal static Node ClanLayout(EventItemViewClan view) => Frame(view);

    private static Node Badge(EventItemView view) =>
        Kit.Picture("Badge").Size(196, 48).At(Anchor.TopRight, -24, -24).Into(out view.badgeImage).Inactive().Children(
            NewShine().Into(out view.effectNewShiny1),
            Shimmer("StartSoon", Palette.TextGold).Into(out view.particleEffectStartSoon),
            Shimmer("EndSoon", Palette.TextBad).Into(out view.particleEffectEndSoon),
            Shimmer("New", Color.White).Into(out view.effectNewShiny2),
            Kit.Title("", 22).Fill(new Padding(16, 6)).Into(out view.badgeText));

    /// <summary>The glow behind a new event's badge, switched on with its sparkle.</summary>
    /// <param name="height">Less than its width keeps the glow off what stands above and below the badge.</param>
    internal static Node NewShine(float height = 260) =>
        Kit.Glow(Palette.TextGood, 260).Named("NewShine").Size(260, height).Configure<Image>(glow => glow.Enabled = false);

    // Kept about as high as the badge, so that the sparkle stays off the countdown beneath it.
    private static Node Shimmer(string name, Color color) =>
        Kit.Group(name, Fx.Sparkle(color, 64).Looping(4).OnCanvas()).Inactive();

    private static Node AlignedLeft(Node text) => text.Configure<Label>(label => label.Alignment = Anchor.TopLeft);
}
