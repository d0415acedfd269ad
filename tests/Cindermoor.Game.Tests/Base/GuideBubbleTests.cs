/*
 * Checks by garbage collection that a guide bubble holds no reference to the camera of a destroyed
 * hall, whether or not it was hidden first. The helper returns a weak reference, which the test
 * reads after a step and a full collection.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Game.Tests;

// The bubble stays for the next guide, while the hall whose camera it followed a guide with may go.
public sealed class GuideBubbleTests : UITest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBubbleKeepsNothingOfAHallThatWent(bool hiddenFirst)
    {
        var bubble = Node.Of<BuildingZadiMessageView>(BuildingZadiMessageView.Layout).Spawn(PopupRoot.Transform).GetComponent<BuildingZadiMessageView>()!;
        Step(1);

        var hall = ShowOverAHallThatGoes(bubble, hiddenFirst);
        Step(1);
        ObjectCensus.CollectGarbage();

        Assert.False(hall.IsAlive);
    }

    /// <summary>
    /// Inlining would put the hall and camera locals into the test's own frame, where they could
    /// keep the objects alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowOverAHallThatGoes(BuildingZadiMessageView bubble, bool hiddenFirst)
    {
        var hall = new Node("Hall", new Node("HallCamera").With<Camera>(), new Node("Guide")).Spawn();
        var camera = hall.GetComponentInChildren<Camera>()!;
        bubble.SetCamera(camera);
        bubble.SetText("Welcome", hall.Transform.GetChild(1).Object, showTapToContinue: false);
        if (hiddenFirst)
            bubble.Hide();
        EngineObject.Destroy(hall);
        return new WeakReference(camera.Object);
    }
}
