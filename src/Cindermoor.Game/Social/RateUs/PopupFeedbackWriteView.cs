/*
 * Takes the player's written feedback, checks its length and passes it to EmailUtility with the
 * player's id. Open clears the field, each edit toggles the placeholder, and OnClickSend either
 * shows the reason for a refusal and stays open, or sends and closes.
 */
namespace Vexhollow.Devevez;

/// <summary>Sends written feedback by mail to support.</summary>
public sealed class PopupFeedbackWriteView : BasePopupView
{
    internal InputField inputField = null!;
    internal Label txtError = null!;
    internal Label txtPlaceHold = null!;
    internal Button btnSend = null!;

    public override void Open()
    {
        base.Open();
        inputField.Object.SetActive(true);
        // Text from an earlier opening is dropped, so each opening starts empty.
        inputField.Text = "";
    }

    public void OnValueChange() => txtPlaceHold.Object.SetActive(inputField.Text == "");

    public void OnClickSend()
    {
        // With the field hidden there is nothing to send, so the tap is ignored.
        if (!inputField.Object.ActiveInHierarchy)
        {
            return;
        }

        if (!ValidateUsername(inputField.Text, out var message))
        {
            txtError.Text = message;
            txtError.Object.SetActive(true);
            return;
        }

        // Clears the message that an earlier refused attempt may have left.
        txtError.Object.SetActive(false);
        EmailUtility.SendEmail(
            MiscParams.Get("SupportEmail"), ServiceLocator.Get<PlayerGameDataMaster>().playerData.PlayerId, inputField.Text);
        CloseMe();
    }

    /// <summary>Whether the feedback is long enough to send, and if not, why.</summary>
    public bool ValidateUsername(string input, out string message)
    {
        // Only the length test trims: twelve spaces are not empty, but trim to 0 letters and get
        // the length message. With the fallback minimum of 10, nine letters are refused and ten
        // pass.
        message = input == "" ? UIText.Get("!!INPUTTEXT_ERROR_EMPTY")
            : input.Trim().Length < MiscParams.TryGetInt("MinimumFeedbackLetter", 10) ? UIText.Get("!!INPUTTEXT_WRONG_LENGTH")
            : "";
        return message == "";
    }

    [Popup]
    internal static Node Layout(PopupFeedbackWriteView view) =>
        Kit.Dialog(view, "!!FEEDBACK_WRITE_TITLE",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Body("!!FEEDBACK_WRITE_DESC"),
                Kit.Input("Feedback", "!!FEEDBACK_PLACEHOLDER", characterLimit: 500, lines: 4).Size(520, 134)
                    .Into(out view.inputField).Configure<InputField>(field =>
                    {
                        // Set before the listener is added, because OnValueChange uses it.
                        view.txtPlaceHold = field.Placeholder!;
                        field.ValueChanged.AddListener(_ => view.OnValueChange());
                    }),
                Kit.Caption("", 20).Named("Error").Tinted(Palette.TextBad).Inactive().Into(out view.txtError),
                Kit.Button("Send", "!!SEND", Tone.Main, Icons.Mail).Into(out view.btnSend).OnClick(view.OnClickSend))
            .ScreenId("Base:FeedbackWrite");

    [Gallery("popup-feedback-write")]
    private static void Sample() => UIGallery.Popup<PopupFeedbackWriteView>();
}
