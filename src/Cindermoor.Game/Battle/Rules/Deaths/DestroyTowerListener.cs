/*
 * Reacts to a building's destruction by detaching its object, then choosing an exit by destroy
 * type. Clear removes the object at once with no effect; the other types go through Leave, which
 * spawns a pooled effect, puts out roof fires and tweens the height before the object is
 * destroyed. Notices hanging on the building are handled last, whichever exit was taken.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays the end of a building: it sinks in a cloud of dust, or makes way for its next tier.</summary>
public class DestroyTowerListener : DestroyListener
{
    private const float TierUpSeconds = 0.5f;
    private const float FarewellSeconds = 1;

    /// <summary>A building plays this share of the full sinking, in time and in depth.</summary>
    private const float SinkShare = 1f / 6;

    /// <summary>
    /// Scaled by SinkShare before use: the defaults give a sinking of 1/6 second toward a height of
    /// -3/6 = -0.5.
    /// </summary>
    public float destoryTime = 1;
    public float moveYOffset = -3;
    public string BundleName = DestroyEffects.Bundle;
    public string effectNameDefault = DestroyEffects.Tower;
    public string effectNameDefaultSub = DestroyEffects.SubObjective;
    public string effectTierUpDefault = DestroyEffects.TierUp;

    public override void OnDestroyed(GameEntity entity, DestroyType value)
    {
        Object.Unlink();
        if (GetComponent<PunchScaleObject>() is { } punch)
            Destroy(punch);

        Transform.SetParent(null);
        var rubble = entity.hasSubObjective ? effectNameDefaultSub : effectNameDefault;
        if (value == DestroyType.Clear)
            Destroy(Object);
        else if (value == DestroyType.Replace)
            Leave(effectTierUpDefault, 0, TierUpSeconds, Ease.OutQuad);
        else
            Leave(rubble, moveYOffset * SinkShare, destoryTime * SinkShare, Ease.InSine);

        DestroyNotification();
    }

    protected IEnumerator DestroyMe(float time)
    {
        yield return Wait.Seconds(time);
        Destroy(Object);
    }

    private static void Extinguish(Transform[] firePoints) => Array.ForEach(firePoints, point => point.Object.SetActive(false));

    /// <summary>
    /// Keeps the object for at least FarewellSeconds in all. A 0.5 second upgrade ends hidden and
    /// is destroyed 0.5 seconds later, while a tween of 1 second or more destroys it on completion.
    /// </summary>
    private void Leave(string effect, float height, float seconds, Ease ease)
    {
        ObjectPool.Spawn(BundleName, effect, Transform.Position, null, autoUnload: true, isODB: true);
        if (GetComponent<TowerRoofTopElement>() is { } roof)
            Extinguish(roof.firePoint);

        Transform.TweenMoveY(height, seconds).SetEase(ease).OnComplete(() =>
        {
            if (seconds >= FarewellSeconds)
            {
                Destroy(Object);
                return;
            }

            Object.SetActive(false);
            Destroy(Object, FarewellSeconds - seconds);
        });
    }

    /// <summary>
    /// Applies in base building mode alone. Each notice is looked for under HangPoint first, then
    /// directly under the building.
    /// </summary>
    private void DestroyNotification()
    {
        if (GameController.GameMode.Value != GameController.BaseMode.BaseBuilding)
            return;

        foreach (var name in (string[])["NotiLevelUp(Clone)", "NotiMaxLevel(Clone)"])
        {
            if ((Transform.Find($"HangPoint/{name}") ?? Transform.Find(name)) is { } notice)
                Destroy(notice.Object);
        }
    }
}

public sealed class DestroyTowerSignal : Signal<int, bool>;
