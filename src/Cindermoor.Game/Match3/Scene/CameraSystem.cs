namespace Vexhollow.Devevez;

/// <summary>Makes the board's own camera, which draws the default layer into the match area of the canvas.</summary>
public sealed class CameraSystem(Contexts contexts) : IInitializeSystem
{
    /// <summary>Half the height in view: five rows and a sliver, which hides the tiles that wait above the board.</summary>
    public const float ViewSize = 2.55f;

    public void Initialize() => contexts.game.SetCamera(CreateCamera());

    public static Camera CreateCamera()
    {
        var camera = new Camera
        {
            Orthographic = true, OrthographicSize = ViewSize, ClearMode = ClearMode.Depth, Depth = 3,
            CullingMask = 1 << Layers.Default,
        };
        var node = new Node("Match-3 Camera").With(camera).Position(BoardArt.Centre with { Z = -10 });
        if (Scenes.Find(BoardPanel.AreaName) is { } area && Scenes.Find(BoardPanel.CanvasName) is { } canvas)
            node.With(new BoardViewport(camera, area.RectTransform, canvas.RectTransform));
        else
            Log.Error("[ERROR HERE] Can't find Match 3 Canvas & Match 3 Area object!!");

        node.Spawn();
        return camera;
    }

    /// <summary>
    /// Keeps the viewport on the area. Set once, a window resized during the battle would leave the board drawn outside its
    /// area until the battle ends.
    /// </summary>
    private sealed class BoardViewport(Camera camera, RectTransform area, RectTransform canvas) : Component
    {
        protected override void OnCreate() => Fit();

        protected override void OnLateUpdate() => Fit();

        private void Fit()
        {
            if (!area.Exists() || !canvas.Exists() || canvas.ScreenRect is not { Width: > 0, Height: > 0 } whole)
                return;

            var part = area.ScreenRect;
            camera.Viewport = new Rect(
                (part.X - whole.X) / whole.Width, (part.Y - whole.Y) / whole.Height,
                part.Width / whole.Width, part.Height / whole.Height);
        }
    }
}
