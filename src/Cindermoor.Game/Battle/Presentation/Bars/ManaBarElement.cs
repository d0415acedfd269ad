using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>An enemy's counter: the turns until it acts, or an "S" when its skill is charged, inside a ring of mana.</summary>
public sealed class ManaBarElement : Component, IEventListener, IManaPointListener, IEnemyTurnRemainListener
{
    private const string SkillMark = "S";
    private const int DefaultBaseMana = 100;

    internal Image imageProgress = null!;
    internal Label remainTurnCount = null!;
    internal Image face = null!;

    public void Add(Entity entity)
    {
        var unit = (GameEntity)entity;
        unit.AddManaPointListener(this);
        unit.AddEnemyTurnRemainListener(this);
        imageProgress.FillAmount = 0;
        OnManaPoint(unit, unit.hasManaPoint ? unit.manaPoint.value : 0);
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

        imageProgress.KillTweens();
        imageProgress.TweenFill(Maths.Clamp01(value / BaseManaOf(entity)), 0.25f);
        OnEnemyTurnRemain(entity, entity.hasEnemyTurnRemain ? entity.enemyTurnRemain.value : 0);
    }

    public void OnEnemyTurnRemain(GameEntity entity, int value)
    {
        var isCharged = entity.hasManaPoint && entity.manaPoint.value >= BaseManaOf(entity);
        remainTurnCount.Text = isCharged ? SkillMark : value < 1 ? "" : value.ToString(CultureInfo.InvariantCulture);
        face.Color = isCharged ? Palette.Dark : value <= 1 ? Palette.Fire : Palette.Panel;
    }

    private static int BaseManaOf(GameEntity unit) =>
        unit is { hasBaseManaPoint: true, baseManaPoint.value: > 0 } ? unit.baseManaPoint.value : DefaultBaseMana;
}
