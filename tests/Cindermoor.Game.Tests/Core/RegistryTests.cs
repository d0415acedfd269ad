/*
 * Checks the two service registries, ServiceLocator with one slot per type and ServiceLocatorLazy
 * with registrations resolved on demand, and the extensions that reach both by type name. The
 * reset tests look at the slot and at the signal's listeners, since a reset has to clear both. The
 * tests of leaving a scene first fill the locator through RegisterEverySignalBut and then call
 * UnSetServicesAtScene on a ServiceLocatorDebuger.
 */
namespace Cindermoor.Game.Tests;

public sealed class RegistryTests : GameTest
{
    [Fact]
    public void AFullSlotKeepsItsInstanceUntilReplaced()
    {
        var (first, second) = (Register<Signal>(), new Signal());

        // The refused second instance is only logged; the caller gets the one already held.
        Assert.Same(first, ServiceLocator.SetAndGet(second));
        Assert.Contains("An instance of this service class has already been set! Cindermoor.Engine.Signal", Logged);
        ServiceLocator.Replace(second);
        Assert.Same(second, ServiceLocator.Get<Signal>());
    }

    [Fact]
    public void AServiceComponentLeavesWithItselfButARefusedCopyTakesNothingAlong()
    {
        var (first, copy) = (Create<BattleSquadPosition>(), Create<BattleSquadPosition>());

        // Destroying a component empties the slot only if that component holds it, so the copy's
        // end must leave the first registered.
        EngineObject.DestroyImmediate(copy.Object);
        Assert.Same(first, ServiceLocator.Find<BattleSquadPosition>());

        EngineObject.DestroyImmediate(first.Object);
        Assert.Null(ServiceLocator.Find<BattleSquadPosition>());
    }

    [Fact]
    public void AReloadEmptiesSlotsSignalsAndCaches()
    {
        var signal = Register<Signal>();
        var cache = new ReloadCache<Signal>(ServiceLocator.Get<Signal>);
        // Reading Value here fills the cache; otherwise the last assertion would not show that the
        // reset empties it.
        cache.Value.AddListener(() => { });

        ServiceLocator.ResetAll();

        Assert.False(signal.HasListeners);
        Assert.StartsWith(
            "Instance Null ", Assert.Throws<InvalidOperationException>(() => ServiceLocator.Get<Signal>(true)).Message);
        // Arguments are evaluated left to right, so the new signal is registered before the cache
        // looks it up again.
        Assert.Same(Register<Signal>(), cache.Value);
    }

    [Fact]
    public void AServiceThatComesAndGoesIsEmptiedByTheResetHoweverOftenItCame()
    {
        var signal = new Signal();
        // Each round leaves the slot empty, so the reset has to clear a signal that was set four
        // times in all.
        for (var i = 0; i < 3; i++)
        {
            ServiceLocator.Set(signal);
            ServiceLocator.Unset<Signal>();
        }

        ServiceLocator.Set(signal);
        signal.AddListener(() => { });
        ServiceLocator.ResetAll();
        Assert.False(signal.HasListeners);
        Assert.False(ServiceLocator.IsSet<Signal>());
    }

    [Fact]
    public void SetAndGetGivesWhatTheSlotHoldsEvenWhenItIsEmpty()
    {
        Assert.Null(ServiceLocator.SetAndGet<Signal>(null!));
        Assert.False(ServiceLocator.IsSet<Signal>());
    }

    // The main scene's views listen to signals that outlive it; leaving it must leave none of them listening. Of them, only
    // the two single-rune signals may be missing.
    [Theory]
    [InlineData(SceneName.MAIN, false)]
    [InlineData(SceneName.BATTLE_UI, true)]
    public void LeavingTheMainSceneClearsItsSignalsListenersButKeepsThemRegistered(string scene, bool stillListened)
    {
        // One of the two optional signals is left out, and the last assertion checks that the
        // clearing doesn't register it.
        RegisterEverySignalBut(nameof(UpdateSingleRuneSignal));
        var (chest, awaken, pan) = (ServiceLocator.Get<OpenChestSignal>(), ServiceLocator.Get<HeroRoomDoAwakenResponseSignal>(), ServiceLocator.Get<DisableUICameraPanSignal>());
        chest.AddListener(_ => { });
        awaken.AddListener(_ => { });
        pan.AddListener(_ => { });
        var tracker = Create<ServiceLocatorDebuger>();

        tracker.UnSetServicesAtScene(scene);

        Assert.Equal((stillListened, stillListened, stillListened), (chest.HasListeners, awaken.HasListeners, pan.HasListeners));
        Assert.Same(pan, ServiceLocator.Get<DisableUICameraPanSignal>());
        Assert.False(ServiceLocator.IsSet<UpdateSingleRuneSignal>());
    }

    [Fact]
    public void LeavingTheMainSceneWithoutOneOfItsSignalsFailsAsTheLookUpDoes()
    {
        // Unlike the two single-rune signals, this one is required, and its absence raises the
        // same error as Get.
        RegisterEverySignalBut(nameof(EquipPrimaryRuneSignal));
        var tracker = Create<ServiceLocatorDebuger>();

        var error = Assert.Throws<InvalidOperationException>(() => tracker.UnSetServicesAtScene(SceneName.MAIN));
        Assert.Equal("Instance Null " + typeof(EquipPrimaryRuneSignal).FullName, error.Message);
    }

    [Fact]
    public void BothRegistriesCanBeReachedByTypeName()
    {
        var name = typeof(ChangeLanguageSignal).FullName!;
        var lazy = ServiceLocatorLazy.Instance;

        // The by-name call creates the instance from the full type name alone, and the typed
        // look-up must find that same one.
        Assert.Same(ServiceLocatorExtensions.SetAndGet(name), ServiceLocator.Get<ChangeLanguageSignal>());
        ServiceLocatorExtensions.UnSet(name);
        Assert.False(ServiceLocatorExtensions.IsSet(name));
        Assert.Throws<InvalidOperationException>(() => ServiceLocatorExtensions.Get(name));
        Assert.Same(ServiceLocatorLazyExtensions.RegisterSingleton(lazy, name), lazy.Resolve(name));
        Assert.Null(lazy.Resolve("No.Such.Type"));
    }

    private static void RegisterEverySignalBut(string missing)
    {
        // Left out are types that can't be made from a name alone, being abstract, generic or
        // without a public parameterless constructor, and those already registered.
        foreach (var type in typeof(OpenChestSignal).Assembly.GetTypes().Where(type =>
            type.IsSubclassOf(typeof(SignalBase)) && type is { IsAbstract: false, IsGenericType: false } && type.Name != missing
            && type.GetConstructor(Type.EmptyTypes) is not null && !ServiceLocatorExtensions.IsSet(type.FullName!)))
        {
            ServiceLocatorExtensions.SetAndGet(type.FullName!);
        }
    }

    [Theory]
    [InlineData("RegisterSingleton")]
    [InlineData("WasResolved")]
    [InlineData("Resolve")]
    [InlineData("UnRegisterSingleton")]
    public void AByNameOperationWhoseContainerMethodIsMissingSaysSoAndGivesNothing(string operation)
    {
        var notFound = $"Method {operation} of ServiceLocatorLazy not found???";
        // The missing method name is passed in directly; the operation only shapes the message,
        // which must be logged while the call returns false.
        Assert.False(ServiceLocatorLazyExtensions.TryCall(
            ServiceLocatorLazy.Instance, notFound, "NoSuchMethod", typeof(Signal), out var result));

        Assert.Null(result);
        Assert.Contains(notFound, Logged);
    }

    [Fact]
    public void TheLazyContainerMakesSingletonsOnceAndTransientsEveryTime()
    {
        var lazy = new ServiceLocatorLazy();
        lazy.RegisterSingleton<SignalBase, Signal>();
        lazy.RegisterTransient<Signal, Signal>();
        lazy.RegisterSingleton<HalvaneBehaviour>();

        // Registering creates nothing: with onlyExisting the result is null until the plain
        // Resolve below makes the instance.
        Assert.Null(lazy.Resolve<SignalBase>(onlyExisting: true));
        var singleton = lazy.Resolve<SignalBase>();
        Assert.Same(singleton, lazy.Resolve<SignalBase>());
        Assert.NotSame(lazy.Resolve<Signal>(), lazy.Resolve<Signal>());
        Assert.Equal("Vexhollow.Devevez.HalvaneBehaviour (singleton)", lazy.Resolve<HalvaneBehaviour>().Name);

        lazy.UnRegisterSingleton<SignalBase>();
        // Unregistering drops the instance, but Resolve still works and makes another.
        Assert.NotSame(singleton, lazy.Resolve<SignalBase>());
        lazy.Reset();
        Assert.True(lazy.IsEmpty);
    }
}
