namespace Vexhollow.Devevez;

/// <summary>
/// Makes a raidable store or the gate of an attacked base from its template. The battle map makes its own through the
/// entity factory, so no one registers this builder yet.
/// </summary>
public sealed class SubObjectiveBuilder(IResourcesManager resourcesManager) : BaseBuilderFactory(resourcesManager)
{
    public const string BASE_BUILDING_PREFIX = "SubObjectives/";

    private const int StoreBuilding = 6;
    private const float StoreHp = 3000;
    private const float GateMaxHp = 60000;
    private const float GateHp = 6000;

    private SceneObject? _prefab;

    public override string Name => "SubObjective";

    public override SceneObject Build(IEntityData data)
    {
        Log.Info("Build subobjective");
        var sub = (SubObjectiveData)data;
        var path = BASE_BUILDING_PREFIX + sub.prefabName;
        _prefab = resourcesManager.LoadGameObject(path);
        if (_prefab is null)
        {
            _prefab = resourcesManager.LoadGameObject(path)
                ?? throw new InvalidOperationException("Unable to load gameobject fron resources folder");
            return Build(data);
        }

        var view = resourcesManager.InitGameObject(_prefab);
        var entity = Contexts.sharedInstance.game.CreateEntity();
        entity.AddRadius(2);
        entity.AddPosition(sub.position);
        view.Transform.Position = sub.position;
        if (sub.prefabName == "SubObjective")
            MakeStore(sub, view, entity);
        else if (sub.prefabName == "WinGate")
        {
            entity.AddCastle(true);
            entity.AddMaxHp(GateMaxHp);
            entity.AddHp(GateHp);
        }

        entity.isEnemy = true;
        entity.AddHPBarAsset("HPBar");
        entity.AddView(view);
        entity.AddTakenDamage([]);
        entity.AddProcessTakedDamage(new NormalProcessDamage());
        Link(view, entity, Contexts.sharedInstance.game);
        LinkEvents(view.GetComponents<IEventListener>(), entity);
        return view;
    }

    private static void MakeStore(SubObjectiveData sub, SceneObject view, GameEntity entity)
    {
        sub.id = StoreBuilding;
        sub.data = null;

        // Without a level the stats would index the store's levels by a missing component and the build would crash.
        entity.AddLevel(1);
        sub.AddComponentForEntity(entity);
        view.AddComponent(new CollectResourceTrigger { Owner = entity });
        entity.AddSubObjective(0);
        entity.ReplaceMaxHp(StoreHp);
        entity.ReplaceHp(StoreHp);

        var id = AgentPool.Instance.CreateAgent(sub.position.X, sub.position.Z, 3);
        // A simulator without agent defaults answers -1, and fetching that agent would crash the build.
        if (id < 0)
            return;

        var agent = AgentPool.Instance.GetAgent(id);
        agent.Radius = entity.radius.value;
        agent.TimeHorizon = 0.6f;
        agent.MaxSpeed = 0;
        agent.NeighborDistance = 4;
        entity.AddGameAgent(agent);
    }

    [Template(BASE_BUILDING_PREFIX + "SubObjective")]
    private static Node Store() => Props.Build("SubObjective", s => s.Place(Props.Storehouse(Palette.Light), 0, 0, scale: 0.9f));

    [Template(BASE_BUILDING_PREFIX + "WinGate")]
    private static Node Gate() => Props.Build("WinGate", s => s.Place(Props.Castle(Palette.Water), 0, 0, scale: 0.55f));
}
