/*
 * Holds one behaviour as plain fields that stay open to change. In each initializer the right-hand
 * name is the constructor parameter, so the values are taken over unchecked; only behaviourDesc
 * has no parameter and starts as null.
 */
namespace Vexhollow.Devevez;

/// <summary>One behaviour of a rune effect.</summary>
public sealed class BehaviourData(
    int id, string behaviourValue, BehaviourName type, StatsType statType, StatModifier modifier,
    BehaviourTarget target, string targetParams, TriggerName triggerOn, int triggerParam, float delay)
{
    public int id = id;
    public string? behaviourDesc;
    public string behaviourValue = behaviourValue;
    public BehaviourName type = type;
    public StatsType statType = statType;
    public StatModifier modifier = modifier;
    public BehaviourTarget target = target;
    public TriggerName triggerOn = triggerOn;
    public int triggerParam = triggerParam;
    public string targetParams = targetParams;
    public float delay = delay;
}
