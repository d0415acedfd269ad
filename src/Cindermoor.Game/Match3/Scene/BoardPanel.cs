namespace Vexhollow.Devevez;

/// <summary>The left half of a battle: the backdrop and frame under the tiles, and a layer over them.</summary>
public sealed class BoardPanel
{
    public const string CanvasName = "Match3Canvas";
    public const string AreaName = "MatchArea";

    private const float CellSize = 84;

    /// <summary>The board sits this far above the middle, since the hero buttons need more room than the top bar.</summary>
    private const float Lift = 12;

    private static readonly Vector2 AreaSize = CellSize * new Vector2(7.1f, 2 * CameraSystem.ViewSize);
    private static readonly Vector2 FrameSize = new(620, 452);

    internal readonly Camera uiCamera = new() { Orthographic = true, ClearMode = ClearMode.Depth, Depth = 2, CullingMask = 0 };
    internal RectTransform canvas = null!;
    internal RectTransform leftArea = null!;
    internal Image frame = null!;

    /// <param name="overBoard">Drawn over the tiles, in a rectangle of the board's size. Only these take input.</param>
    internal static Node Layout(out BoardPanel panel, params IEnumerable<Node?> overBoard)
    {
        panel = new BoardPanel();
        return new Node("Board",
            new Node("Match3UICamera").With(panel.uiCamera),
            Kit.Canvas(CanvasName, panel.uiCamera, 0,
                    LeftHalf("LeftArea",
                        Kit.Tint("Backdrop", Color.White).Fill().Configure<Image>(Shade),
                        Kit.Tint("Seam", Palette.Ink).Dock(Anchor.Right, 4),
                        Centred(Kit.Picture("Frame", Resources.Load<Sprite>("Match3_Board")).Into(out panel.frame), FrameSize).With<TutorialGround>(),
                        Centred(Kit.Rect(AreaName), AreaSize)).Into(out panel.leftArea))
                .Configure<Canvas>(under => under.ReceivesInput = false)
                .Into(out panel.canvas),
            Kit.Canvas("Match3Overlay", -10, LeftHalf("OverlayArea", Centred(Kit.Rect("OverBoard", overBoard), AreaSize))));

        static void Shade(Image backdrop) =>
            backdrop.Gradient = new ColorFade(Palette.Panel, Palette.PanelShade, IsVertical: true);
    }

    private static Node LeftHalf(string name, params IEnumerable<Node?> children) =>
        Kit.Group(name, children).Configure<RectTransform>(rect => rect.AnchorMax = new Vector2(0.5f, 1));

    private static Node Centred(Node node, Vector2 size) => node.Size(size.X, size.Y).At(Anchor.Center, 0, Lift);
}
