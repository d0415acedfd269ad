namespace Vexhollow.Devevez;

/// <summary>Keeps the battle's heroes at hand for a test scene's button.</summary>
public sealed class TestHero : Component
{
    public Button? _spawnEnemy;
    public int indexHero;
    public Group<GameEntity>? hero;

    public void SpawnEnemy()
    {
    }

    protected override void OnStart()
    {
        _spawnEnemy = GetComponent<Button>();
        _spawnEnemy?.Clicked.AddListener(SpawnEnemy);
        hero = Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero);
    }
}
