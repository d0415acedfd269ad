namespace Vexhollow.Devevez;

/// <summary>Turns an object towards a camera.</summary>
public sealed class LookatCamera : Component
{
    public string cameraName = "";
    public bool isUpdate = true;
    public bool isAroundX, isAroundY, isAroundZ;
    public bool isFixX, isFixY, isFixZ;
    public float fixXvaLue, fixYvaLue, fixZvaLue;

    // What the last turn was worked out from, and the turn: while all of it stands, the same turn is set again.
    private Facing? facedFrom;
    private Quaternion faced;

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
        var parent = Transform.Parent;
        var inputs = new Facing(
            Bits(way.X), Bits(way.Y), Bits(way.Z),
            (isAroundX ? 1 : 0) | (isAroundY ? 2 : 0) | (isAroundZ ? 4 : 0) | (isFixX ? 8 : 0) | (isFixY ? 16 : 0) | (isFixZ ? 32 : 0),
            Bits(fixXvaLue), Bits(fixYvaLue), Bits(fixZvaLue), parent, parent?.ChangeStamp ?? 0);
        if (inputs == facedFrom)
        {
            Transform.LocalRotation = faced;
            return;
        }

        var angles =
            Quaternion.LookRotation(new(isAroundX ? 0 : way.X, isAroundY ? 0 : way.Y, isAroundZ ? 0 : way.Z)).EulerAngles;
        Transform.EulerAngles = new(isFixX ? fixXvaLue : angles.X, isFixY ? fixYvaLue : angles.Y, isFixZ ? fixZvaLue : angles.Z);
        (facedFrom, faced) = (inputs, Transform.LocalRotation);
    }

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>The way to the camera and the settings, to the bit, and the parent as it stood.</summary>
    private readonly record struct Facing(
        int WayX, int WayY, int WayZ, int Switches, int FixX, int FixY, int FixZ, Transform? Parent, int ParentStamp);
}
