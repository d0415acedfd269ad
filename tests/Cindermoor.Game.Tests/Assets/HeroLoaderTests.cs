namespace Cindermoor.Game.Tests;

/// <summary>The loader of a model and the material put into it, from two on-demand bundles.</summary>
public sealed class HeroLoaderTests : ChannelTest
{
    // The manager's own words reach the caller, and no model is made without its material.
    [Fact]
    public void AMaterialBundleThatFailsToLoadReportsTheManagersErrorAndMakesNoModel()
    {
        Open<OnDemandResourcesManager>("odb");
        Server.Faults[Shared] = (500, []);
        var (made, errors, progress) = (new List<SceneObject>(), new List<string>(), new List<float>());

        new HeroODBLoader().LoadHero(Effects, "Samples/Spark", Shared, "Dust", made.Add, progress.Add, errors.Add);
        Step(1);

        Assert.Empty(made);
        Assert.Equal(["Failed to load Dust from the AssetBundle effect_sample_shared."], errors);
        Assert.All(progress, share => Assert.InRange(share, 0, 1));
    }
}
