namespace Vexhollow.Devevez;

/// <summary>Makes its canvas follow the height of wide screens and the width of all others.</summary>
public sealed class ScaleScreenRatio : Component
{
    /// <summary>The shape from which on the height is followed.</summary>
    public const float WideAspect = 1.9f;

    /// <summary>Decides once, by the shape of the display when the canvas is made.</summary>
    protected override void OnCreate() =>
        GetComponent<CanvasScaler>()?.MatchWidthOrHeight = Display.Aspect >= WideAspect ? 1 : 0;
}

/// <summary>Picks a camera's field of view by the shape of the screen.</summary>
public sealed class ScaleCamModeScreenRatio : Component
{
    internal Camera? _camera;
    internal float wideFOV;
    internal float shortFOV;

    protected override void OnCreate() => _camera?.FieldOfView = Display.Aspect >= 1.7f ? wideFOV : shortFOV;
}

/// <summary>Grows the battle's background until it covers the camera's view.</summary>
public sealed class ScaleBattleBackGroundBaseOnScreenSize : Component
{
    internal Renderer? myRenderer;
    internal Vector2 baseSize = new(20, 10);

    /// <summary>Kept to stop listening.</summary>
    private StartBattleSignal? startBattleSignal;

    private const float Overscan = 0.05f;

    public void UpdateCam()
    {
        Cover(ServiceLocator.Get<ThreeDCamRef>().Camera);
    }

    internal void Cover(Camera camera)
    {
        Transform.LocalScale = Vector3.One;
        var height = 2 * camera.OrthographicSize;
        var needed = new Vector2(height * Display.Aspect * (1 - camera.Viewport.X), height)
            / (myRenderer?.Bounds.Size.XY ?? baseSize);
        Transform.LocalScale = new Vector3(Math.Max(1, Math.Max(needed.X, needed.Y)) + Overscan);
    }

    protected override void OnStart()
    {
        startBattleSignal = ServiceLocator.Find<StartBattleSignal>();
        startBattleSignal?.AddListener(UpdateCam);
    }

    protected override void OnDestroy() => startBattleSignal?.RemoveListener(UpdateCam);
}
