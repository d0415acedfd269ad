/*
 * Checks what the component accessors on entities do beyond storing a value: when add is refused
 * and replace is not, when a flag counts as changed, how listener lists grow and shrink, and what
 * a reused component instance remembers. Each test takes units from the base class, acts on them
 * through the accessors and reads the effect from a group, a collector or an executed event
 * system. Those observers record only what happens after they are made, so they are set up before
 * the step under test.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class AccessorTests : EntityTest
{
    [Fact]
    public void AReplaceAddsWhatIsMissingWhereAnAddIsRefused()
    {
        var unit = Unit();
        // Made before the replace, so the unit can only have been collected because the missing
        // component was added.
        var animated = Game.CreateCollector(GameMatcher.Animation);

        unit.ReplaceAnimation("Run", 1, 0);
        Assert.Equal([unit], animated.Collected);
        Assert.Equal("Run", unit.animation.animationName);
        // The replace has already put an Animation on the unit, and an add never overwrites one.
        Assert.Throws<EntityException>(() => unit.AddAnimation("Idle", 1, 0));
    }

    [Fact]
    public void AFlagIsOneSharedInstanceThatChangesOnlyWhenItsStateDoes()
    {
        var (first, second) = (Unit(), Unit());
        var changes = 0;
        var flagged = Game.GetGroup(GameMatcher.Attacked);
        flagged.EntityAdded += (_, _) => changes++;
        flagged.EntityRemoved += (_, _) => changes++;

        first.isAttacked = true;
        first.isAttacked = true;
        second.isAttacked = false;
        // Of the three assignments only the first counts: the second repeats true, and the third
        // clears a flag that was not set.
        Assert.Equal(1, changes);

        second.isAttacked = true;
        // Both units hold the same object, so clearing the flag on one has to detach it there and
        // leave the object itself alone.
        Assert.Same(first.GetComponent(GameComponentsLookup.Attacked), second.GetComponent(GameComponentsLookup.Attacked));
        first.isAttacked = false;
        Assert.True(second.isAttacked);
        Assert.Equal([second], flagged.GetEntities());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SingleListenersShareOneListAndTheLastLeavesItOrTakesItAway(bool removeComponentWhenEmpty)
    {
        var unit = Unit();
        var events = new GameEventSystems(Contexts);
        var listener = new AttackCounter();
        var listening = Game.CreateCollector(GameMatcher.AttackListener);

        unit.AddAttackListener(listener);
        var list = unit.attackListener.value;
        // The list does not filter duplicates: a listener added twice is held twice, so the single
        // attack below gives two calls.
        unit.AddAttackListener(listener);
        Assert.Same(list, unit.attackListener.value);
        unit.AddAttack(5);
        events.Execute();
        Assert.Equal(2, listener.Calls);

        unit.RemoveAttackListener(listener, removeComponentWhenEmpty);
        // A removal takes out one occurrence, not both.
        Assert.Equal([listener], unit.attackListener.value);
        // Forgets the unit collected so far, so that the check below sees the last removal alone.
        listening.Clear();
        unit.RemoveAttackListener(listener, removeComponentWhenEmpty);
        Assert.Equal(!removeComponentWhenEmpty, unit.hasAttackListener);
        // Taking the component away is no addition, so nothing is collected; keeping it with an
        // emptied list is announced as a replace, which collects the unit.
        Assert.Equal(removeComponentWhenEmpty ? [] : [unit], listening.Collected);
        if (!removeComponentWhenEmpty)
            Assert.Empty(unit.attackListener.value);
    }

    [Fact]
    public void TheLookupNamesEachComponentAfterItsClass()
    {
        Assert.Equal(423, GameComponentsLookup.TotalComponents);
        Assert.Equal("WeaponHolder", GameComponentsLookup.componentNames[GameComponentsLookup.WeaponHolder]);
        Assert.Equal(typeof(AnimationComponent), GameComponentsLookup.componentTypes[GameComponentsLookup.Animation]);
        for (var index = 0; index < GameComponentsLookup.TotalComponents; index++)
        {
            var type = GameComponentsLookup.componentTypes[index].Name;
            // AnimationComponent becomes Animation, while a class name without that exact ending
            // is kept whole.
            var name = type.EndsWith("Component", StringComparison.Ordinal) ? type[..^"Component".Length] : type;
            Assert.Equal(name, GameComponentsLookup.componentNames[index]);
        }

        // Only the first letter of a name is lowered, whatever follows it.
        Assert.Equal(
            ["aOE", "hPBarAsset", "isAOEHero", "effectBitMaskCompoment"],
            [nameof(GameEntity.aOE), nameof(GameEntity.hPBarAsset), nameof(GameEntity.isAOEHero), nameof(GameEntity.effectBitMaskCompoment)]);
    }

    [Fact]
    public void ATriggerCallsItsCallbackAndTheShieldTriggerOnlyOnceForEach()
    {
        var skill = Game.CreateEntity();
        // A trigger may hold no callback, and publishing it must then pass without an exception.
        skill.AddOnDeathTrigger(null);
        skill.onDeathTrigger.Publish(-1, null);

        var heard = new List<object?>();
        skill.AddOnShieldDestroyTrigger((_, data) => heard.Add(data));
        skill.onShieldDestroyTrigger.Publish(-1, "first");
        skill.onShieldDestroyTrigger.Publish(-1, "again");
        // Replacing the callback arms the spent trigger again: "again" was dropped, but "second"
        // reaches the new callback.
        skill.ReplaceOnShieldDestroyTrigger((_, data) => heard.Add($"new {data}"));
        skill.onShieldDestroyTrigger.Publish(-1, "second");
        Assert.Equal(["first", "new second"], heard);
    }

    [Fact]
    public void AReusedEffectInstanceMayStillBeDispelledAndKeepsWhatItsAccessorsDoNotSet()
    {
        var unit = Unit();
        unit.AddCharges(2, []);
        unit.charges.MarkWillRemoveCharge();
        unit.RemoveCharges();
        unit.AddCharges(3, []);
        // The mark was made on the instance that was removed. The second add gets that instance
        // back and sets only its own parameters, so the mark survives.
        Assert.True(unit.charges.willRemoveCharge);

        unit.AddSilence(2, 2);
        unit.RemoveSilence();
        unit.AddSilence(1, 1);
        Assert.True(unit.silence.AbleToDispelledOrOverride);
    }

    private sealed class AttackCounter : IAttackListener
    {
        public int Calls { get; private set; }

        public void OnAttack(GameEntity entity, float value) => Calls++;
    }
}
