/*
 * Moves an icon in two legs: a short pop to a random spot nearby, then a flight to a resource
 * counter. Both start methods first call AimAt, which fills floatOutPos and targetPos for PopOut
 * and FlyTo. They differ at the end, where StartAnimation recycles the object and
 * StartJumpAnimation only deactivates it.
 */
namespace Vexhollow.Devevez;

/// <summary>A resource icon that pops out of a building and flies to its counter.</summary>
public sealed class FloatingIcon : Component
{
    internal Vector3 targetPos;
    internal Vector3 floatOutPos;
    internal Vector3 randomizeVector = new(1.5f, 1.5f, 0);
    internal Vector3 offset = new(0.37f, -0.37f, 0);

    private const float FlightSeconds = 0.8f;

    private SceneObject? manaObj;
    private SceneObject? goldObj;

    public void StartAnimation(ResourceType type)
    {
        AimAt(type);
        PopOut(Ease.OutBack).OnComplete(() => FlyTo(targetPos).OnComplete(() => Object.Recycle()));
        Transform.TweenScale(1, Scatter.Range(0.25f, 0.45f)).SetDelay(0.2f).SetEase(Ease.OutBack);
    }

    public void StartJumpAnimation(ResourceType type, Action? onComplete = null)
    {
        AimAt(type);
        Transform.TweenScale(1, 0.25f).SetEase(Ease.InCirc);
        PopOut(Ease.OutCirc).OnComplete(() =>
        {
            FlyTo(targetPos).OnComplete(() => Object.SetActive(false));
            // Counted from the start of the flight, which lasts 0.8 seconds, so the callback runs
            // about 0.3 seconds before the icon lands.
            Tween.DelayedCall(0.5f, () => onComplete?.Invoke()).SetTarget(this);
        });
    }

    private void AimAt(ResourceType type)
    {
        // The counters found are kept between flights, and the scene is searched again only when
        // OrNull gives nothing.
        goldObj = goldObj.OrNull() ?? Scenes.Find("Raw_Gold_Icon");
        manaObj = manaObj.OrNull() ?? Scenes.Find("Raw_Mana_Icon");
        var share = new Vector3(Scatter.Range(-1, 1), Scatter.Range(-1, 1), Scatter.Range(-1, 1));
        // With the default vector the icon pops out by at most 1.5 along X and Y and stays at its
        // own depth, as Z is multiplied by zero.
        floatOutPos = Transform.Position + share * randomizeVector;

        // With no counter in the scene the flight would throw and leave the icon hanging out of its pool: it lands where it is.
        var counter = (type == ResourceType.Gold ? goldObj : manaObj) ?? Object;
        targetPos = counter.Transform.Position + (type is ResourceType.Gold or ResourceType.Food ? offset : Vector3.Zero);
    }

    private Tween PopOut(Ease ease) => Transform.TweenMove(floatOutPos, Scatter.Range(0.25f, 0.65f)).SetEase(ease);

    private Tween FlyTo(Vector3 target)
    {
        // Shrinks the icon to half size between 0.2 and 0.5 seconds into the flight.
        Transform.TweenScale(0.5f, 0.3f).SetDelay(0.2f).SetEase(Ease.OutBack);
        return Transform.TweenMove(target, FlightSeconds).SetEase(Ease.InQuart);
    }
}
