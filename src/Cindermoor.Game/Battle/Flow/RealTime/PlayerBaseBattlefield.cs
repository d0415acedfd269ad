namespace Vexhollow.Devevez;

/// <summary>
/// The player's own base made a real-time battle's map where it stands: its buildings and troops become the foes of an
/// attacking squad, its walkable cells the ground, and the battle's lists run on it. The units that it brought go with it.
/// </summary>
public sealed class PlayerBaseBattlefield : Component
{
    public const string ObjectName = "PlayerBaseBattlefield";

    private HashSet<GameEntity> earlier = [];

    public RealTimeBattleRunner Runner { get; private set; } = null!;

    public MapNavMeshSurface Ground { get; private set; } = null!;

    public static PlayerBaseBattlefield Open(Transform? parent)
    {
        var root = new SceneObject(ObjectName);
        root.Transform.SetParent(parent);
        return root.AddComponent<PlayerBaseBattlefield>();
    }

    /// <summary>Lays what the battle's target holds as the squad's foes, on the enemy's side, where the squad looks for them.</summary>
    public static void LayFoes()
    {
        var game = Contexts.sharedInstance.game;
        HashSet<GameEntity> before = [.. game.GetEntities()];
        BuilderController.ProvideBaseBuilders();
        new InitFirstBattleCommand().Start();
        foreach (var foe in game.GetEntities().Where(unit => unit.isEnemy && !before.Contains(unit)))
            foe.isEnemyFaction = true;
    }

    protected override void OnCreate()
    {
        earlier = [.. Contexts.sharedInstance.game.GetEntities()];
        RealTimeBattleRunner.ProvideServices(Object);
        Runner = Object.AddComponent<RealTimeBattleRunner>();
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(Transform);
        Ground = ground.AddComponent<MapNavMeshSurface>();
    }

    protected override void OnDestroy()
    {
        foreach (var unit in Contexts.sharedInstance.game.GetEntities().Where(unit => !earlier.Contains(unit)))
            unit.Destroy();
    }
}
