namespace Vexhollow.Devevez;

/// <summary>The main bolt of a lightning tower: it shows for a moment at each attack, and its end follows the victim.</summary>
public sealed class LightingTowerElementMono : Component
{
    private const float Seconds = 1.2f;

    internal LightningBolt lightningbolt = null!;
    internal Transform lightingStartPos = null!;
    internal Transform lightingEndPos = null!;

    private Routine? followTargetRoutine;

    /// <summary>Each call hides the bolt again 1.2 s later, whatever came after it.</summary>
    public void SetEffectActiveAndAutoDisable()
    {
        lightningbolt.Object.SetActive(true);
        StartRoutine(AutoDisable());
    }

    public void SetDestination(GameEntity entity)
    {
        lightingEndPos.Position = entity.position.value + Vector3.Up;
        StopRoutine(followTargetRoutine);
        followTargetRoutine = StartRoutine(FollowTarget(entity));
    }

    private IEnumerator AutoDisable()
    {
        yield return Wait.Seconds(Seconds);
        lightningbolt.Object.SetActive(false);
        lightingEndPos.Position = lightingStartPos.Position;
        StopRoutine(followTargetRoutine);
        followTargetRoutine = null;
    }

    private IEnumerator FollowTarget(GameEntity entity)
    {
        yield return null;
        for (var elapsed = 0f; elapsed < Seconds; elapsed += Time.DeltaTime)
        {
            if (EntityHelper.CheckEntityActive(entity) && entity.hasPosition)
                lightingEndPos.Position = entity.position.value + Vector3.Up;
            yield return null;
        }
    }
}
