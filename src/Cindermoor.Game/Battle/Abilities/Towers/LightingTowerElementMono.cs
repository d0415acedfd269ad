namespace Vexhollow.Devevez;

/// <summary>The main bolt of a lightning tower: it shows for a moment at each attack, and its end follows the victim.</summary>
public sealed class LightingTowerElementMono : Component
{
    private const float Seconds = 1.2f;

    internal LightningBolt lightningbolt = null!;
    internal Transform lightingStartPos = null!;
    internal Transform lightingEndPos = null!;

    private GameEntity? followed;
    private float timeLeft;

    public void SetEffectActiveAndAutoDisable()
    {
        lightningbolt.Object.SetActive(true);
        timeLeft = Seconds;
    }

    public void SetDestination(GameEntity entity)
    {
        followed = entity;
        Follow();
    }

    protected override void OnUpdate()
    {
        if (timeLeft <= 0)
            return;

        Follow();
        timeLeft -= Time.DeltaTime;
        if (timeLeft > 0)
            return;

        lightningbolt.Object.SetActive(false);
        lightingEndPos.Position = lightingStartPos.Position;
        followed = null;
    }

    private void Follow()
    {
        if (EntityHelper.CheckEntityActive(followed) && followed.hasPosition)
            lightingEndPos.Position = followed.position.value + Vector3.Up;
    }
}
