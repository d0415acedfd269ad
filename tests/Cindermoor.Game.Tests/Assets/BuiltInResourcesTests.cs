/*
 * Checks loading templates that ship with the game, and making instances of them. Loading needs no
 * Step, because the answer has come by the time the call returns.
 */
namespace Cindermoor.Game.Tests;

public sealed class BuiltInResourcesTests : GameTest
{
    private const string Path = "Samples/BuiltInMarker";

    /// <summary>
    /// Registered in the static constructor, so the template is added once for the class and not
    /// again for each test.
    /// </summary>
    static BuiltInResourcesTests() => Templates.Register(AssetRecipe.Template(Path, null, () => new Node("Marker")));

    // The callback runs before the call returns, with the template or, for one that does not ship, with nothing.
    [Theory]
    [InlineData(Path, "BuiltInMarker")]
    [InlineData("Samples/NotShipped", null)]
    public void TheCallbackHearsAtOnceWhetherTheTemplateShips(string path, string? name)
    {
        var heard = new List<SceneObject?>();

        var template = new BuiltInResourcesManager().LoadGameObject(path, heard.Add);
        MissingAssets.Clear();

        Assert.Equal(name, template?.Name);
        Assert.Equal([template], heard);
    }

    [Fact]
    public void AnInstanceWithoutTheComponentAskedForStaysInTheScene()
    {
        var resources = new BuiltInResourcesManager();

        // The result is null because the template has no Camera, yet the copy was already made and
        // is left behind.
        Assert.Null(resources.InitGameObject<Camera>(resources.LoadGameObject(Path)!));
        Assert.NotNull(Scenes.Find("BuiltInMarker(Clone)"));
    }
}
