/*
 * Checks components that tie scene objects to entities or to each other's state. The link tests
 * add a link, let a step start it, and read the entity and its tags back from the object. The
 * others switch a holder on and off, send an animation name to the wall's listener, and let a
 * moving object gather its trail. A fresh Contexts is made shared for each test, before its body
 * runs.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The links of the base's UI objects to entities, the wall's attack, and the trail.</summary>
public sealed class BuildingViewLinkTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    /// <summary>
    /// A build link tags its entity as build tower and dynamic UI, a destroy link as dynamic UI and
    /// up-and-destroy, a plain one as none of them. Only the plain link leaves the entity on the
    /// object when the component is destroyed.
    /// </summary>
    [Theory]
    [InlineData("plain", true, false, false, false, true)]
    [InlineData("plain", false, false, false, false, true)]
    [InlineData("build", true, true, true, false, false)]
    [InlineData("destroy", false, false, true, true, false)]
    public void ALinkGivesItsObjectAnEntityTaggedForItsGroup(
        string kind, bool isActive, bool buildTower, bool dynamicUI, bool upAndDestroy, bool linkedAfterDestroy)
    {
        var view = new SceneObject("Control");
        var listener = view.AddComponent<Listener>();
        LinkGoAndEntity link = kind switch
        {
            "build" => view.AddComponent<LinkBuildTowerAndEntity>(),
            "destroy" => view.AddComponent<LinkDestroyTowerAndEntity>(),
            _ => view.AddComponent<LinkGoAndEntity>(),
        };
        // Set before the step that starts the link, because the link then switches the object on
        // or off by it.
        link.isActive = isActive;
        Host.Step();

        var entity = view.GetLinkedEntity<UIEntity>()!;
        Assert.Equal((buildTower, dynamicUI, upAndDestroy), (entity.isBuildTower, entity.isDynamicUI, entity.isUpAndDestroy));
        // The listener gets the entity even where the link switches its object off.
        Assert.Equal((isActive, entity), (view.ActiveSelf, listener.Added));

        EngineObject.Destroy(link);
        Host.Step();
        Assert.Equal(linkedAfterDestroy, view.GetLinkedEntity<UIEntity>() is not null);
    }

    [Fact]
    public void ObjectsFollowTheirSwitchOnAndOff()
    {
        // The two start in opposite states, so neither result can come from an object that was
        // left alone.
        var (a, b) = (new SceneObject("A"), new SceneObject("B"));
        a.SetActive(false);
        var holder = new SceneObject("Holder");
        // Kept off until the list is filled, so that the component is first enabled with its
        // objects in place.
        holder.SetActive(false);
        holder.AddComponent<LinkGameObjectActive>().listGameObject = [a, b];

        holder.SetActive(true);
        var shown = (a.ActiveSelf, b.ActiveSelf);
        holder.SetActive(false);

        Assert.Equal((true, true, false, false), (shown.Item1, shown.Item2, a.ActiveSelf, b.ActiveSelf));
    }

    [Theory]
    [InlineData("NormalAttack", true, true)]
    [InlineData("NormalAttack", false, false)]
    [InlineData("Idle", true, false)]
    public void AWallPlaysItsAttackOnlyWhileItsEntityLives(string animation, bool alive, bool plays)
    {
        // The entity's "NormalAttack" plays the wall's clip "Attack"; the two names differ, and
        // "Idle" must not start that clip.
        var wall = new SceneObject("Wall");
        var player = wall.AddComponent<ClipPlayer>();
        player.AddClips(new AnimationClip("Attack", 1), new AnimationClip("Idle", 1));
        var listener = wall.AddComponent<BounceWallAnimationListener>();
        listener.animatorWall = player;
        var entity = contexts.game.CreateEntity();
        if (!alive)
            entity.Destroy();

        listener.OnAnimation(entity, animation, 1, 0);

        Assert.Equal(plays, player.IsPlaying("Attack"));
    }

    // With three samples the trail keeps two places: last frame's, not drawn, and this frame's at half.
    [Fact]
    public void TheTrailKeepsOneFewerPlaceThanItsSamplesTheOlderFainter()
    {
        var moving = new SceneObject("Moving");
        moving.AddComponent<MeshRenderer>();
        var trail = moving.AddComponent<TrailScript>();

        Host.Step(5);

        // Listed from the oldest place to the newest.
        Assert.Equal([0f, 0.5f], trail.Transparencies);
    }

    /// <summary>
    /// Stands on the same object as the link, which hands it the entity; it keeps the last one
    /// given until Remove clears it.
    /// </summary>
    private sealed class Listener : Component, IEventListener
    {
        public Entity? Added { get; private set; }

        public void Add(Entity entity) => Added = entity;

        public void Remove(Entity entity) => Added = null;
    }
}
