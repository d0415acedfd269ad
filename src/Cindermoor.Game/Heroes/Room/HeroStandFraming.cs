namespace Vexhollow.Devevez;

/// <summary>
/// Turns the hall's camera down the hall at the hero's stand, so that the hero keeps the distance from the right edge of
/// the screen that the 1280 by 720 layout gives him. The hero's panel stands against that edge, so on a wider screen he
/// comes along with it, towards the middle, instead of staying at the left with an empty stretch beside him.
/// </summary>
public static class HeroStandFraming
{
    /// <summary>Down the hall, as the layout is drawn.</summary>
    public static readonly Vector3 Facing = new(0, 90, 0);

    private static readonly Vector2 LayoutSize = new(1280, 720);

    /// <summary>Turns the camera; without a stand in the hall it faces down the hall as drawn.</summary>
    public static void Aim(Camera camera)
    {
        camera.Transform.LocalEulerAngles = Facing;
        if (ServiceLocator.Find<HeroElementsView>()?.heroWorldPos is not { } stand)
            return;

        camera.Transform.LocalEulerAngles = Facing + new Vector3(0, TurnFor(camera.Transform.InverseTransformPoint(stand.Transform.Position),
            camera.FieldOfView, Display.Size), 0);
    }

    /// <summary>
    /// The degrees to turn from facing down the hall, for a stand at this point in the camera's space, on a screen of this
    /// many pixels: none on the layout's own shape.
    /// </summary>
    public static float TurnFor(Vector3 stand, float fieldOfView, Vector2 pixels)
    {
        if (stand.Z <= 0)
            return 0;

        // The canvases fit the layout into the screen, so the screen in layout units is at least the layout.
        var screen = pixels / Math.Min(pixels.X / LayoutSize.X, pixels.Y / LayoutSize.Y);
        var halfView = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        var fromRight = (LayoutSize.X / 2) - (LayoutSize.Y / 2 * (stand.X / stand.Z) / halfView);
        var wanted = (screen.X / 2 - fromRight) / (screen.Y / 2) * halfView;
        return float.RadiansToDegrees(MathF.Atan(stand.X / stand.Z) - MathF.Atan(wanted));
    }
}
