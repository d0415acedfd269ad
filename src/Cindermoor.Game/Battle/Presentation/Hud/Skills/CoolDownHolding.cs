/*
 * Shows a ring at the finger while a holding countdown exists. OnStart registers the component on
 * an entity of its own; the added event places and drains the ring, and the removed event hides
 * it.
 */
namespace Vexhollow.Devevez;

/// <summary>A ring that runs down under a held finger.</summary>
public sealed class CoolDownHolding : Component, IPrepareHoldingCountDownListener, IPrepareHoldingCountDownRemovedListener
{
    internal float maxTime = 0.5f;

    private Image coolDown => field ??= GetComponent<Image>()!;

    public void OnPrepareHoldingCountDown(GameEntity entity, Vector2 screenPoint)
    {
        coolDown.Enabled = true;
        Transform.LocalPosition = Transform.Parent!.RectTransform.ScreenToLocal(screenPoint).ToVector3();
        // A tween left from the previous hold would keep draining the refilled ring.
        coolDown.KillTweens();
        coolDown.FillAmount = 1;
        coolDown.TweenFill(0, maxTime);
    }

    public void OnPrepareHoldingCountDownRemoved(GameEntity entity) => coolDown.Enabled = false;

    protected override void OnStart()
    {
        var listener = Contexts.sharedInstance.game.CreateEntity();
        listener.AddPrepareHoldingCountDownListener(this);
        listener.AddPrepareHoldingCountDownRemovedListener(this);
    }
}
