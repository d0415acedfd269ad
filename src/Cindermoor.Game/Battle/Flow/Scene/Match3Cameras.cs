namespace Vexhollow.Devevez;

/// <summary>The camera that draws over both halves of the screen: the board's covers and the gems in flight.</summary>
public sealed class Match3UICamRef : CameraRef<Match3UICamRef>;

/// <summary>Fits the 3D battle into what the board's panel leaves of the screen.</summary>
public sealed class Match3BattleCamera : Component
{
    internal Camera camera = null!;

    protected override void OnCreate() => camera = GetComponent<Camera>()!;

    protected override void OnStart()
    {
        LayoutSystem.Flush();
        var canvas = ServiceLocator.Get<Match3Canvas>();
        var left = canvas.LeftArea.Size.X / canvas.RectTransform.Size.X;

        // Cameras here draw their whole viewport, unclipped: a width of 1 would push the battle's right part off the screen.
        camera.Viewport = new Rect(left, 0, 1 - left, 1);
    }
}

/// <summary>Widens a camera's view on screens narrower than the one that it was set up for.</summary>
public sealed class AutoUpdateMatch3Camera : Component
{
    internal Camera myCam = null!;
    internal float baseSize;
    internal float maxSize;
    internal float minSize;
    internal float baseScreenRate = 16 / 9f;

    protected override void OnEnable()
    {
        var size = Math.Clamp(baseSize * baseScreenRate * Display.Height / Display.Width, minSize, maxSize);
        if (myCam.Orthographic)
            myCam.OrthographicSize = size;
        else
            myCam.FieldOfView = size;
    }
}
