namespace Vexhollow.Devevez;

/// <summary>Hands its object back to the pool some seconds after each activation.</summary>
public sealed class AutoRecycleGameObject : Component
{
    public float time = 3;

    protected override void OnEnable() => StartRoutine(ObjectPool.Recycle(Object, time));

    protected override void OnDisable() => StopAllRoutines();
}

/// <summary>Spins its object, in degrees a second.</summary>
public sealed class AutoRotationByAxis : Component
{
    public bool AxisX;
    public bool AxisY;
    public bool AxisZ;
    public float Speed;

    // Angles read back from a rotation fold at a quarter turn of pitch, so the running ones are kept here.
    private Vector3 angles;

    protected override void OnEnable() => angles = Transform.LocalRotation.EulerAngles;

    protected override void OnUpdate()
    {
        angles += new Vector3(AxisX ? 1 : 0, AxisY ? 1 : 0, AxisZ ? 1 : 0) * Speed * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.Euler(angles);
    }
}
