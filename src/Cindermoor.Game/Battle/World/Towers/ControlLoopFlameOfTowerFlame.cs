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

    protected override void OnStart() => defaultStarLifeTimePartical = [.. ps.Select(flame => flame.StartLifetime)];

    protected override void OnUpdate()
    {
        ownerEntity ??= ownerEntityView.Object.GetLinkedEntity<GameEntity>();
        Enabled = EntityHelper.CheckEntityActive(ownerEntity);
        var target = Enabled && ownerEntity!.hasTarget ? ownerEntity.target.value : null;
        if (isLoop != (target is not null))
            Burn(!isLoop);
        if (EntityHelper.CheckEntityActive(target))
            Stretch(Vector3.Distance(Transform.Position, target.position.value + Vector3.Up) / defaultLengh);
    }

    private void Burn(bool burn)
    {
        isLoop = burn;
        foreach (var flame in ps)
        {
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
