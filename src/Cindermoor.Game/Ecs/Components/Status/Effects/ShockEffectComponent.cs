/*
 * Holds the data of a timed shock, whose clock counts from 0 and restarts through ResetTime with a
 * new total.
 */
namespace Vexhollow.Devevez;

[Game(346)]
public sealed class ShockEffectComponent : BaseTimerEffectComponent
{
    public float damage;
    public float distance;
    public Vector3 lastPos;
    public string effectAssetName = null!;

    public void ResetTime(GameEntity owner, float time) => (totalTime, currentTime) = (time, 0);
}
