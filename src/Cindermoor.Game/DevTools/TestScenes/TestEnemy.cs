namespace Vexhollow.Devevez;

/// <summary>Fills its image over <see cref="maxDelay"/> seconds and removes a hero of the battle on demand.</summary>
public sealed class TestEnemy : Component
{
    public Button? _spawnEnemy;
    public Image? image;
    public float delay;
    public float maxDelay = 1;

    /// <summary>Has the first hero die, as long as another one stays.</summary>
    public void DestroyHero()
    {
        var heroes = Contexts.sharedInstance.game.GetEntities(GameMatcher.Hero);
        if (heroes.Length > 1)
            heroes[0].ReplaceDestroyed(DestroyType.Die);
    }

    public void SpawnEnemy()
    {
    }

    protected override void OnStart() => image = GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (image is not null)
            image.FillAmount = Math.Clamp(delay / maxDelay, 0, 1);
        if (delay <= maxDelay)
            delay += Time.DeltaTime;
    }
}
