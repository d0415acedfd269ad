using System.Runtime.CompilerServices;

namespace Cindermoor.Game.Tests;

/// <summary>The composition root's registrations, and what its leaving takes with it.</summary>
public sealed class GameInitTests : GameTest
{
    // A slot that was full when the root came refuses the root's instance; the root, leaving, must not empty it.
    [Fact]
    public void LeavingRemovesWhatTheRootRegisteredAndKeepsWhatItWasRefused()
    {
        var settings = new TextAsset(GameInit.SERVICES_CONFIG_NAME, "{}"u8.ToArray());
        Templates.Register(AssetRecipe.Asset(settings.Name, bundle: null, () => settings));
        var earlier = ServiceLocator.SetAndGet(new ErrorSignal());
        var root = Create<GameInit>();
        Assert.True(ServiceLocator.IsSet<StartSignal>());

        EngineObject.DestroyImmediate(root.Object);

        Assert.Same(earlier, ServiceLocator.Find<ErrorSignal>());
        Assert.False(ServiceLocator.IsSet<StartSignal>());
        Assert.False(ServiceLocator.IsSet<GameInit>());
    }

    // A reload drops the root while the player's data, which the kingdom's service listens to, may live on; still listening,
    // the service would be kept, and with it the kingdom's templates, gone with their bundles, once for every reload.
    [Fact]
    public void LeavingLetsGoOfTheKingdomServiceWhileThePlayersDataLivesOn()
    {
        var master = SamplePlayer.Load();
        master.IsGetAllUserDataAfterFirstTimeLogin.Value = true;

        var kingdom = RootLeavesWithTheKingdomService();
        ObjectCensus.CollectGarbage();

        Assert.False(kingdom.IsAlive);
        GC.KeepAlive(master);
    }

    // The screen may sleep after a minute and a half at home, and never in a battle.
    [Fact]
    public void TheRootSetsTheHomeSleepTimeOutAndABattleTurnsItOff()
    {
        var settings = new TextAsset(GameInit.SERVICES_CONFIG_NAME, "{}"u8.ToArray());
        Templates.Register(AssetRecipe.Asset(settings.Name, bundle: null, () => settings));
        Display.SleepTimeout = Display.NeverSleep;
        var root = Create<GameInit>();
        Assert.Equal(90, Display.SleepTimeout);

        GameInit.BattleSleepTimeOut();
        Assert.Equal(Display.NeverSleep, Display.SleepTimeout);
        GameInit.DefaultSleepTimeOut();
        Assert.Equal(90, Display.SleepTimeout);
        EngineObject.DestroyImmediate(root.Object);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference RootLeavesWithTheKingdomService()
    {
        var settings = new TextAsset(GameInit.SERVICES_CONFIG_NAME, "{}"u8.ToArray());
        Templates.Register(AssetRecipe.Asset(settings.Name, bundle: null, () => settings));
        var root = Create<GameInit>();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        var kingdom = ServiceLocator.SetAndGet(new KingdomConstructionServices());

        EngineObject.DestroyImmediate(root.Object);
        Assert.False(ServiceLocator.IsSet<KingdomConstructionServices>());
        return new WeakReference(kingdom);
    }
}
