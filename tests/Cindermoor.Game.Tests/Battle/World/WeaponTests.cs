/*
 * Checks when a thrown weapon counts as having reached its target, and when a returning one is
 * back in its holder's hand. Owner and Weapon build the two linked entities, and the test adds
 * either a target or the comeback flag to choose the flight. One Execute of the matching system
 * follows. Hits come back through the owner's trigger, which writes them to the shared list
 * reached.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A thrown weapon's flight to its target and its way back to the holder.</summary>
public sealed class WeaponTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly List<EntityAndValueBehaviourResult?> reached = [];

    /// <summary>
    /// The limit itself is outside: a radius of 1.5 reaches to just under 2.0, and a radius of 0
    /// still reaches to just under 1.0.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0.99f, true)]
    [InlineData(0f, false, 1.0f, false)]
    [InlineData(1.5f, false, 1.99f, true)]
    [InlineData(1.5f, false, 2.0f, false)]
    [InlineData(0f, true, 0.5f, true)]
    public void AWeaponArrivesWithinTheTargetsRadiusAndAHalfAndReportsWhomItHit(float radius, bool dead, float away, bool arrives)
    {
        var target = contexts.game.CreateEntity();
        target.AddPosition(new Vector3(away, 0, 0));
        target.AddRadius(radius);
        if (dead)
            target.AddDestroyed(DestroyType.Clear);
        var weapon = Weapon(Owner(), Vector3.Zero);
        weapon.AddTarget(target);

        new WeaponFollowTargetSystem(contexts).Execute();

        Assert.Equal(arrives, !weapon.hasTarget);
        // A destroyed target still ends the flight and is reported, but with null in place of the
        // entity. A weapon still under way reports nothing.
        Assert.Equal(arrives ? [new EntityAndValueBehaviourResult(dead ? null : target, 1)] : [], reached);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    public void AReturningWeaponJoinsItsHolderWithinTwoUnits(float away, bool joins)
    {
        var owner = Owner();
        // The weapon hangs 5 units up, so at 1.9 across it is about 5.3 away in a straight line
        // and still joins: height does not count.
        var weapon = Weapon(owner, new Vector3(away, 5, 0));
        weapon.isComebackToHolder = true;

        new WeaponComebackToHolderSystem(contexts).Execute();

        // Joining trades the weapon's own position and comeback flag for the holder's transform;
        // short of that, all stay as they were.
        Assert.Equal((joins, !joins, !joins), (weapon.isJointWithHolder, weapon.isComebackToHolder, weapon.hasPosition));
        Assert.Equal(joins, weapon.hasHolderTransform && weapon.holderTransform.value == owner.weaponHolder.value);
    }

    private GameEntity Owner()
    {
        var owner = contexts.game.CreateEntity();
        owner.AddWeaponHolder(new SceneObject("Holder").Transform);
        owner.AddComponent(GameComponentsLookup.OnWeaponReachTargetTrigger,
            new OnWeaponReachTargetTrigger { Trigger = (_, data) => reached.Add(data as EntityAndValueBehaviourResult) });
        return owner;
    }

    private GameEntity Weapon(GameEntity owner, Vector3 at)
    {
        var weapon = contexts.game.CreateEntity();
        weapon.isWeaponFlag = true;
        weapon.AddOwner(owner);
        weapon.AddPosition(at);
        weapon.AddSpeed(10);
        weapon.AddView(new SceneObject("Weapon"));
        return weapon;
    }
}
