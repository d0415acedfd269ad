/*
 * Creates a hero's entity in the shared game context from a HeroEntityData, with everything
 * movement, combat and display read from it. Build first makes sure that the template exists, then
 * adds the components with fixed test values, and AddAgent registers the hero with the agent pool
 * for steering. The loaded template serves only as a check; what the entity carries is its path.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Makes a stand-in hero for trying out the real-time battle: it walks among the others, fights with a plain attack and
/// all but never falls. It hands back no view: the view is made later from the hero's asset name.
/// </summary>
public sealed class HeroBuilder(IResourcesManager resourcesManager) : BaseBuilderFactory(resourcesManager)
{
    public const string HERO_PREFIX = "Heroes/";

    /// <summary>
    /// Blows of 10, the attack given below, would have to land ten thousand times at full value to
    /// use this up.
    /// </summary>
    private const float Health = 100_000;

    private SceneObject? _prefab;
    private string prefabPath = "";

    public override string Name => "Hero";

    public override SceneObject? Build(IEntityData data)
    {
        // Data of another kind fails at this cast, before anything is loaded or created.
        var hero = (HeroEntityData)data;
        var path = HERO_PREFIX + hero.prefabName;
        // Only the last template is remembered, so building the same hero again loads nothing. A
        // missing one throws before the entity is made, which keeps half-built heroes out of the
        // context, and leaves the remembered pair matching.
        if (_prefab is null || prefabPath != path)
        {
            _prefab = resourcesManager.LoadGameObject(path)
                ?? throw new InvalidOperationException($"The hero template {path} is missing from the resources folder");
            prefabPath = path;
        }

        var entity = Contexts.sharedInstance.game.CreateEntity();
        entity.AddHero(hero.index);
        AddAgent(entity, hero.initPosition);
        entity.isForming = false;
        entity.AddSpeed(12);
        entity.AddPosition(hero.initPosition);
        // The mirrored point makes the previous position differ from the current one unless the
        // hero starts at the origin: (3, 0, -2) gives (-3, 0, 2).
        entity.AddPrePosition(-hero.initPosition);
        entity.AddStoppingFrameWhenStuck(0);
        entity.AddFaction(0);
        entity.AddRotation(Quaternion.Identity);
        entity.AddHPBarAsset("HPBarGreen");
        entity.AddAnimation("Idle", 1, 0);
        entity.AddAggroRange(6);
        entity.AddAttackRange(3);
        entity.AddAttack(10);
        entity.AddMaxHp(Health);
        entity.AddHp(Health);
        entity.AddTakenDamage([]);
        entity.AddProcessTakedDamage(new NormalProcessDamage());
        entity.AddGameEntityAsset(path);
        entity.isIdle = true;
        entity.AddListSkill([new NormalSkillData { Owner = entity, PointerName = "" }]);
        return null;
    }

    private static void AddAgent(GameEntity entity, Vector3 at)
    {
        // Agents move on the ground plane, so only X and Z are handed over and the height is
        // dropped. CreateAgent gives a handle, which GetAgent turns into the agent itself.
        var agent = AgentPool.Instance.GetAgent(AgentPool.Instance.CreateAgent(at.X, at.Z, 3));
        agent.Radius = 0.25f;
        agent.TimeHorizon = 0.4f;
        agent.MaxSpeed = 1.1999999f;
        agent.NeighborDistance = 4;
        agent.Id = 1;
        entity.AddGameAgent(agent);
    }
}
