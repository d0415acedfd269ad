/*
 * Checks the gold store's effects through the icon count and through two signals taken from the
 * service locator. Chimney spawns a store with both smokes off, and the tests then dispatch a
 * signal and step the host before they read the smoke. The signals are shared between stores, so
 * one dispatch reaches each chimney spawned here.
 */
namespace Cindermoor.Game.Tests;

/// <summary>What a gold store shows as it fills and is emptied: its chimney's smoke, and the icons that fly when it is collected.</summary>
public sealed class GoldStoreEffectsTests : GameTest
{
    /// <summary>
    /// The count is the amount divided by fifty, rounded up and capped: 51 gives 2, 120 gives 3,
    /// and 1234 would give 25 but stops at 21.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(120, 3)]
    [InlineData(1234, 21)]
    public void OneIconFliesForEachFiftyBegunAndNoMoreThanTwentyOne(int amount, int icons) =>
        Assert.Equal(icons, CollectResourceTrigger.IconCount(amount));

    [Fact]
    public void AFullStoreSmokesThickAnEmptiedOneThinAndOtherCurrenciesLeaveTheChimneyAlone()
    {
        var chimney = Chimney();

        ServiceLocator.Get<ResourceAvailableOneTimeSignal>().Dispatch(ResourceType.Gold);
        Host.Step(2);
        Assert.Equal((true, false), (chimney.bigSmoke.IsEmitting, chimney.smallSmoke.IsEmitting));

        // The currency travels as the signal's argument, so the chimney has to filter it; the
        // thick smoke from the step before must survive.
        ServiceLocator.Get<ResourceEmptyOneTimeSignal>().Dispatch(ResourceType.Mana);
        Host.Step(2);
        Assert.Equal((true, false), (chimney.bigSmoke.IsEmitting, chimney.smallSmoke.IsEmitting));

        ServiceLocator.Get<ResourceEmptyOneTimeSignal>().Dispatch(ResourceType.Gold);
        Host.Step(2);
        Assert.Equal((false, true), (chimney.bigSmoke.IsEmitting, chimney.smallSmoke.IsEmitting));
    }

    [Fact]
    public void TheStoresShareTheSignalsAndTheFirstThatGoesTakesThemAway()
    {
        var (first, second) = (Chimney(), Chimney());
        var available = ServiceLocator.Get<ResourceAvailableOneTimeSignal>();
        available.Dispatch(ResourceType.Gold);
        Host.Step(2);
        Assert.True(first.bigSmoke.IsEmitting && second.bigSmoke.IsEmitting);

        EngineObject.DestroyImmediate(first.Object);

        // The second chimney still stands here, yet both signals are already unregistered and the
        // one kept in the local has lost its listeners.
        Assert.False(ServiceLocator.IsSet<ResourceAvailableOneTimeSignal>() || ServiceLocator.IsSet<ResourceEmptyOneTimeSignal>());
        Assert.False(available.HasListeners);
    }

    private ControlGoldChimneySmoke Chimney()
    {
        var chimney = ControlGoldChimneySmoke.Chimney(3).Spawn().GetComponent<ControlGoldChimneySmoke>()!;
        Host.Step(1);
        Assert.False(chimney.bigSmoke.IsEmitting || chimney.smallSmoke.IsEmitting);
        return chimney;
    }
}
