/*
 * Displays a unit's shield and element. Shield changes reach TopViewShieldListener, which works
 * out how much of the granted amount remains and passes that fraction to the unit's panel. The
 * element badge sets its icon once, when it is added to an entity.
 */
namespace Vexhollow.Devevez;

/// <summary>The panel over a unit, which holds its HP bar and shows its shield.</summary>
public sealed class TopUIEntityBattle : Component
{
    /// <summary>Where the stat icons over the unit go.</summary>
    internal RectTransform buffCollectionLayout = null!;

    internal Image shieldDisplay = null!;

    public readonly Dictionary<StatsType, TopEntityIconView> _dictionaryStatIcon = [];

    public void SetShield(float fraction)
    {
        // A fraction of zero or less hides the strip altogether.
        shieldDisplay.Object.SetActive(fraction > 0);
        shieldDisplay.FillAmount = Maths.Clamp01(fraction);
    }
}

public sealed class TopViewShieldListener : Component, IEventListener, IShieldListener
{
    public void Add(Entity entity) => ((GameEntity)entity).AddShieldListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveShieldListener(this);

    public void OnShield(GameEntity entity, float value)
    {
        if (!entity.hasTopUIInfo || !entity.topUIInfo.value.Exists())
            return;

        // The last shield modifier in the list sets what counts as a full shield. With none, full
        // is 0 and the strip is hidden.
        var granted =
            entity.hasStatModifier ? entity.statModifier.stats.FindLast(stat => stat.targetType == StatsType.Shield) : null;
        var full = granted?.GetModifier() ?? 0;
        // A shield of 30 left from a modifier of 120 shows a quarter of the strip.
        entity.topUIInfo.value.SetShield(full > 0 ? entity.shield.value / full : 0);
    }
}

/// <summary>Shows a unit's element beside its bar.</summary>
public sealed class ElementBadge : Component, IEventListener
{
    internal Image icon = null!;

    public void Add(Entity entity)
    {
        // A unit with no element, or with None, leaves the icon untouched.
        if (entity is GameEntity { hasElement: true, element.value: not ElementType.None } unit)
            icon.Sprite = Icons.Of(unit.element.value);
    }

    public void Remove(Entity entity) => icon.Sprite = null;
}
