/*
 * Carries the element, value, duration and status-effect figure of one hit in mutable fields; the
 * empty constructor gives Normal with zeros.
 */
namespace Vexhollow.Devevez;

/// <summary>The element part of one hit.</summary>
public sealed class AttackElementData(AttackElement element, float value, float duration, float causeStatusEffect)
{
    public AttackElement Element = element;
    public float Value = value;
    public float Duration = duration;
    public float CauseStatusEffect = causeStatusEffect;

    public AttackElementData() : this(AttackElement.Normal, 0, 0, 0)
    {
    }
}
