/*
 * Polls the owner linked to ownerEntityView each frame, switches the particle loops when it gains
 * or loses a target, and scales particle lifetime to the target's distance.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps a tower's flame burning, and long enough to reach, while the tower has a target.</summary>
public sealed class ControlLoopFlameOfTowerFlame : Component
{
    public ParticleSystem[] ps = [];
    public Transform ownerEntityView = null!;
    public float defaultLengh = 2;

    private Spread[] defaultStarLifeTimePartical = [];
    private GameEntity? ownerEntity;
    private bool isLoop;
    private bool haveTarget = true;
    private bool isAlive = true;

    /// <summary>
    /// Stretch scales from these first lifetimes, so its factors don't pile up from frame to frame.
    /// </summary>
    protected override void OnStart() => defaultStarLifeTimePartical = [.. ps.Select(flame => flame.StartLifetime)];

    protected override void OnUpdate()
    {
        if (!isAlive)
            return;

        ownerEntity ??= ownerEntityView.Object.GetLinkedEntity<GameEntity>();
        if (EntityHelper.CheckEntityActive(ownerEntity))
            haveTarget = ownerEntity.hasTarget;
        else
            isAlive = haveTarget = false;

        if (isLoop && !haveTarget)
            Burn(false);
        else if (!isLoop && haveTarget)
            Burn(true);

        // Aims one unit above the target's position. At a distance of 6 and a default length of 2,
        // lifetimes triple.
        if (haveTarget && ownerEntity!.target.value is var target && EntityHelper.CheckEntityActive(target))
            Stretch(Vector3.Distance(Transform.Position, target.position.value + Vector3.Up) / defaultLengh);
    }

    private void Burn(bool burn)
    {
        isLoop = burn;
        foreach (var flame in ps)
        {
            // Without the loop, particles already started run out by themselves.
            flame.Loop = burn;
            if (burn)
                flame.Play();
        }
    }

    private void Stretch(float factor)
    {
        foreach (var (flame, lifetime) in ps.Zip(defaultStarLifeTimePartical))
            flame.StartLifetime = new Spread(lifetime.Min * factor, lifetime.Max * factor);
    }
}
