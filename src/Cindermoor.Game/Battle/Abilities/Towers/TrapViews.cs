namespace Vexhollow.Devevez;

/// <summary>A bear trap that is found shows itself and becomes a building of the defending side, with a health bar.</summary>
public sealed class RevealBearTrapListener : Component, IEventListener, IRevealListener
{
    internal List<SceneObject> _gameObjWillShows = [];

    public void Add(Entity entity) => ((GameEntity)entity).AddRevealListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveRevealListener();

    public void OnReveal(GameEntity entity)
    {
        _gameObjWillShows.ForEach(shown => shown.SetActive(true));
        entity.isEnemy = false;
        entity.ReplaceFaction(1);
        if (!entity.hasHPBarAsset)
            entity.AddHPBarAsset("HPBar");
    }
}

/// <summary>A curse trap that springs shows itself, and stays as it was otherwise.</summary>
public sealed class RevealCurseTrapListener : Component, IEventListener, IRevealListener
{
    internal List<SceneObject> _gameObjWillShows = [];

    public void Add(Entity entity) => ((GameEntity)entity).AddRevealListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveRevealListener(this);

    public void OnReveal(GameEntity entity)
    {
        Log.Info("OnReveal object " + Object.Name);
        _gameObjWillShows.ForEach(shown => shown.SetActive(true));
    }
}

/// <summary>Shows the first part of a trap's view once the trap is found, and hides it until then.</summary>
public sealed class RevealReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Reveal);

    protected override bool Filter(GameEntity entity) => entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var trap in entities.Where(trap => trap.view.value.Transform.ChildCount > 0))
            trap.view.value.Transform.GetChild(0).Object.SetActive(trap.isReveal);
    }
}

/// <summary>The oil wall's model plays its attacks.</summary>
public sealed class OilWallAnimationListener : Component, IEventListener, IAnimationListener
{
    internal ClipPlayer? animatorWall;

    public void Add(Entity entity) => ((GameEntity)entity).AddAnimationListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveAnimationListener(this);

    public void OnAnimation(GameEntity entity, string animationName, float speed, float timePlay)
    {
        if (animationName is "Attack" or "Attack2" && animatorWall.Exists())
            animatorWall.Play(animationName);
    }
}

/// <summary>An oil wall's view that goes lets go of its entity and of what it was still doing.</summary>
public sealed class OilWallDestroyListener : DestroyTowerListener
{
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllRoutines();
    }
}
