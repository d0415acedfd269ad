/*
 * Gathers the systems that are not tied to one kind of battle, from loading views to moving
 * projectiles. Views are bound first, so the systems after them can already find the view in the
 * same pass.
 */
namespace Vexhollow.Devevez;

/// <summary>The general systems that every battle runs.</summary>
public sealed class GameFeatures : Feature
{
    public GameFeatures(Contexts contexts)
        : base("Game System")
    {
        // The resources manager is fetched while the list is being built, so it has to be
        // registered with the ServiceLocator beforehand.
        Add(new GameAssetEntitySystem(contexts, ServiceLocator.Get<IResourcesManager>()));
        Add(new GameODBAssetSystem(contexts));
        Add(new DestroyedSystem(contexts));
        Add(new AbilityBehaviourActionSystem(contexts.game));
        Add(new CamouflageSystem(contexts.game));
        Add(new PointerFindTowersSystem(contexts));
        Add(new SynchronizedDataAfterLoadView(contexts));
        Add(new PetnWeaponFeatures(contexts));
        Add(new BossUpdateSizeReactiveSystem(contexts));
        Add(new ProjectileStraightMoveSystem(contexts));
        Add(new FollowingTargetMovementSystem(contexts));
    }
}
