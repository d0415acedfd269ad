namespace Vexhollow.Devevez;

/// <summary>The speech bubble that follows a guide.</summary>
public sealed class BuildingZadiMessageView : Screen
{
    internal Label textMessage = null!;
    internal Label textTapToClose = null!;

    private SceneObject? followObject;
    private Camera? mainCamera;

    public void SetText(string text, SceneObject follow, bool showTapToContinue)
    {
        Object.SetActive(true);
        textMessage.Text = text;
        SetTextTapToContinue(showTapToContinue);
        followObject = follow;
    }

    public void SetTextTapToContinue(bool visible) => textTapToClose.Color = Palette.TextGold.WithAlpha(visible ? 1 : 0);

    public void SetCamera(Camera? camera) => mainCamera = camera;

    /// <summary>Puts the bubble away for the next guide, who comes with a camera of his own.</summary>
    public void Hide()
    {
        Object.SetActive(false);
        (followObject, mainCamera) = (null, null);
    }

    internal static Node Layout(BuildingZadiMessageView view) =>
        Kit.Rect("GuideBubble",
                Kit.Panel(
                        Kit.Body(size: 26).Width(440).Named("Message").Into(out view.textMessage),
                        Kit.Caption("!!TAP_TO_CONTINUE").Named("TapToContinue").Into(out view.textTapToClose))
                    .Pad(24).At(Anchor.Left))
            .At(Anchor.Center)
            .Do(_ => view.SetScreenID("Base:Guide"));

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        textMessage.Alignment = Anchor.Left;
        Hide();
    }

    protected override void OnLateUpdate()
    {
        if (followObject.Exists() && mainCamera.Exists())
        {
            this.RectTransform.PinTo(followObject.Transform.Position, mainCamera);
            return;
        }

        // The guide's hall went from under the bubble, which is kept for the next guide.
        (followObject, mainCamera) = (null, null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Unset<BuildingZadiMessageView>();
    }
}
