/*
 * Builds the popup's node tree and fills the view's fields on the way, through the out arguments
 * of Into, With and WithTimeline. Layout sets the book list beside a column with the progress bar,
 * the helper toggle and the task list, and calls Backdrop and GuideStage for the scenery behind
 * the tasks and the filmed guide. The stage starts out inside the popup's tree; OnCreate later
 * moves it to the root of the world and joins its camera to the picture.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupBeginnerAchievement
{
    /// <summary>
    /// The track names Reward1 and Reward2 must match the names PlayZadiTimeline binds, since that
    /// is how the two cards get into the timeline. Reward2 starts at FirstHalf, so a run stopped at
    /// that moment, as on the last task, leaves the second card still.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupBeginnerAchievement view) =>
        Kit.Dialog(view, "",
            Kit.Close().Into(out view.buttonClose),
            Kit.Row(
                    Kit.Recycler("Books", Axis.Vertical)
                        .Size(160, 440).Into(out view.bookScroller),
                    Kit.Column(
                            Kit.Row(
                                    Kit.Spacer(),
                                    Kit.Bar(Tone.Confirm, 0, Kit.Number("", 18).Fill().Into(out view.textWrapperProgress))
                                        .Size(220, 28).Into(out view.wrapperProgressBar),
                                    Kit.Stack(CurrencyView.Shadow(28).Into(out view.wrapperTaskRewardShadow),
                                        CurrencyView.Amount(28).Into(out view.wrapperTaskReward)),
                                    Kit.Surface("Helper", Skins.Pill, Kit.Toggle("HelperToggle", "!!ACHIEVEMENT_HELPER")
                                            .Into(out view.helperToggle))
                                        .AsRow().Pad(8, 2).Into(out view.helperToggleBackground))
                                .Gap(12).Width(880),
                            Kit.Stack(
                                Backdrop(view),
                                Kit.Recycler("Tasks", Axis.Horizontal)
                                    .Size(880, PopupBeginnerAchievementTaskItem.CellHeight).Into(out view.taskScroller)))
                        .Gap(12))
                .Gap(16),
            Kit.Group("ClaimFx", Fx.Sparkle(Palette.TextGold, 160).OnCanvas()).Inactive().Into(out view.claimFx),
            GuideStage(view),
            Kit.Group("Guide", Kit.Rect("Zadi").With(out view.zadiPicture).Size(GuideSize).At(Anchor.Top).Into(out view.zadi))
                .Size(72).Into(out view.zadiContainer)
                .WithTimeline(out view.zadiTimeline,
                    new AnimationTrack("Reward1").Pulse(0, FirstHalf, 1.1f),
                    new AnimationTrack("Reward2").Pulse(FirstHalf, 0.4f, 1.08f),
                    new AnimationTrack("Zadi").Scale(0, 0.2f, 1, 1.3f).Scale(0.2f, 0.6f, 1.3f, 1, Ease.OutBounce)))
        .TitleInto(out view.title);

    /// <summary>
    /// The picture's side on the canvas. It is larger than its container of 72, so the guide
    /// reaches beyond the container's edges.
    /// </summary>
    private const float GuideSize = 104;
    /// <summary>
    /// Width and height of the render texture made in OnCreate. Square like the picture, so the
    /// guide is not stretched.
    /// </summary>
    private const int GuidePictureSize = 256;

    /// <summary>Far above the world, out of every other camera's sight, and below the tutorial's own stage.</summary>
    private static readonly Vector3 GuideStagePlace = new(0, 3000, 0);

    /// <summary>The guide stands in the world and is filmed into the picture that stands on the task.</summary>
    private static Node GuideStage(PopupBeginnerAchievement view)
    {
        // The clear background lets the task card show around the guide. The camera stands about
        // 7.9 units from the rig's spot (7.4 back, 2.9 up), well within the clip range of 1 to 20.
        view.zadiCamera = new Camera { FieldOfView = 30, NearClip = 1, FarClip = 20, BackgroundColor = Color.Clear };
        return new Node("GuideStage",
                new Node("Camera").With(view.zadiCamera).Position(0, 2.9f, -7.4f).Rotation(6, 0, 0),
                new Node("Spot", Props.Shadow(1.6f),
                    Villagers.Animated(FigureKind.Mage, ElementType.Water, out view.zadiAnimator).Named("MainRig")
                        .Rotation(0, 200, 0).Into(out view.zadiMainRig)))
            .Position(GuideStagePlace).Into(out view.zadiStage);
    }

    /// <summary>
    /// Half the backdrop's width of 880, so two tiles side by side span it.
    /// </summary>
    private const float BackdropTileWidth = 440;

    /// <summary>Faint books and stars behind the tasks, which drift at half the tasks' pace as they scroll.</summary>
    private static Node Backdrop(PopupBeginnerAchievement view)
    {
        // The same layer object goes onto the node that holds the tile prototype and into
        // background.layers; a separate one in either place would cut the scrolling off from the
        // tiles.
        var layer = new ParallaxBackgroundLayer { speedRatio = 0.5f };
        return Kit.Rect("Background",
                Kit.Rect("Layer", Node.Prototype(BackdropTile)).Fill().With(layer))
            .Size(880, PopupBeginnerAchievementTaskItem.CellHeight).Clipped().With(out view.background, background => background.layers.Add(layer));
    }

    /// <summary>
    /// Builds the tile from which the layer's prototype is made. The icons keep inside the 440
    /// width, the rightmost being a star of 32 placed at 360, so none is cut where tiles meet.
    /// </summary>
    private static Node BackdropTile()
    {
        var faint = Color.White.WithAlpha(0.06f);
        return Kit.Rect("Tile",
                Kit.Icon(Icons.Book, 64).Tinted(faint).At(Anchor.TopLeft, 60, -50),
                Kit.Icon(Icons.Star, 40).Tinted(faint).At(Anchor.Left, 250, 20),
                Kit.Icon(Icons.Book, 48).Tinted(faint).At(Anchor.BottomLeft, 150, 40),
                Kit.Icon(Icons.Star, 32).Tinted(faint).At(Anchor.TopLeft, 360, -110))
            .Size(BackdropTileWidth, PopupBeginnerAchievementTaskItem.CellHeight).At(Anchor.Left);
    }
}
