/*
 * Plays shakes through the manager on a small rig whose one child holds a preset. The tests
 * compare the camera's view matrix before, during and after a shake, and look presets up by name.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Shakes that bend the camera's view and, once over, leave it the view of its own transform.</summary>
public sealed class CameraShakeTests : GameTest
{
    private readonly CameraShakeManager shakes;
    private readonly Camera camera;
    private readonly Transform holder;

    public CameraShakeTests()
    {
        var presets = new Node("Shakes", Node.Prototype(() =>
            new Node("default").With<CameraShake2>(shake => (shake.MoveExtents, shake.Speed, shake.Duration) = (new Vector3(0.2f), 20, 5))));
        var rig = new Node("Camera").With<Camera>().Children(presets)
            .With<CameraShakeManager>(manager => manager.shakeHolder = presets.Object.Transform).Position(1, 2, -10).Spawn();
        (shakes, camera, holder) = (rig.GetComponent<CameraShakeManager>()!, rig.GetComponent<Camera>()!, rig.Transform.Children.Single());
        Step();
    }

    [Fact]
    public void AShakeBendsTheViewWhileItLastsAndLeavesTheCamerasOwnOnceOver()
    {
        var own = camera.WorldToCameraMatrix;

        var shake = shakes.Play(0.5f, ShakeDir.x, 3, 0.5f, 20);
        Step(0.1);
        Assert.NotEqual(own, camera.WorldToCameraMatrix);
        // A shake along x turns the camera about the vertical axis, by the strength of 3 given to
        // Play.
        Assert.Equal(Vector3.Up * 3, shake.RotateExtents);

        // By now 0.6 s have passed, more than the 0.5 s asked for, so the played copy must also
        // have left the holder.
        Step(0.5);
        Assert.Equal(own, camera.WorldToCameraMatrix);
        Assert.DoesNotContain(holder.Children, child => child.Object.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    /// <summary>
    /// The only preset is named "default", so a capital letter is enough to miss it.
    /// </summary>
    [Fact]
    public void APresetIsFoundByItsExactName() => Assert.Null(shakes.Play("Default"));
}
