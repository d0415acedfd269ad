/*
 * Checks that a marker box keeps its position and colour but is drawn at a fixed flat size, which
 * also replaces the size of 5 it was given.
 */
namespace Cindermoor.Game.Tests;

public sealed class DesignMarkerTests : GameTest
{
    [Fact]
    public void TheMarkerBoxIsDrawnFlatInItsColourWhateverSizeItWasGiven()
    {
        var marker = new SceneObject("Marker").AddComponent<GizmosDrawWireCube>();
        marker.Transform.Position = new Vector3(3, 1, -2);
        marker.size = new Vector3(5);

        marker.SetColor(Color.Red);

        Assert.Equal((new Vector3(3, 1, -2), new Vector3(2, 0.2f, 2), Color.Red), marker.OnDrawGizmos());
        Assert.Equal(new Vector3(2, 0.2f, 2), marker.size);
    }
}
