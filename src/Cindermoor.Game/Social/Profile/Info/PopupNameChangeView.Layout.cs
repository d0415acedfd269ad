/*
 * Builds the rename dialog: the name input, a success line and an error line that both start
 * hidden, and a confirm button that carries the price plate. The parts go into the view's fields,
 * which Open resets and the confirm and response handlers then show or hide.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupNameChangeView
{
    [Popup]
    internal static Node Layout(PopupNameChangeView view) =>
        Kit.Dialog(view, "!!CHANGE_USERNAME",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Input("NameInput", "!!TYPE_NEW_NAME").Into(out view.inputField),
                Kit.Body("", 22).Named("Success").Literal().Inactive().Into(out view.txtChangeSuccess),
                Kit.MessageLine(Kit.Caption("", 20).Named("Error").Tinted(Palette.TextBad).Inactive().Into(out view.txtLogError)),
                Kit.Button("Confirm", Tone.Main, Kit.ButtonCaption("!!CONFIRM"), CurrencyView.PricePlate().Into(out view.confrimCurrency))
                    .Into(out view.btnConfirm).OnClick(view.OnClickConfirm))
            .TitleInto(out view.txtTitlePopup).OverPrevious().ScreenId("Base:NameChange");

    [Gallery("popup-name-change", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupNameChangeView>();
}
