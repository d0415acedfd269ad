/*
 * Turns a boost's value into a change of battle time, party speed or skill cooldown. Each action
 * passes the current number to AmountOn and applies the result directly to the component or
 * ability, so calling Boost again compounds a percentage.
 */
namespace Vexhollow.Devevez;

/// <summary>A boost to one of the battle's numbers. It writes in place, so no listener hears of it.</summary>
public abstract class BattleBoostAction(BoostEffectData effectData, float value) : BaseBoostAction(effectData, value)
{
    /// <summary>
    /// A flat boost gives its value as is; otherwise it is a percentage, so 10 on a current 60
    /// gives 6.
    /// </summary>
    protected float AmountOn(float current) => BoostValueType == ValueType.Flat ? BoostValue : current * BoostValue / 100;
}

public sealed class ExtraBattleTimeBoostAction(BoostEffectData effectData, float value) : BattleBoostAction(effectData, value)
{
    public override void Boost(object? data)
    {
        var time = Contexts.sharedInstance.gameState.battleTime;
        time.value += AmountOn(time.value);
    }
}

public sealed class PartyMoveSpeedBoostAction(BoostEffectData effectData, float value) : BattleBoostAction(effectData, value)
{
    public override void Boost(object? data)
    {
        foreach (var hero in Sides.PartyHeroes)
            hero.speed.value += AmountOn(hero.speed.value);
    }
}

public sealed class SkillCoolDownBoostAction(BoostEffectData effectData, float value) : BattleBoostAction(effectData, value)
{
    private const float ShortestCooldown = 2;

    public override void Boost(object? data)
    {
        foreach (var hero in Sides.PartyHeroes)
        {
            // Touches the ability at index 0 alone and floors the result: 3 seconds less 50
            // percent is 1.5, which becomes 2.
            if (hero.AbilityAt(0) is { } skill)
                skill.cooldown = Math.Max(skill.cooldown - AmountOn(skill.cooldown), ShortestCooldown);
        }
    }
}
