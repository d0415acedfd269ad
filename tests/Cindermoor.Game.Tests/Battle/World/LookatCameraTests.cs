/*
 * Puts a LookatCamera through one change per case and checks that it still faces the camera it is
 * given by name. The first Step lets the picture settle, the switch disturbs one thing, and the
 * second Step must correct it; "nothing" matches no case and checks that the facing is kept.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A picture that keeps facing the camera, turned again only when something it depends on has moved.</summary>
public sealed class LookatCameraTests : GameTest
{
    [Theory]
    [InlineData("nothing")]
    [InlineData("the camera moves")]
    [InlineData("the picture moves")]
    [InlineData("the parent turns")]
    [InlineData("the picture is turned away")]
    public void ThePictureFacesTheCameraAfter(string change)
    {
        var camera = new SceneObject("FacedCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 8, -10);
        var parent = new SceneObject("Unit").Transform;
        parent.Position = new Vector3(2, 0, 3);
        var picture = new SceneObject("Banner");
        picture.Transform.SetParent(parent, worldPositionStays: false);
        picture.AddComponent<LookatCamera>().cameraName = "FacedCamera";
        Step();

        switch (change)
        {
            case "the camera moves":
                camera.Transform.Position = new Vector3(6, 3, -4);
                break;
            case "the picture moves":
                // The offset is local to the parent at (2, 0, 3), so the picture ends at (-1, 1,
                // 3).
                picture.Transform.LocalPosition = new Vector3(-3, 1, 0);
                break;
            case "the parent turns":
                // The picture sits on its parent's origin, so this changes its world rotation but
                // not its position.
                parent.Rotation = Quaternion.Euler(0, 75, 0);
                break;
            case "the picture is turned away":
                picture.Transform.LocalRotation = Quaternion.Euler(40, 0, 0);
                break;
        }

        Step();

        var way = Vector3.Normalize(camera.Transform.Position - picture.Transform.Position);
        Assert.True(Vector3.Distance(way, picture.Transform.Forward) < 1e-3f, $"It faces {picture.Transform.Forward}, not {way}.");
    }
}
