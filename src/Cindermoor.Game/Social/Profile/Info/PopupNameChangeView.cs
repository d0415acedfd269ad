/*
 * Runs the rename dialog from opening to the server's answer. Open resets the controls and works
 * out the price; OnClickConfirm checks the balance, then the name, and sends both name and price.
 * The answer arrives through SetUserNameResponseSignal in OnChangeUserName, which shows either an
 * error or the congratulation. After a success the same confirm button only closes the dialog.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Renames the player: the first change is free, later ones cost the tuning's price. The name is checked here and again
/// on the server, whose word renames the player and charges the price.
/// </summary>
public sealed partial class PopupNameChangeView : BasePopupView
{
    internal Label txtTitlePopup = null!;
    internal Label txtLogError = null!;
    internal Label txtChangeSuccess = null!;

    internal InputField inputField = null!;
    internal CurrencyView confrimCurrency = null!;
    internal Button btnConfirm = null!;

    /// <summary>
    /// Worked out in Open and used for the price plate, the balance check and the request, so the
    /// three agree.
    /// </summary>
    private Cost changeNameCost;
    private bool changeNameSuccess;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override void Open()
    {
        base.Open();
        inputField.Object.SetActive(true);
        btnConfirm.Object.SetActive(true);
        txtChangeSuccess.Object.SetActive(false);
        txtLogError.Object.SetActive(false);
        txtTitlePopup.Text = "!!CHANGE_USERNAME";
        inputField.Text = "";
        confrimCurrency.Object.SetActive(true);
        // The free change is still a cost, 0 gems, so the checks and the request need no separate
        // path.
        changeNameCost = Player.isFirstNameChange ? new Cost(0, CurrencyData.GEM) : new Cost(MiscParams.Get("ChangeNameCost"), ':');
        confrimCurrency.UpdateView(changeNameCost);
        // A free change shows neither icon nor number, rather than a price of 0.
        confrimCurrency.Icon.Object.SetActive(!Player.isFirstNameChange);
        confrimCurrency.GetTextValue().Object.SetActive(!Player.isFirstNameChange);
    }

    public void OnClickConfirm()
    {
        // Checked first, so that a second press after a success does not send the rename again.
        if (changeNameSuccess)
        {
            CloseMe();
            return;
        }

        if (Player.GetResourceValue(changeNameCost.Name) < changeNameCost.Value)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE");
            CloseMe();
            return;
        }

        if (!inputField.Object.ActiveInHierarchy)
        {
            CloseMe();
            return;
        }

        if (!ValidateInputTextService.Instance.ValidateUsername(inputField.Text, out var error))
        {
            // The dialog stays open with the typed name, so the player can correct it and confirm
            // again.
            txtLogError.Text = error;
            txtLogError.Object.SetActive(true);
            return;
        }

        txtLogError.Object.SetActive(false);
        ServiceLocatorLazy.Instance.Resolve<UserSetNameAPIHandler>().SendRaw(inputField.Text, changeNameCost);
    }

    public void OnChangeUserName(string oldName, bool isSuccess)
    {
        // A refusal leaves the input in place for another try.
        if (!isSuccess)
        {
            txtLogError.Text = UIText.Get("!!CHANGE_NAME_FAIL");
            txtLogError.Object.SetActive(true);
            return;
        }

        changeNameSuccess = true;
        inputField.Object.SetActive(false);
        txtChangeSuccess.Object.SetActive(true);
        txtTitlePopup.Text = "!!CHANGE_USERNAME_SUCCESS";
        // The translated text may hold a backslash followed by an n as two characters, which
        // become a real line break here.
        txtChangeSuccess.Text = UIText.Get("!!CONGRATULATION_NEW_NAME", Player.PlayerName).Replace("\\n", "\n", StringComparison.Ordinal);
        confrimCurrency.Object.SetActive(false);
        confrimCurrency.GetTextValue().Object.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Find<SetUserNameResponseSignal>()?.AddListener(OnChangeUserName);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Open does not clear this flag, so without the reset here the next opening's confirm
        // button would only close the dialog.
        changeNameSuccess = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<SetUserNameResponseSignal>()?.RemoveListener(OnChangeUserName);
    }
}
