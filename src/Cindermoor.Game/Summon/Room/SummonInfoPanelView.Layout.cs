namespace Vexhollow.Devevez;

public sealed partial class SummonInfoPanelView
{
    /// <summary>The output that the move into the pull room drives the hall's camera by.</summary>
    public const int CameraOutput = 1;

    private const float RefreshAt = 1.25f;
    private const string FeaturedHeroTrack = "FeaturedHeroAnimation";
    private const string FeaturedItemTrack = "FeaturedItem";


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

    private static Node Timelines(SummonInfoPanelView view) =>
        new Node("Timelines",
            new Node("Move").WithTimeline(out view.moveTimeline,
                new AnimationTrack("Room").On(() => view.room).Fade(0, 0.4f, 1, 0),
                new AnimationTrack("Camera").Move(0, 1.6f, Vector3.Zero, new Vector3(0, -0.3f, -5), Ease.InOutCubic),
                new Track("Sound").Sound(0.05, SummonSounds.Mechanism)),
            new Node("Selection").WithTimeline(out view.selectionTimeline,
                new Track("Marker Track").At(0, "StartFirstAnimation").At(RefreshAt, view.RefreshSelectedGacha),
                new AnimationTrack("Detail").On(() => view.detailView).Fade(1, 0.2f, 1, 0).Fade(RefreshAt, 0.25f, 0, 1)
                    .Pulse(RefreshAt, 0.3f, 1.04f),
                new AnimationTrack(FeaturedHeroTrack).Move(0.1f, 0.2f, Vector3.Zero, new Vector3(0, 0.45f, 0))
                    .Move(0.3f, 0.25f, new Vector3(0, 0.45f, 0), Vector3.Zero, Ease.InQuad),
                new AnimationTrack(FeaturedItemTrack).Rotate(0.1f, 0.6f, Vector3.Zero, new Vector3(0, 360, 0), Ease.InOutCubic)),
            new Node("SelectionOutro").WithTimeline(out view.selectionOutroTimeline,
                new AnimationTrack("Room").On(() => view.room).Fade(0, 0.3f, 0, 1)));
}
