/*
 * Shows a unit's mana as a ring and its remaining turns as a label. Both notifications write to
 * the same label, and full mana takes precedence over the number. Add registers for both and then
 * calls the handlers itself, so the counter is right before anything changes.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>An enemy's counter: the turns until it acts, or an "S" when its skill is charged, inside a ring of mana.</summary>
public sealed class ManaBarElement : Component, IEventListener, IManaPointListener, IEnemyTurnRemainListener
{
    private const string SkillMark = "S";
    private const int DefaultBaseMana = 100;

    internal Image imageProgress = null!;
    internal Label remainTurnCount = null!;

    public void Add(Entity entity)
    {
        var unit = (GameEntity)entity;
        unit.AddManaPointListener(this);
        unit.AddEnemyTurnRemainListener(this);
        OnManaPoint(unit, unit.hasManaPoint ? unit.manaPoint.value : 0);
        OnEnemyTurnRemain(unit, unit.hasEnemyTurnRemain ? unit.enemyTurnRemain.value : 0);
    }

    public void Remove(Entity entity)
    {
        ((GameEntity)entity).RemoveManaPointListener(this);
        ((GameEntity)entity).RemoveEnemyTurnRemainListener(this);
    }

    public void OnManaPoint(GameEntity entity, float value)
    {
        if (!this.Exists())
            return;

        // With the default base of 100, a mana of 50 fills half the ring.
        var fill = Maths.Clamp01(value / BaseManaOf(entity));
        // Below full mana the label is left alone; the next turn notification writes it.
        if (fill >= 1)
            remainTurnCount.Text = SkillMark;
        // The running tween is stopped first, so two tweens do not pull the fill in different
        // directions.
        imageProgress.KillTweens();
        imageProgress.TweenFill(fill, 0.25f);
    }

    public void OnEnemyTurnRemain(GameEntity entity, int value)
    {
        var isCharged = entity.hasManaPoint && entity.manaPoint.value >= BaseManaOf(entity);
        // A count below 1 leaves the label blank unless the skill is charged.
        remainTurnCount.Text = isCharged ? SkillMark : value < 1 ? "" : value.ToString(CultureInfo.InvariantCulture);
    }

    private static int BaseManaOf(GameEntity unit) => unit.hasBaseManaPoint ? unit.baseManaPoint.value : DefaultBaseMana;
}
