/*
 * Turns a unit's queued hits into floating numbers, then into at most one hit reaction for the
 * batch, and empties the list. Show picks the motion and colour of each number from the attack
 * type and the element comparison.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows each hit that a unit takes, once.</summary>
public sealed class TakenDamageDisplayListener : Component, IEventListener, ITakenDamageDisplayListener
{
    public void Add(Entity entity) => ((GameEntity)entity).AddTakenDamageDisplayListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.TakenDamageDisplayListener);

    public void OnTakenDamageDisplay(GameEntity entity, List<TakenDamageDisplayData> Datas)
    {
        foreach (var hit in Datas)
        {
            if (entity.hasView)
                Show(entity, hit);
            else
                Log.Error($"SpecialCase: {entity} {false}");
        }

        // However many hits arrive together, the unit reacts once, as to a critical if any of them
        // was one; a batch without damage above 0 causes no reaction.
        if (Datas.Exists(hit => hit.damage > 0))
            GetComponent<UnitReactions>()?.TakeHit(entity, Datas.Exists(hit => hit.AttackType == AttackType.Critical));
        // Cleared last, since the reaction still reads the list; hits left in it would be shown
        // again with the next batch.
        Datas.Clear();
    }

    protected override void OnCreate() => GameTextDisplay.Preload();

    private static void Show(GameEntity entity, TakenDamageDisplayData hit)
    {
        var damage = Maths.RoundToInt(hit.damage);
        var color = GameTextDisplay.DamageColor(entity, hit.elementCompare);
        // The order matters: a critical with elementCompare -1 takes the first case, and
        // ShowCritical handles the comparison itself; a reflection is white whatever its element.
        switch (hit)
        {
            case { AttackType: AttackType.Critical }:
                ServiceLocator.Find<IGameAudioManager>()?.PlaySFX("sfx_drvk_battle_medium_crit_hit");
                GameTextDisplay.ShowCritical(entity, damage, hit.elementCompare);
                break;
            case { AttackType: AttackType.Reflection }:
                GameTextDisplay.ShowNormal(entity, damage, Color.White);
                break;
            case { elementCompare: < 0 }:
                GameTextDisplay.ShowNormalLess(entity, damage, color);
                break;
            case { elementCompare: > 0 }:
                GameTextDisplay.ShowNormalGreater(entity, damage, color);
                break;
            default:
                GameTextDisplay.ShowNormal(entity, damage, color);
                break;
        }
    }
}
