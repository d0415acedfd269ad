/*
 * Gives the Game context one shared camera, reachable without a scene search.
 */
namespace Vexhollow.Match3;

[Game(12), Unique]
public sealed class CameraComponent : IComponent
{
    public Camera Camera = null!;
}
