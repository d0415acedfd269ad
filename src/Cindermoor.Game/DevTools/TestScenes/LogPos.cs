using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Logs, each frame, how its object is turned against its parent.</summary>
public sealed class LogPos : Component
{
    protected override void OnUpdate()
    {
        var angles = Transform.LocalEulerAngles;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", angles.X, angles.Y, angles.Z));
    }
}
