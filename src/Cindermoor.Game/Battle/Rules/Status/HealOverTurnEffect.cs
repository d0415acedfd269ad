namespace Vexhollow.Devevez;

/// <summary>Healing, or loss of HP when negative, that a unit gets at each opponent turn.</summary>
public sealed class HealOverTurnEffect
{
    public float flatValue;
    public float percentValue;
    public StatsType statType;
    public GameEntity? sourceEntity;
    public float duration;

    public float GetHealValue() => flatValue + percentValue * sourceEntity.GetSourceStatValue(statType) / 100;

    public void Heal(GameEntity unit) => unit.Heal(GetHealValue(), 0);

    public void ReduceCoolDown() => duration--;

    public bool CheckRemove() => duration <= 0 || !GameEntityStaticHelper.CheckGameEntityAlive(sourceEntity);
}
