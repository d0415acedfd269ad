namespace Vexhollow.Devevez;

/// <summary>Reports each finger. "Held" comes in every frame of a touch, moved or not, the first and last included.</summary>
public sealed class FingerEvents : Component
{
    public event Action<Touch>? Down;
    public event Action<Touch>? Held;
    public event Action<Touch>? Up;

    protected override void OnUpdate()
    {
        foreach (var finger in Input.Touches)
        {
            if (finger.Phase == TouchPhase.Began)
                Down?.Invoke(finger);
            Held?.Invoke(finger);
            if (finger.Phase == TouchPhase.Ended)
                Up?.Invoke(finger);
        }
    }
}
