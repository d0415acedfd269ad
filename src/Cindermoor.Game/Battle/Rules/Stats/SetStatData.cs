namespace Vexhollow.Devevez;

/// <summary>A stat forced to a value for some opponent turns, or for good when the duration is -1.</summary>
public sealed class SetStatData
{
    public StatsType statsType;
    public float setValue;
    public float duration;

    /// <summary>Names the action that set the value; only that one may remove it.</summary>
    public string behaviourIndex = "";
}
