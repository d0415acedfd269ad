namespace Vexhollow.Devevez;

/// <summary>
/// The player's own base made a real-time battle's map where it stands: its buildings and troops become the foes of an
/// attacking squad, its walkable cells the ground, and the battle's lists run on it. The units that it brought go with it.
/// </summary>
public sealed class PlayerBaseBattlefield : Component
{
    public const string ObjectName = "PlayerBaseBattlefield";

    private static readonly int CastleObjective = MathHelper.ConverFromSubObjectiveResourceToID(ResourceType.None);

    private static PlayerBaseBattlefield? current;

    private HashSet<GameEntity> earlier = [];

    // The village's own castle, put away while the battle's castle stands in its place.
    private Transform? villageCastle;

    public RealTimeBattleRunner Runner { get; private set; } = null!;

    /// <summary>Whether a battle is fought on the player's base now.</summary>
    public static bool IsOpen => current.Exists() && current.Object.ActiveInHierarchy;

    public MapNavMeshSurface Ground { get; private set; } = null!;

    private static Group<GameEntity> Raiders => Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.View));

    private static Group<GameEntity> Foes => Contexts.sharedInstance.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Enemy, GameMatcher.SubObjective));

    public static PlayerBaseBattlefield Open(Transform? parent)
    {
        var root = new SceneObject(ObjectName);
        root.Transform.SetParent(parent);
        return root.AddComponent<PlayerBaseBattlefield>();
    }

    /// <summary>
    /// Lays what the battle's target holds as the squad's foes. A building stands once its model has loaded, so each is put
    /// on the enemy's side, where the squad looks for its foes, as it comes.
    /// </summary>
    public static void LayFoes()
    {
        BuilderController.ProvideBaseBuilders();
        new InitFirstBattleCommand().Start();
    }

    protected override void OnCreate()
    {
        current = this;
        earlier = [.. Contexts.sharedInstance.game.GetEntities()];
        Foes.EntityAdded += TakeSide;
        Raiders.EntityAdded += DrawAtTheVillagesSize;
        RealTimeBattleRunner.ProvideServices(Object);
        Runner = Object.AddComponent<RealTimeBattleRunner>();
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(Transform);
        Ground = ground.AddComponent<MapNavMeshSurface>();
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
        Foes.EntityAdded -= TakeSide;
        Raiders.EntityAdded -= DrawAtTheVillagesSize;
        if (villageCastle.Exists())
            villageCastle!.Object.SetActive(true);
        foreach (var unit in Contexts.sharedInstance.game.GetEntities().Where(unit => !earlier.Contains(unit)))
        {
            if (unit.hasView && unit.view.value.Exists())
                EngineObject.Destroy(unit.view.value);
            unit.Destroy();
        }
    }

    // A side objective is always there to be struck; other buildings, such as traps, may stay hidden until revealed. The
    // base's own castle is the castle whose fall wins the battle.
    private void TakeSide(GameEntity unit, IComponent _)
    {
        if (earlier.Contains(unit))
            return;
        unit.isEnemyFaction = true;
        if (!unit.hasSubObjective)
            return;
        unit.isEnemy = true;
        if (unit.subObjective.value != CastleObjective || unit.hasCastle)
            return;

        // The gate that a base without a castle of its own is won by gives way to the castle.
        if (Contexts.sharedInstance.game.GetEntityWithCastle(true) is { } gate)
        {
            gate.RemoveCastle();
            if (gate.hasView)
                gate.view.value.SetActive(false);
            gate.Destroy();
        }

        unit.AddCastle(true);
        StandInTheVillagesCastle(unit);
    }

    // The village draws its houses and castle at about twice a field's size, so the raiders are drawn larger too, where they
    // stood a third of the height of the village's king. Only their look grows: they walk and reach as on any field, and
    // the bars and marks over them follow the size.
    private void DrawAtTheVillagesSize(GameEntity raider, IComponent _)
    {
        if (earlier.Contains(raider))
            return;
        var size = (raider.hasViewScale ? raider.viewScale.value : 1) * BaseVillage.UnitSize;
        raider.ReplaceViewScale(size);
        raider.view.value.Transform.LocalScale = new Vector3(size);
    }

    // The castle that the raiders take is the one that the village shows: the battle's castle stands where that one
    // stands, at its size, and that one is put away, so that the player watches the village's castle fall.
    private void StandInTheVillagesCastle(GameEntity castle)
    {
        if (!castle.hasView || Transform.Parent?.Find(BaseVillage.CastlePath) is not { } scenery)
            return;

        villageCastle = scenery;
        scenery.Object.SetActive(false);
        castle.ReplacePosition(BaseVillage.CastleSpot);
        var view = castle.view.value.Transform;
        view.Position = BaseVillage.CastleSpot;
        view.Rotation = Quaternion.Euler(0, BaseVillage.CastleFacing, 0);
        view.LocalScale = Vector3.One * (BaseVillage.CastleSize / TowerModels.CastleScale);
    }
}
