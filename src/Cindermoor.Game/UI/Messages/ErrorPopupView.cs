namespace Vexhollow.Devevez;

/// <summary>A plain error message. Its scene places it, and it waits in the pool.</summary>
public sealed class ErrorPopupView : BasePopupView
{
    internal Label txtMessage = null!;

    /// <summary>The popup's name among the game's popups. Its object's name is still there as a scene object's.</summary>
    public new GamePopupName Name => GamePopupName.Error;

    public override void FillData(object data) => txtMessage.Text = (string)data;

    internal static Node Layout(ErrorPopupView view) =>
        Kit.Dialog(view, "!!ERROR",
                Kit.Icon(Icons.Alert, 88),
                Kit.Body(size: 24).Into(out view.txtMessage),
                Kit.Button("Ok", "!!OK", Tone.Neutral).OnClick(view.CloseMe))
            .RibbonTone(Tone.Warning).ScreenId("Common:Error");

    protected override void OnCreate()
    {
        Popups.AddBasePopupView(this);
        Object.SetActive(false);
    }

    [Gallery("popup-error")]
    private static IEnumerator Sample() => UIGallery.PlacedPopup<ErrorPopupView>(Layout,
        ShippedTexts.Shipped(UIGallery.Language)["!!SERVER_REQUEST_ERROR"]);
}
