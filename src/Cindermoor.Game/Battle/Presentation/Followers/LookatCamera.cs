namespace Vexhollow.Devevez;

/// <summary>Turns an object towards a camera.</summary>
public sealed class LookatCamera : Component
{
    public string cameraName = "";
    public bool isUpdate = true;
    public bool isAroundX, isAroundY, isAroundZ;
    public bool isFixX, isFixY, isFixZ;
    public float fixXvaLue, fixYvaLue, fixZvaLue;

    public Camera? Main => field ??= cameraName == ""
        ? Camera.Main ?? ServiceLocator.Find<ThreeDCamRef>()?.Camera
        : Camera.All.FirstOrDefault(camera => camera.Name == cameraName) ?? Camera.Main;

    protected override void OnStart()
    {
        if (!isUpdate && Main?.Transform is { } camera)
            Transform.LookAt(Transform.Position - camera.Forward, camera.Up);
    }

    protected override void OnUpdate()
    {
        if (!isUpdate || !Main.Exists())
            return;

        var way = Main.Transform.Position - Transform.Position;
        var angles =
            Quaternion.LookRotation(new(isAroundX ? 0 : way.X, isAroundY ? 0 : way.Y, isAroundZ ? 0 : way.Z)).EulerAngles;
        Transform.EulerAngles = new(isFixX ? fixXvaLue : angles.X, isFixY ? fixYvaLue : angles.Y, isFixZ ? fixZvaLue : angles.Z);
    }
}
