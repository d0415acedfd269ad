namespace Vexhollow.Devevez;

/// <summary>Charges that last some seconds, or for good when the duration is -1.</summary>
public sealed class ChargeData(int value, float duration)
{
    public int value = value;
    public float duration = duration;
}
