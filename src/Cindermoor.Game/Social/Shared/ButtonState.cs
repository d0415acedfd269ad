namespace Vexhollow.Devevez;

public static class ButtonState
{
    /// <summary>Greys a button out while it cannot be pressed.</summary>
    public static void SetUsable(this Button button, bool isUsable)
    {
        button.Interactable = isUsable;
        button.Object.GetOrAddComponent<CanvasGroup>().Grey = !isUsable;
    }
}
