/*
 * Plain mutable holders for rune values, without logic. A primary rune keeps one trigger chance,
 * cooldown and duration for its whole list of effects, whereas a secondary effect carries its own
 * three.
 */
namespace Vexhollow.Devevez;

public sealed class PrimaryRuneInfo
{
    public int Id;
    public int Level;
    public int RuneTypeId;
    public float PrimaryStatAmount;
    public float TriggerChancePercent;
    public float Cooldown;
    public float Duration;
    public List<PrimaryRuneEffect> Effects = [];
}

public sealed class PrimaryRuneEffect
{
    public int Id;
    public int PrimaryRuneId;
    public int EffectTypeId;
    public byte Target;
    public byte Attribute;
    public float CalculationPercentModifier;
}

public sealed class SecondaryRuneEffect
{
    public int id;
    public int secondaryRuneId;
    public int effectTypeId;
    public byte target;
    public byte attribute;
    public float triggerChancePercent;
    public float cooldown;
    public float duration;
    public float calculationPercentModifier;
}
