namespace Vexhollow.Devevez;

/// <summary>One hit. The damage steps rewrite it in place, so each victim needs a copy of its own.</summary>
public sealed class TakenDamageData(
    float damage, AttackType attackType, GameEntity? attacker, AttackElementData? elementData, SkillType skillType,
    bool preProcess)
{
    public float damage = damage;
    public AttackType AttackType = attackType;
    public AttackElementData? AttackElementData = elementData;
    public GameEntity? attacker = attacker;
    public SkillType SkillType = skillType;

    /// <summary>The amount was worked out in advance, so the steps that change amounts leave it alone.</summary>
    public bool preProcess = preProcess;

    /// <summary>The hit was already shared out among the victim's allies.</summary>
    public bool Shared;

    public TakenDamageData()
        : this(0, AttackType.Normal, null, null, SkillType.Normal, false)
    {
    }

    public TakenDamageData Clone() => (TakenDamageData)MemberwiseClone();

    public override string ToString() =>
        $"DamageData: damage: {damage} attackType: {AttackType} element: {AttackElementData} "
        + $"attacker{attacker?.CreationIndex} skillTYpe:{SkillType} preProcess: {preProcess}";
}
