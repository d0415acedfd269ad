/*
 * Builds small object trees by hand and checks what a BaseScreen draws from its surroundings: the
 * canvas above it, the render order computed from that canvas and the sibling positions, and
 * whether showing it starts the offer check. Ui makes the bare objects for the trees, and the log
 * serves as evidence where a result cannot be read directly.
 */
namespace Cindermoor.Game.Tests;

public sealed class ScreenOrderTests : UITest
{
    // The screen is the second child of its canvas's object, which is the first child of the root: 0.1, then 0.01.
    [Theory]
    [InlineData(RenderMode.Overlay, 0, 5, -1f, 1000010.01)]
    [InlineData(RenderMode.Camera, 0, 3, 2f, 200003.01)]
    [InlineData(RenderMode.Camera, 0, 3, -1f, 3.01)]
    [InlineData(RenderMode.Camera, 2, 3, -1f, 20003.01)]
    [InlineData(RenderMode.World, 1, 3, 2f, 0)]
    public void TheRenderOrderComesFromTheCanvasAndTheSiblingPositions(RenderMode mode, int layer, int order, float depth, double expected)
    {
        var root = Ui("Root");
        var canvasObject = Ui("Canvas");
        canvasObject.Transform.SetParent(root.Transform);
        Ui("Other").Transform.SetParent(root.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingLayer = layer;
        canvas.SortingOrder = order;
        // A negative depth stands for a canvas without a camera. With one, depth 2 and order 3
        // give 2 * 100000 + 3 + 0.01; without one, layer 2 gives 2 * 10000 + 3 + 0.01.
        if (depth >= 0)
        {
            canvas.WorldCamera = new SceneObject("Camera").AddComponent<Camera>();
            canvas.WorldCamera.Depth = depth;
        }

        Ui("Before").Transform.SetParent(canvasObject.Transform);
        var screenObject = Ui("Screen");
        screenObject.Transform.SetParent(canvasObject.Transform);

        // Added last, when the canvas, its settings and the siblings are already in place.
        var screen = screenObject.AddComponent<BaseScreen>();

        Assert.Same(canvas, screen.Canvas);
        Assert.Equal(expected, screen.RenderOrder, 1e-6);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void AScreenLooksForItsCanvasTwentyLevelsUpAtMost(int levelsAbove, bool found)
    {
        var top = Ui("Canvas");
        top.AddComponent<Canvas>().RenderMode = RenderMode.Overlay;
        var level = top.Transform;
        // Starts at 1 because the canvas object is itself the first level above. With 19, eighteen
        // objects lie between it and the screen.
        for (var i = 1; i < levelsAbove; i++)
        {
            var next = Ui("Level" + i).Transform;
            next.SetParent(level);
            level = next;
        }

        var screenObject = Ui("Screen");
        screenObject.Transform.SetParent(level);
        var screen = screenObject.AddComponent<BaseScreen>();

        Assert.Equal(found, screen.Canvas != null);
        Assert.Equal(!found, Logged.Contains("Screen has no parent canvas???"));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheOfferCheckIsSkippedInTheFirstLessonsOrWhenTheScreenAsksForIt(bool firstLessons, bool skip, bool checks)
    {
        TutorialManager.IsFTUE = firstLessons;
        var screen = Kit.Canvas("Canvas", 5, Kit.Group("Shown").With<BaseScreen>()).Spawn().GetComponentInChildren<BaseScreen>()!;
        // Spawning has already shown the screen, so it is hidden first to make the OnShow below a
        // real change.
        screen.OnHide();
        screen.SkipShowInterstitial = skip;
        // Drops what the spawning logged, so that a match can only come from the OnShow under
        // test.
        Logged.Clear();

        screen.OnShow();

        Assert.True(screen.IsShow.Value);
        Assert.Equal(checks, Logged.Contains("<color=green>Shown show</color>"));
    }

    private static SceneObject Ui(string name) => new(name, new RectTransform());
}
