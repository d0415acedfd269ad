/*
 * Places markers for skills: a circle, a line of given length along the holder's forward axis, and
 * a line from source to target. Each UpdateView sets the world position, scales a child transform
 * and then joins the holder. The two lines set their rotation last, after the parent is in place.
 */
namespace Vexhollow.Devevez;

/// <summary>A marker that shows where a skill will land.</summary>
public interface ISkillPointerView
{
    void UpdateView(Transform? holder, Vector3 sourcePosition, Vector3 targetPosition, float scale);
}

public sealed class CircleAoeSkillPointerView : Component, ISkillPointerView
{
    public Transform circle = null!;

    public void UpdateView(Transform? holder, Vector3 sourcePosition, Vector3 targetPosition, float scale)
    {
        Transform.Position = targetPosition;
        circle.LocalScale = new Vector3(scale);
        Transform.SetParent(holder);
    }
}

/// <summary>A line along the holder's forward axis.</summary>
public sealed class LineAoeSkillPointerView : Component, ISkillPointerView
{
    public Transform line = null!;

    public void UpdateView(Transform? holder, Vector3 sourcePosition, Vector3 targetPosition, float scale)
    {
        Transform.Position = targetPosition;
        // Stretches only the length and leaves the width alone.
        line.LocalScale = new Vector3(1, 1, scale);
        Transform.SetParent(holder);
        // Must follow SetParent, since a local rotation of zero means the holder's own direction
        // only once the holder is the parent.
        Transform.LocalRotation = Quaternion.Identity;
    }
}

/// <summary>A line that reaches exactly from the source to the target.</summary>
public sealed class LineAoeSkillPointerToTargetPositionView : Component, ISkillPointerView
{
    public Transform line = null!;

    public void UpdateView(Transform? holder, Vector3 sourcePosition, Vector3 targetPosition, float scale)
    {
        Transform.Position = sourcePosition;
        // The gap itself is the length, and the given scale is not used: 7 units apart gives a Z
        // scale of 7.
        line.LocalScale = new Vector3(1, 1, Vector3.Distance(sourcePosition, targetPosition));
        Transform.SetParent(holder);
        Transform.LookAt(targetPosition);
    }
}
