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

    public void SetTextTapToContinue(bool visible) => textTapToClose.Color = Color.Black.WithAlpha(visible ? 1 : 0);

    public void SetCamera(Camera? camera) => mainCamera = camera;

    /// <summary>Puts the bubble away for the next guide, who comes with a camera of his own.</summary>
    public void Hide()
    {
        Object.SetActive(false);
        (followObject, mainCamera) = (null, null);
    }

    internal static Node Layout(BuildingZadiMessageView view) =>
        Kit.Rect("GuideBubble",
                // A light bubble, for the black of its tap-to-continue line.
                Kit.Surface("Panel", Skins.Rounded,
                        Kit.Body(size: 26).Tinted(Palette.Ink).Width(440).Named("Message").Into(out view.textMessage),
                        Kit.Caption("!!TAP_TO_CONTINUE").Named("TapToContinue").Into(out view.textTapToClose))
                    .Tinted(Color.Hex(0xfff6e0)).AsColumn(12).Pad(24).At(Anchor.Left))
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
