/*
 * Checks what a producing building does in the scene: when its collect trigger is active, what a
 * collect reply does to its store, where the reward icons start and where its gold cart is put.
 * The reply tests give the trigger an owner entity and call OnResponseCollect themselves, so no
 * server takes part. The game mode, Contexts.sharedInstance and the service locator are shared
 * state, which each test sets up before the object under test uses it.
 */
namespace Cindermoor.Game.Tests;

public sealed class CollectTriggerModeTests : GameTest
{
    public override void Dispose()
    {
        // The mode is static and would outlast the test, so it goes back to Battle before the base
        // class cleans up.
        GameController.SetGameMode(GameController.BaseMode.Battle);
        base.Dispose();
    }

    // Outside the base a producer's trigger switches itself and its collider off; in the base it keeps both on.
    [Theory]
    [InlineData(GameController.BaseMode.BaseBuilding, true)]
    [InlineData(GameController.BaseMode.Battle, false)]
    [InlineData(GameController.BaseMode.Match3, false)]
    public void TheTriggerWorksOnlyInTheBase(GameController.BaseMode mode, bool works)
    {
        GameController.SetGameMode(mode);
        var building = new SceneObject("Producer");
        // The object stays inactive while it is put together, so that it is activated with its
        // collider present and the mode already chosen.
        building.SetActive(false);
        var collider = building.AddComponent<BoxCollider>();
        // The collider starts in the opposite state to the expected one, so the check passes only
        // if the trigger really switched it.
        collider.Enabled = !works;
        var trigger = building.AddComponent<CollectResourceTrigger>();

        building.SetActive(true);

        Assert.Equal((works, works), (trigger.Enabled, collider.Enabled));
    }

    // Only a good reply for the trigger's own slot empties the store, and it leaves the shown amount to the production step.
    [Theory]
    [InlineData(true, "North", 0f)]
    [InlineData(false, "North", 120f)]
    [InlineData(true, "South", 120f)]
    public void ACollectReplyEmptiesOnlyItsOwnStore(bool success, string slot, float left)
    {
        Contexts.sharedInstance = new Contexts();
        var owner = Contexts.sharedInstance.game.CreateEntity();
        owner.AddGenerateResource(120, ResourceType.Gold, 500, 10, TimeUnit.Minute, 0);
        // The stored and the shown amount both start at 120, which lets the final check tell them
        // apart: a good reply for North gives 0 and 120, the other cases 120 and 120.
        owner.AddResource(ResourceType.Gold, 120);
        owner.AddKingdomBuildingSlotPosition("North");
        var trigger = new SceneObject("Producer").AddComponent<CollectResourceTrigger>();
        trigger.Owner = owner;

        trigger.OnResponseCollect(120, slot, success);

        Assert.Equal((left, 120f), (owner.generateResource.resourceValue, (float)owner.resource.value));
    }

    // The icons leave from where the building stands on the screen, on the interface's camera at a depth of 20, and they
    // fly even where no counter of the currency is shown.
    [Fact]
    public void TheIconsStartWhereTheBuildingIsSeenOnTheInterfaceCamera()
    {
        Contexts.sharedInstance = new Contexts();
        var owner = Contexts.sharedInstance.game.CreateEntity();
        owner.AddGenerateResource(120, ResourceType.Gold, 500, 10, TimeUnit.Minute, 0);
        owner.AddKingdomBuildingSlotPosition("North");
        // This camera hangs 10 above the ground and is turned 90 degrees about X to look straight
        // down, so the building at (3, 0, 2) is in front of it.
        var eye = new Node("Eye").Tag(Camera.MainTag).Position(0, 10, 0).Rotation(90, 0, 0).With(new Camera()).Spawn().GetComponent<Camera>()!;
        // The interface camera sits 500 higher up, so a start point taken from the building's
        // world position would be far from the expected one.
        var ui = new Node("UICamera").Tag("UICamera").Position(0, 500).With(new Camera()).Spawn().GetComponent<Camera>()!;
        Kit.Canvas("Home", ui, 0).Spawn();
        var trigger = new SceneObject("Producer").AddComponent<CollectResourceTrigger>();
        trigger.Transform.Position = new Vector3(3, 0, 2);
        trigger.Owner = owner;

        trigger.OnResponseCollect(120, "North", true);
        Step(0.55);

        var seen = eye.WorldToScreenPoint(trigger.Transform.Position);
        // The building's screen point from the main camera is turned back into a world point by
        // the interface camera. That camera stands at Z 0 without rotation, so a depth of 20 gives
        // a Z of 20.
        var start = ui.ScreenToWorldPoint(new Vector3(seen.X, seen.Y, 20));
        var icons = Scenes.FindComponents<FloatingIcon>(includeInactive: true).Where(icon => icon.Transform.Parent is not null).Select(icon => icon.Transform.Position).ToArray();
        Assert.Equal(CollectResourceTrigger.IconCount(120), icons.Length);
        // The depth must match exactly, while X and Y may lie up to 3 units from the start, since
        // the icons are read 0.55 seconds after the reply.
        Assert.All(icons, icon => Assert.Equal((20f, true), (icon.Z, Vector2.Distance(new Vector2(icon.X, icon.Y), new Vector2(start.X, start.Y)) < 3)));
    }

    [Fact]
    public void AGoldCartGoesAmongTheScenesObjects()
    {
        Templates.Scan(typeof(View).Assembly);
        // The resource manager and the object holder must both be registered before the cart is
        // instantiated, as the cart is built from one and parented to the other.
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        var holder = new SceneObject("ObjectHolder").AddComponent<ObjectHolderRef>();
        ServiceLocator.Set(holder);

        new SceneObject("Producer").AddComponent<GenerateResourceItem>().InstantiateGoldCart();
        Host.Step(2);

        Assert.Contains(holder.Transform.Children, child => child.Name.StartsWith("Gold_carts", StringComparison.Ordinal));
    }
}
