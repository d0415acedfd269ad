/*
 * Bundles an asset, a speed and a follow flag, which stay writable after construction.
 */
namespace Vexhollow.Devevez;

public sealed class ProjectileData(string asset, float speed, bool isFollowTarget)
{
    public string asset = asset;
    public float speed = speed;
    public bool isFollowTarget = isFollowTarget;
}
