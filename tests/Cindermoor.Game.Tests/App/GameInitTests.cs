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
}
