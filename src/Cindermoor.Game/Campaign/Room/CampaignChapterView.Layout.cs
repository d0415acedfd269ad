/*
 * Builds the nodes and timelines of one chapter's island. Isle binds the fields that the rest of
 * the class switches on and off, and sets the key by which the chapter's data is looked up.
 * StarTracks names its groups and markers in the form that PlayGainStar uses to mute stars and to
 * jump ahead.
 */
namespace Vexhollow.Devevez;

public sealed partial class CampaignChapterView
{
    /// <summary>
    /// Serves as both the length of one star's animation and the gap between starts, so each star
    /// begins as the one before it ends.
    /// </summary>
    private const float SecondsPerStar = 0.4f;

    /// <summary>A floating island with its keeper, above the chapter's name and rating.</summary>
    internal static Node Isle(string chapter, FigureKind keeper, ElementType element) => Node.Of<CampaignChapterView>(view =>
    {
        view.keyChapter = chapter;
        var root = Kit.Rect($"Chapter{chapter}",
                Kit.Picture("Isle", Resources.Load<Sprite>($"CampaignIsle_{chapter}")).Size(384, 340).At(Anchor.Top)
                    .Children(
                        Kit.Icon(Portraits.Of(keeper, element, Framing.Full), 150).Named("Keeper").At(Anchor.Center, -8, 38)
                            .Inactive().Into(out view.chapterIcon))
                    .With<GroupChangeGrayScale>().Into(out view.chapterMap),
                Kit.Column(
                        Kit.Ribbon($"!!CAMPAIGN_{chapter.ToUpperInvariant()}_NAME", Tone.Confirm)
                            .Configure<LayoutElement>(ribbon => ribbon.MinWidth = 300)
                            .With<GroupChangeGrayScale>(out var ribbon),
                        StarRow.Layout(48, out view.activeStars, out view.disableStars).Into(out view.starHolder)
                            .Into(out view.indicator))
                    .Gap(0).At(Anchor.Bottom).WithTimeline(out view.gainStarVfx, StarTracks()),
                Kit.Button("ComingSoon", "!!COMING_SOON", Tone.Muted).At(Anchor.Center).Inactive()
                    .Into(out view.comingSoonButton),
                Kit.Rect("Confetti", Fx.Confetti(160).OnCanvas()).At(Anchor.Center).Inactive())
            .Size(384, 440).Pressable().Into(out view.chapterButton)
            .WithTimeline(out view.unlockVfx,
                new AnimationTrack("Isle").Pulse(0.1f, 0.5f, 1.12f),
                new ControlTrack("Confetti").Run(0.1, 2));
        // The ribbon is greyed as a part, while the map stays in its own field, because
        // SetGrayscale treats the two in a set order.
        view.changeGrayScale = [ribbon];
        return root;
    });

    /// <summary>
    /// Each marker sits where its star starts: Star2 at 0.4 seconds and Star3 at 0.8. The first
    /// star starts at zero and has no marker. The markers are written out by hand while the groups
    /// follow STAR_PER_LEVEL, so raising that constant calls for a marker per added star.
    /// </summary>
    private static Track[] StarTracks() =>
    [
        new MarkerTrack("StarTrack").Mark(SecondsPerStar, "Star2").Mark(2 * SecondsPerStar, "Star3"),
        .. Enumerable.Range(1, CampaignController.STAR_PER_LEVEL).Select(star =>
            new GroupTrack(
                $"Star{star}", new AnimationTrack(StarRow.NameOf(star)).PopIn((star - 1) * SecondsPerStar, SecondsPerStar))),
    ];
}
