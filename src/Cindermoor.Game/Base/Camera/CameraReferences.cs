namespace Vexhollow.Devevez;

/// <summary>A camera reference that is a service for as long as it exists.</summary>
public abstract class CameraRef<TSelf> : CameraRef where TSelf : CameraRef<TSelf>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set((TSelf)this);
    }

    protected override void OnDestroy() => ServiceLocator.Unset<TSelf>();
}

/// <summary>The camera that shows the base.</summary>
public sealed class ThreeDCamRef : CameraRef<ThreeDCamRef>
{
    internal SceneObject? lights;

    public void HideLight() => lights?.SetActive(false);

    public void ShowLight() => lights?.SetActive(true);
}

/// <summary>The camera of the home screen's canvas.</summary>
public sealed class MainUICamRef : CameraRef<MainUICamRef>
{
    public void ChangeCameraProjection(bool orthographic) => Camera.Orthographic = orthographic;
}

public sealed class BaseBuildingUICameraRef : CameraRef<BaseBuildingUICameraRef>;

/// <summary>The camera of the hall that heroes are presented in. It starts hidden.</summary>
public sealed class MainEnvCamRef : CameraRef<MainEnvCamRef>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        HideCam();
    }
}

public sealed class MainLightRef : SceneService<MainLightRef>
{
    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);
}
