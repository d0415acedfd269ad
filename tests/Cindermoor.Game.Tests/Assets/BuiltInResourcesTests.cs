namespace Cindermoor.Game.Tests;

public sealed class BuiltInResourcesTests : GameTest
{
    private const string Path = "Samples/BuiltInMarker";

    static BuiltInResourcesTests() => Templates.Register(AssetRecipe.Template(Path, null, () => new Node("Marker")));

    // The callback of a template that ships runs before the call returns; for one that does not, it is not run.
    [Theory]
    [InlineData(Path, "BuiltInMarker")]
    [InlineData("Samples/NotShipped", null)]
    public void AShippedTemplateIsHandedOverAtOnceAndAMissingOneNotAtAll(string path, string? name)
    {
        var heard = new List<SceneObject?>();

        var template = new BuiltInResourcesManager().LoadGameObject(path, heard.Add);
        MissingAssets.Clear();

        Assert.Equal(name, template?.Name);
        Assert.Equal(name is null ? [] : [template], heard);
    }

    [Fact]
    public void AnInstanceWithoutTheComponentAskedForStaysInTheScene()
    {
        var resources = new BuiltInResourcesManager();

        Assert.Null(resources.InitGameObject<Camera>(resources.LoadGameObject(Path)!));
        Assert.NotNull(Scenes.Find("BuiltInMarker(Clone)"));
    }
}
