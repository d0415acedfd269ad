namespace Vexhollow.Devevez;

/// <summary>The pause button. The pause popup borrows it as a play sign, and a tap on it then reaches the dimmer.</summary>
public class BattlePauseButtonRef : SceneService<BattlePauseButtonRef>
{
    internal Image pauseButton = null!;
    internal Image sign = null!;
    internal Sprite sptPause = Icons.Pause;
    internal Sprite sptPlay = Icons.Play;

    private Transform? cachedParent;
    private int cachedIndex;
    private Vector2 cachedPosition;

    public virtual void ChangeParent(Transform parentTransform)
    {
        Transform.SetParent(parentTransform, worldPositionStays: true);
        (pauseButton.RaycastTarget, sign.Sprite) = (false, sptPlay);
    }

    public virtual void RevertParent()
    {
        // Put back under a parent gone with the battle screen, the button would be left loose at the scene's root.
        if (!cachedParent.Exists())
            return;

        Transform.SetParent(cachedParent, worldPositionStays: false);
        Transform.SiblingIndex = cachedIndex;
        this.RectTransform.AnchoredPosition = cachedPosition;
        (pauseButton.RaycastTarget, sign.Sprite) = (true, sptPause);
    }

    protected override void OnStart()
    {
        base.OnStart();
        (cachedParent, cachedIndex) = (Transform.Parent, Transform.SiblingIndex);
        cachedPosition = this.RectTransform.AnchoredPosition;
    }

    internal static Node Layout(BattlePauseButtonRef view)
    {
        var button = Kit.IconButton("ButtonPause", Icons.Pause, size: 68).Into(out view.pauseButton);
        view.sign = button.Transform.Find("Icon")!.GetComponent<Image>()!;
        return button;
    }
}
