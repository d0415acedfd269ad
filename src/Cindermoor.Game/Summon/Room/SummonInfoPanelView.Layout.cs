namespace Vexhollow.Devevez;

public sealed partial class SummonInfoPanelView
{
    /// <summary>The output that the move into the pull room drives the hall's camera by.</summary>
    public const int CameraOutput = 1;

    private const float RefreshAt = 1.25f;
    /// <summary>Outputs of the selection sequence that the featured hero's model is bound to.</summary>
    public const int FeaturedHeroAnimatorOutput = 22;
    public const int FeaturedHeroBodyOutput = 23;
    public const int FeaturedModelAnimatorOutput = 26;

    private const string FeaturedHeroTrack = "FeaturedHeroAnimation";
    private const string FeaturedItemTrack = "FeaturedItem";


    /// <summary>Ten parts, two outputs each, fill the outputs from 2 to 21.</summary>
    private static readonly string[] DetailParts =
        ["Heading", "FeaturedName", "Rarity", "Element", "Role", "Role2", "PrizePool", "Summon0", "Summon1", "Summon2"];

    private static readonly Padding Bleed = new(-24, -24, -Kit.Gap, -Kit.Gap);

    internal static Node Layout(SummonInfoPanelView view) =>
        Kit.Screen(view, "!!ROOM_SUMMON",
                Kit.Back().OnClick(view.Leave),
                Kit.TitleBarRow(PlayerResourceBarView.Row(CurrencyData.GOLD, CurrencyData.GEM)),
                Kit.Row(
                        Node.Of<SummonListView>(SummonListView.Layout).Into(out view.listView),
                        Node.Of<SummonDetailView>(SummonDetailView.Layout).Into(out view.detailView))
                    .Named("Room").Gap(16).Grow().Into(out view.room),
                Node.Of<PullRoomView>(PullRoomView.Layout).Fill(Bleed).Inactive().Into(out view.pullRoomView),
                Timelines(view))
            .ScreenId("Base:Summon");

    /// <summary>
    /// The selection sequence: the detail view fades out, takes the new banner at <see cref="RefreshAt"/> and comes back
    /// part by part while the featured hero cheers: he dances and half turns, his face to the player all the while, where a
    /// battle's victory would turn his back. Code binds the featured model by <see cref="FeaturedHeroAnimatorOutput"/>,
    /// <see cref="FeaturedHeroBodyOutput"/> and <see cref="FeaturedModelAnimatorOutput"/>, and by the two track names.
    /// </summary>
    private static IEnumerable<Track> SelectionTracks(SummonInfoPanelView view)
    {
        Track[] opening =
        [
            new Track("Marker Track").At(0, "StartFirstAnimation").At(RefreshAt, view.RefreshSelectedGacha),
            new AnimationTrack("Detail").On(() => view.detailView).Fade(1, 0.2f, 1, 0).Fade(RefreshAt, 0.25f, 0, 1)
                .Pulse(RefreshAt, 0.3f, 1.04f),
        ];
        var parts = DetailParts.SelectMany((part, index) => PartTracks(view, part, RefreshAt + (0.04f * index)));
        Track[] featured =
        [
            new AnimatorTriggerTrack("FeaturedHeroCheer").Trigger(RefreshAt + 0.3, "Dance"),
            new AnimationTrack("FeaturedHeroHop").Move(0.1f, 0.2f, Vector3.Zero, new Vector3(0, 0.45f, 0))
                .Move(0.3f, 0.25f, new Vector3(0, 0.45f, 0), Vector3.Zero, Ease.InQuad),
            new AnimationTrack("FeaturedGlow").On(() => view.detailView.heroAlign).Pulse(RefreshAt, 0.5f, 1.08f),
            new AnimationTrack("FeaturedInfo").On(() => view.detailView.heroAlign.Transform.Parent?.Find("FeaturedInfo")?.Object)
                .Pulse(RefreshAt + 0.1f, 0.35f, 1.05f),
            new AnimatorTriggerTrack("FeaturedModelIdle").Trigger(RefreshAt + 1.6, "Idle"),
            new AnimationTrack(FeaturedHeroTrack).Rotate(RefreshAt + 0.3f, 0.2f, Vector3.Zero, new Vector3(0, -20, 0), Ease.OutQuad)
                .Rotate(RefreshAt + 0.5f, 0.3f, new Vector3(0, -20, 0), Vector3.Zero, Ease.InOutCubic),
            new AnimationTrack(FeaturedItemTrack).Rotate(0.1f, 0.6f, Vector3.Zero, new Vector3(0, 360, 0), Ease.InOutCubic),
        ];
        return [.. opening, .. parts, .. featured];
    }

    /// <summary>Each part of the detail view swells and rocks as it comes back, a little after the one before.</summary>
    private static Track[] PartTracks(SummonInfoPanelView view, string part, float start) =>
    [
        new AnimationTrack($"{part}Pop").On(() => view.detailView.Transform.FindDescendant(part)?.Object).Pulse(start, 0.25f, 1.08f),
        new AnimationTrack($"{part}Rock").On(() => view.detailView.Transform.FindDescendant(part)?.Object)
            .Rotate(start, 0.1f, 0, -2).Rotate(start + 0.1f, 0.15f, -2, 0),
    ];

    private static Node Timelines(SummonInfoPanelView view) =>
        new Node("Timelines",
            new Node("Move").WithTimeline(out view.moveTimeline,
                new AnimationTrack("Room").On(() => view.room).Fade(0, 0.4f, 1, 0),
                new AnimationTrack("Camera").Move(0, 1.6f, Vector3.Zero, new Vector3(0, -0.3f, -5), Ease.InOutCubic),
                new Track("Sound").Sound(0.05, SummonSounds.Mechanism)),
            new Node("Selection").WithTimeline(out view.selectionTimeline, SelectionTracks(view)),
            new Node("SelectionOutro").WithTimeline(out view.selectionOutroTimeline,
                new AnimationTrack("Room").On(() => view.room).Fade(0, 0.3f, 0, 1)));
}
