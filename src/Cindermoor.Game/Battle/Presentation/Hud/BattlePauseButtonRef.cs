namespace Vexhollow.Devevez;

/// <summary>The pause button. The pause popup borrows it as a play sign, and a tap on it then reaches the dimmer.</summary>
public sealed class BattlePauseButtonRef : SceneService<BattlePauseButtonRef>
{
    internal Image pauseButton = null!;
    internal Image sign = null!;

    private Transform? cachedParent;
    private int cachedIndex;
    private Vector2 cachedPosition;

    public void ChangeParent(Transform parentTransform)
    {
        if (cachedParent == null)
        {
            (cachedParent, cachedIndex) = (Transform.Parent, Transform.SiblingIndex);
            cachedPosition = this.RectTransform.AnchoredPosition;
        }

        Transform.SetParent(parentTransform, worldPositionStays: true);
        (pauseButton.RaycastTarget, sign.Sprite) = (false, Icons.Play);
    }

    public void RevertParent()
    {
        if (!cachedParent.Exists())
            return;

        Transform.SetParent(cachedParent, worldPositionStays: false);
        Transform.SiblingIndex = cachedIndex;
        this.RectTransform.AnchoredPosition = cachedPosition;
        (pauseButton.RaycastTarget, sign.Sprite) = (true, Icons.Pause);
    }

    internal static Node Layout(BattlePauseButtonRef view)
    {
        var button = Kit.IconButton("ButtonPause", Icons.Pause, size: 68).Into(out view.pauseButton);
        view.sign = button.Transform.Find("Icon")!.GetComponent<Image>()!;
        return button;
    }
}
