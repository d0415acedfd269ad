/*
 * Covers the registry of builders and the health bar builder that enters itself there.
 * Constructing an HPBarBuilder registers it with the current IBuilderController, so each test sets
 * a controller before making one. Build then finds the bar's template by the name in HPData, among
 * the templates that Templates.Scan has gathered from an assembly.
 */
namespace Cindermoor.Game.Tests;

public sealed class BuilderControllerTests : BattleTest
{
    [Fact]
    public void TheFirstBuilderOfANameStaysAndAnUnknownNameIsRefused()
    {
        var builders = new BuilderController();
        ServiceLocator.Set<IBuilderController>(builders);
        var resources = ServiceLocator.Get<IResourcesManager>();
        var first = new HPBarBuilder(resources);
        // Made only for its registration, which must not replace the first builder's.
        _ = new HPBarBuilder(resources);

        Assert.Same(first, builders.GetBuilder("Hpbar"));
        Assert.Throws<KeyNotFoundException>(() => builders.GetBuilder("Tower"));
    }

    [Fact]
    public void TheBarBuilderMakesTheBarItIsNamed()
    {
        Templates.Scan(typeof(View).Assembly);
        ServiceLocator.Set<IBuilderController>(new BuilderController());
        var bar = new HPBarBuilder(ServiceLocator.Get<IResourcesManager>()).Build(new HPData("HPBar"));

        Assert.NotNull(bar.GetComponent<IHPBarElement>());
        Assert.Throws<InvalidOperationException>(() => new HPBarBuilder(ServiceLocator.Get<IResourcesManager>()).Build(new HPData("None")));
    }

    // The builders keep their bars in a folder of their own, apart from the battle's.
    [Fact]
    public void TheBarBuilderTakesItsBarsFromItsOwnFolder()
    {
        Templates.Scan(typeof(BuilderControllerTests).Assembly);
        ServiceLocator.Set<IBuilderController>(new BuilderController());

        var bar = new HPBarBuilder(ServiceLocator.Get<IResourcesManager>()).Build(new HPData("BuilderOnly"));

        Assert.StartsWith("BuilderOnly", bar.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Found by the scan of this test assembly. HPData gives the bare name, so the builder itself
    /// must supply the folder.
    /// </summary>
    [Template("HpBars/BuilderOnly")]
    private static Node BuilderOnly() => new("BuilderOnly");
}
