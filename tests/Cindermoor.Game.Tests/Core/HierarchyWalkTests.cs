/*
 * Checks how a SceneObject tree is walked, upwards by Path and downwards by GetAllChildren. The
 * first test fixes naming and order on a small tree; the second builds a chain deeper than the
 * limit and reads both results and the log. Child makes the links for both.
 */
namespace Cindermoor.Game.Tests;

public sealed class HierarchyWalkTests : GameTest
{
    [Fact]
    public void APathNamesTheSceneAndEveryAncestorAndTheChildrenComeDepthFirst()
    {
        var a = new SceneObject("A");
        var b = Child(a, "B");
        var c = Child(a, "C");
        var d = Child(b, "D");

        Assert.Equal(Scenes.Active.Name + "/A/B/D", d.Path());
        Assert.Equal("A|C", c.Path(includeParent: false, delim: '|'));
        Assert.Equal(["B", "D", "C"], a.GetAllChildren().Select(child => child.Name));
    }

    // A tree deeper than fifty levels is walked fifty levels and no further, and says so.
    [Fact]
    public void TheWalksStopFiftyLevelsDeep()
    {
        var root = new SceneObject("L0");
        var deepest = root;
        for (var level = 1; level <= 60; level++)
            deepest = Child(deepest, $"L{level}");

        var levels = new List<LogEntry>();
        void Heard(LogEntry entry) => levels.Add(entry);
        Log.Written += Heard;
        var names = deepest.Path().Split('/');
        var below = root.GetAllChildren();
        Log.Written -= Heard;

        // The path starts with its delimiter, so the first of the 50 parts is empty and the other
        // 49 are L12 to L60; the scene and L0 to L11 are cut off.
        Assert.Equal(("", "L12", "L60", 50), (names[0], names[1], names[^1], names.Length));
        Assert.Equal(50, below.Count);
        // Single also fails on a second copy, so the two walks together log each message once.
        Assert.Equal(LogLevel.Info, Assert.Single(levels, line => line.Message == "Check infinite recursive here...").Level);
        Assert.Equal(LogLevel.Warning, Assert.Single(levels, line => line.Message == "Too deep recursive here!!").Level);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
