namespace Vexhollow.Devevez;

public interface IVFXService
{
    void BombSpawnVFX(ElementType element, Vector2 position);

    void DiscoBallSpawnVFX(ElementType element, Vector2 position);

    void BombExplosionVFX(GameEntity bombEntity);

    void DiscoBallExplosionVFX(GameEntity discoBallEntity);

    void TileDestroyVFX(GameEntity tileEntity, Action? onComplete);

    /// <summary>Flies one gem for each entry, from a screen point to a world point of the match-3 interface camera.</summary>
    void TileAbsorbVFX(
        List<ElementType> elementType, List<Vector3> startPosition, List<Vector3> targetPosition, Action? onComplete,
        Action? onParticleReachTarget, Action? onTimeOut, float duration, float speed, float interval) =>
        TileAbsorbVFX(
            [.. elementType.Select((element, i) => new GemFlight(element, startPosition[i], targetPosition[i]))], onComplete,
            onParticleReachTarget, onTimeOut, duration, speed, interval);

    /// <summary>The same flights, one entry each.</summary>
    /// <param name="onTimeOut">Called <paramref name="duration"/> after the last launch, wherever the gems are by then.</param>
    void TileAbsorbVFX(
        GemFlight[] flights, Action? onComplete, Action? onParticleReachTarget, Action? onTimeOut, float duration, float speed,
        float interval);

    /// <summary>Completes for every active hero, whether or not there is a glow to show.</summary>
    void HeroGlowVFX(GameEntity? heroEntity, Action? onComplete, float duration);

    /// <summary>The caller owns the effect, and hands it back to the pool.</summary>
    SceneObject? HeroCascadeVFX(GameEntity heroEntity, int phase);
}

/// <summary>
/// One gem's way from a screen point to a world point of the match-3 interface camera. An array of these, unlike lists of
/// the three parts, needs no code compiled while a battle runs.
/// </summary>
public readonly record struct GemFlight(ElementType Element, Vector3 Start, Vector3 Target);
