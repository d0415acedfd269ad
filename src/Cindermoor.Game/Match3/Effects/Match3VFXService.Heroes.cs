namespace Vexhollow.Devevez;

// The effects that leave the board: gems in flight, and what they do to the heroes.
public sealed partial class Match3VFXService
{
    private static readonly Vector3 GlowOffset = new(0, 1, -1.2f);

    public void TileAbsorbVFX(
        GemFlight[] flights, Action? onComplete, Action? onParticleReachTarget, Action? onTimeOut, float duration, float speed,
        float interval)
    {
        // Copied, because the caller may reuse its array.
        flights = (GemFlight[])flights.Clone();
        var pending = flights.Length;
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(LaunchAll());

        IEnumerator LaunchAll()
        {
            var canvas = ServiceLocator.Find<BattleUICanvas>()?.RectTransform;
            foreach (var (element, start, target) in flights)
            {
                if (!canvas.Exists())
                    yield break;

                Launch(element, canvas, start.XY, target, speed, onParticleReachTarget, OnArrived);
                if (interval > 0)
                    yield return Wait.Seconds(interval);
            }

            Tween.Timer(duration).OnComplete(onTimeOut);
        }

        void OnArrived()
        {
            if (--pending == 0)
                onComplete?.Invoke();
        }
    }

    public void HeroGlowVFX(GameEntity? heroEntity, Action? onComplete, float duration)
    {
        if (!EntityHelper.CheckEntityActive(heroEntity))
            return;

        // A glow whose template has not come still completes: what the hero gains from its gems waits on it, and would be lost.
        var glow = SpawnOnHero(BoardEffects.HeroGlow, heroEntity);
        glow?.GetComponent<HoldOffsetPosition>()?.Set(glow.Transform.Parent, GlowOffset);
        foreach (var system in glow?.GetComponentsInChildren<ParticleSystem>() ?? [])
            system.StartColor = ColorsElementCollection.GetColorByElement(heroEntity.element.value);
        HandBackAfter(duration, glow, onComplete).SetTarget(ObjectPool.instance);
    }

    public SceneObject? HeroCascadeVFX(GameEntity heroEntity, int phase) =>
        heroEntity.hasElement ? SpawnOnHero(BoardEffects.HeroCascade(heroEntity.element.value, phase), heroEntity) : null;

    private void LoadHeroEffects()
    {
        var bundles = ServiceLocator.Find<OnDemandResourcesManager>();
        var cascades =
            from element in TileDatabase.Elements
            from phase in Enumerable.Range(1, BoardEffects.CascadePhases)
            select BoardEffects.HeroCascade(element, phase);
        foreach (var path in cascades.Prepend(BoardEffects.HeroGlow))
            bundles?.LoadGameObject(BoardEffects.HeroBundle, path, false, fx => Keep(path, fx, FewCopies), autoCache: true);
    }

    /// <summary>The effect takes the hero's layer: left on the default one, it would show through the board's camera.</summary>
    private SceneObject? SpawnOnHero(string path, GameEntity hero)
    {
        if (!hero.hasView || Spawn(path, hero.view.value.Transform) is not { } effect)
            return null;

        foreach (var part in effect.GetComponentsInChildren<Transform>(includeInactive: true))
            part.Object.Layer = hero.view.value.Layer;
        return effect;
    }

    private void Launch(
        ElementType element, RectTransform canvas, Vector2 start, Vector3 target, float speed, Action? onParticleArrived,
        Action onArrived)
    {
        if (Spawn(BoardEffects.TileAbsorb(element), canvas) is not { } gem)
        {
            onArrived();
            return;
        }

        gem.Transform.Position = canvas.ScreenToWorld(start);
        Play(gem, withChildren: false);

        // The target is a point of the match-3 interface camera: taken as a canvas point, the gem would fly to the wrong place.
        if (ServiceLocator.Find<Match3UICamRef>() is { } seenBy)
            target = canvas.ScreenToWorld(seenBy.Camera.WorldToScreenPoint(target).XY);

        var attractor = gem.GetComponentInChildren<ParticleAttractorLinearCustomPosition>()!;
        (attractor.targetPosition, attractor.speed, attractor.onAParticleReachTarget) = (target, speed, onParticleArrived);
        attractor.onAllParticleReachTarget = () =>
        {
            attractor.onAllParticleReachTarget = null;
            HandBack(gem);
            onArrived();
        };
    }
}
