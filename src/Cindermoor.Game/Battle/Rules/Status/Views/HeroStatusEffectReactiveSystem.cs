namespace Vexhollow.Devevez;

/// <summary>Shows the icons of a unit's newest status records over its head.</summary>
public sealed class HeroStatusEffectReactiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.HeroStatusEffect)
{
    public const int MAX_DISPLAY_EFFECT = 3;

    private const float TowerHeight = 0.75f;
    private const float PopSeconds = 0.5f;

    /// <summary>The places of the icons, by how many there are.</summary>
    private static readonly Vector3[][] Layouts =
    [
        [],
        [Vector3.Zero],
        [new(0.25f, 0, 0), new(-0.25f, 0, 0)],
        [new(0.5f, 0, 0), new(0, 0.2f, 0), new(-0.5f, 0, 0)],
    ];

    protected override void OnPresent(GameEntity unit)
    {
        if (!unit.hasView)
        {
            // Announced again, so that the unit comes back next frame.
            unit.ReplaceHeroStatusEffect(unit.heroStatusEffect.value);
            return;
        }

        if (!unit.hasHeroStatusEffectView)
            unit.AddHeroStatusEffectView([], CreateHolder(unit));

        var shown = ShownNames(unit);
        var icons = unit.heroStatusEffectView.value;
        RecycleAllBut(shown, unit);
        foreach (var name in shown.Where(name => icons.TryAdd(name, null)))
        {
            var path = StatusEffectArt.IconPrefix + name;
            ObjectPool.Spawn(StatusEffectArt.Bundle, path, unit.position.value, icon => Attach(unit, name, icon), isODB: true);
        }
    }

    protected override void OnGone(GameEntity unit)
    {
        if (!unit.hasHeroStatusEffectView)
            return;

        RecycleAllBut([], unit);
        unit.heroStatusEffectView.value.Clear();
    }

    /// <summary>Newest first. A shield takes up a place, but has its bubble for an icon.</summary>
    private static string[] ShownNames(GameEntity unit) =>
    [
        .. unit.Records().TakeLast(MAX_DISPLAY_EFFECT).Reverse().Select(record => record.name)
            .Where(name => name != HeroStatusEffectComponent.SHIELD_UP),
    ];

    private static SceneObject CreateHolder(GameEntity unit)
    {
        var height = unit.isTower ? TowerHeight : unit.hasViewScale ? unit.viewScale.value - 1 : 0;
        var holder = new Node("EffectHolder").Position(0, height);
        holder.With<LookatCamera>(look => look.isAroundY = true);
        return holder.Spawn(unit.view.value.Transform);
    }

    private static void RecycleAllBut(string[] kept, GameEntity unit)
    {
        // The names first, since the icons cannot be removed while they are walked. A filtered copy of the entries would
        // have the run time compile code for them when the first effect of a battle changes.
        var icons = unit.heroStatusEffectView.value;
        var gone = new List<string>();
        foreach (var entry in icons)
        {
            if (entry.Value is not null && !kept.Contains(entry.Key))
                gone.Add(entry.Key);
        }

        foreach (var name in gone)
        {
            icons.Remove(name, out var icon);
            if (icon.Exists())
                ObjectPool.Recycle(icon);
        }

        Arrange(unit.heroStatusEffectView.holder);
    }

    private static void Attach(GameEntity unit, string name, SceneObject? icon)
    {
        if (icon is null)
            return;

        if (!EntityHelper.CheckEntityActive(unit) || !unit.hasHeroStatusEffectView
            // A holder destroyed with its view would drop the icon loose at the root of the scene for good.
            || !unit.heroStatusEffectView.holder.Exists())
        {
            ObjectPool.Recycle(icon);
            return;
        }

        icon.Transform.SetParent(unit.heroStatusEffectView.holder.Transform, false);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.LocalRotation = Quaternion.Identity;
        icon.Transform.LocalScale = new Vector3(0, 1, 1);
        icon.Transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        unit.heroStatusEffectView.value[name] = icon;

        // An effect that ended while its icon was loading would keep its icon up until the list next changes.
        RecycleAllBut(ShownNames(unit), unit);
    }

    private static void Arrange(SceneObject holder)
    {
        if (!holder.Exists() || holder.Transform.ChildCount >= Layouts.Length)
            return;

        var places = Layouts[holder.Transform.ChildCount];
        for (var index = 0; index < places.Length; index++)
            holder.Transform.GetChild(index).LocalPosition = places[index];
    }
}
