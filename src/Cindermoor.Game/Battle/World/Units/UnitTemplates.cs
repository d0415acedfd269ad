/*
 * Registers two templates for each figure kind, both made by Build. Build starts from the bare
 * figure and adds the values that its entity takes over, then the listeners for motion, then those
 * for display. Parts of the figure, such as its clips, renderers and fire point, are handed to the
 * components here, so these need not search for them.
 */
namespace Vexhollow.Devevez;

/// <summary>The battle model of every kind of figure, with the listeners through which its entity drives it.</summary>
internal static class UnitTemplates
{
    private const float ImpactSeconds = 0.3f;
    private const float AttackSeconds = 0.7f;
    private const float CriticalImpactSeconds = 0.35f;
    private const float DeathSeconds = 1.45f;

    // A rig lists its feet first, then its body.
    private const int BodyRenderer = 2;

    /// <summary>
    /// Cub, for example, gives Heroes/H_Cub/H_Cub_Main as hero_cub and Heroes/H_Cub_A/H_Cub_A_Main
    /// as hero_cub_a. Both call Build with the same kind, so they have the same model.
    /// </summary>
    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() =>
        from kind in Enum.GetValues<FigureKind>()
        from code in (string[])[$"{kind}", $"{kind}_A"]
        select AssetRecipe.Template($"Heroes/H_{code}/H_{code}_Main", $"hero_{code.ToLowerInvariant()}", () => Build(kind));

    internal static Node Build(FigureKind kind)
    {
        var unit = Figures.Build(kind).Named($"H_{kind}_Main").Layer(GameLayerMask.Hero);
        var figure = unit.Get<Figure>();
        figure.shadow.Object.AddComponent<AlwaysDisplayOnGround>();
        // ThreeQuarterPose overwrites the local rotation of its own object from its parent's
        // facing, so it sits above the rig and needs a parent of its own.
        figure.rig.Parent!.Object.AddComponent<ThreeQuarterPose>();

        AddEntityData(unit, figure);
        AddMotion(unit, figure);
        AddDisplays(unit, figure);
        // A minion wears its side's texture; the element texture of its character row would cover it.
        if (kind is FigureKind.Cub or FigureKind.Imp)
            unit.With<MinionFactionListener>();
        else
            unit.With<TexturesElementListener>();

        return unit.With<SelectTargetedHeroView>();
    }

    private static void AddEntityData(Node unit, Figure figure)
    {
        // The radius is half the model's size, so a model of size 1.2 gets 0.6. RadiusConfig later
        // copies it to the entity and, if there is one, to its agent.
        unit.With<RadiusConfig>(config => config.radius = 0.5f * Figures.ModelOf(figure.Kind).Size)
            .With<RunAnimSpeedConfig>(config => config.moveSpeedIfAnimspeedIsOne = 7)
            .With<FirePointCollection>(points => points.firepoint = [figure.firePoint]);
        // A normal hit lands 0.3 into an attack of 0.7, and a critical one at 0.35 of the same
        // length.
        unit.With<AttackTimerConfig>(timer =>
        {
            (timer.baseTakeDamageTime, timer.baseAnimTime) = (ImpactSeconds, AttackSeconds);
            (timer.baseTakeCriticalDamageTime, timer.baseCriticalAnimTime) = (CriticalImpactSeconds, AttackSeconds);
        });
    }

    private static void AddMotion(Node unit, Figure figure) => unit
        .With<HeroAnimationListener>(listener => listener._animation = figure.Clips)
        .With<TimeOffSetForPlayIdle>()
        .With<HeroPositionListener>()
        .With<ReTrackPositionListner>()
        .With<RotationListener>()
        .With<ParentTransformListener>()
        .With<UncontrolledMovementListener>()
        .With<RevivingListener>()
        .With<HeroDestroyListener>(listener => listener.timeDurationAnimDie = DeathSeconds);

    /// <summary>
    /// The freeze effect takes the renderer at index 2, so a figure needs at least three renderers,
    /// in the order that BodyRenderer expects.
    /// </summary>
    private static void AddDisplays(Node unit, Figure figure) => unit
        .With<HeroMainRenderer>(model => model.mainRender = [.. figure.Renderers])
        .With<UnitReactions>()
        .With<HpListener>()
        .With<TakenDamageDisplayListener>()
        .With<HealingDisplayListener>()
        .With<GemsAttackedQueueListener>()
        .With<ShieldListener>(listener => listener.rateScaleShield = 1.8f * Figures.ModelOf(figure.Kind).Size)
        .With<ShieldDisplayListener>()
        .With<FreezeEffectListener>(listener => listener.renderer = figure.Renderers[BodyRenderer])
        .With<HeroUnTargetableListener>();
}
