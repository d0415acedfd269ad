namespace Vexhollow.Devevez;

/// <summary>The parent of the guides that stand on the base.</summary>
public sealed class BuildingZadiNarrativeRoot : SceneService<BuildingZadiNarrativeRoot>
{
    public void SetActive(bool active) => Object.SetActive(active);
}

/// <summary>The camera that flies up to a guide on the base.</summary>
public sealed class BaseBuildingZadiCameraReference : SceneService<BaseBuildingZadiCameraReference>
{
    public Camera MainCamera => field ??= GetComponent<Camera>()!;

    public void SetActiveCamera(bool active) => MainCamera.Enabled = active;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActiveCamera(false);
    }
}

internal static class WorldPinning
{
    /// <summary>Moves a rectangle, whose parent covers its canvas, to where a camera shows a point of the world.</summary>
    public static void PinTo(this RectTransform rect, Vector3 point, Camera camera)
    {
        var fromCentre = camera.WorldToScreenPoint(point).XY - new Vector2(Display.Width, Display.Height) / 2;
        rect.AnchoredPosition = fromCentre / rect.GetComponentInParent<Canvas>()!.Root.ScaleFactor;
    }
}
