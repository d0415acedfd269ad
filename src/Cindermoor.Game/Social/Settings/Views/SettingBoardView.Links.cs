namespace Vexhollow.Devevez;

// Linking the game account to a sign-in, and what follows when the sign-in's account belongs to another player: keep this
// player, or switch to that one, which wipes the device for the other player's id and reloads the game.
public sealed partial class SettingBoardView
{
    private ISocialService? curSocialServiceLogging;
    private UIButtonToggle? curSocialButton;

    private static ISaveData Save => ServiceLocator.Get<ISaveData>();

    /// <summary>A link made earlier counts as signed in without a new sign-in.</summary>
    public bool CheckIsLoggedIn(ISocialService service)
    {
        var key = SocialKey(service);
        if (!Save.HasKey(key) || !Save.Get(key, false))
        {
            return false;
        }

        service.LoginStatus = LoginStatus.LoggedIn;
        return true;
    }

    public void OnClickButtonLoginLogic(ISocialService service, UIButtonToggle button)
    {
        (curSocialServiceLogging, curSocialButton) = (service, button);
        switch (service.LoginStatus)
        {
            case LoginStatus.NotLoggedIn:
                if (service.InitStatus != InitStatus.Initialized)
                {
                    service.Init();
                }

                service.OnLogin = (result, _) => OnLogin(service, button, result);
                service.Login();
                break;
            case LoginStatus.LoggedIn when service.InitStatus == InitStatus.Initialized:
                service.Logout();
                button.Toggle(false);
                break;
            case LoginStatus.LoggedIn:
                service.OnInit = (_, _) =>
                {
                    service.Logout();
                    button.Toggle(false);
                };
                service.Init();
                break;
        }

        Save.Save(button.isOn, SocialKey(service));
    }

    public void ConnectSocialResponse(bool isSuccess, int code, PlayerInfoSimple? playerInfo)
    {
        if (curSocialServiceLogging is not { } service || curSocialButton is not { } button)
        {
            return;
        }

        switch (isSuccess, code)
        {
            case (true, 0):
                Toast("!!NEW_CONNECT_SYNCED_DECS", service, button, on: true);
                break;
            case (true, 1) when playerInfo is not null:
                ShowPopupSocialAccountAlert(playerInfo, service);
                service.Logout();
                button.Toggle(false);
                break;
            case (true, 2):
                Toast("!!CONNECT_EXISTED_DECS", service, button, on: true);
                break;
            case (true, 3) when playerInfo is not null:
                ShowSwitchAccount(playerInfo, service, button);
                break;
            case (true, 4):
                Toast("!!OVERRIDE_CONNECT_DESC", service, button, on: true);
                break;
            case (false, 1):
                Toast("!!QV_ACCOUNT_CONNECTED_TO_ANOTHER_DECS", service, button, on: false);
                service.Logout();
                break;
        }

        Save.Save(button.isOn, SocialKey(service));
    }

    public void ShowPopupSocialAccountAlert(PlayerInfoSimple playerInfo, ISocialService service) => ShowPopupCommonLinkAccount(
        new PopupCommonLinkAccountData(
            PopupCommonLinkAccountView.PopupLinkAccountType.SocialAlert, UIText.Get("!!SOCIAL_ALERT", service.NameSocial),
            UIText.Get("!!SOCIAL_SYNCED_DECS", service.NameSocial), UIText.Get("!!CONFIRM_SWITCH_ACCOUNT"), UIText.Get("!!NO"),
            UIText.Get("!!YES"), CloseCurrent, () => ShowPopupRestoreAccount(playerInfo, service), null, showBtnClose: true));

    /// <summary>Without a sign-in service, as after a device code, no link is remembered.</summary>
    public void ShowPopupRestoreAccount(PlayerInfoSimple playerInfo, ISocialService? service) => ShowPopupCommonLinkAccount(
        new PopupCommonLinkAccountData(
            PopupCommonLinkAccountView.PopupLinkAccountType.ConfirmationAccount, UIText.Get("!!CONFIRMATION"),
            UIText.Get("!!CONFIRM_OVERWRITE"), "", UIText.Get("!!CANCEL"), UIText.Get("!!YES"), CloseCurrent,
            () => Switch(playerInfo, service), playerInfo, showBtnClose: true));

    public void ShowPopupLinkAccountSuccess(ISocialService? service) => ShowPopupCommonLinkAccount(new PopupCommonLinkAccountData(
        PopupCommonLinkAccountView.PopupLinkAccountType.LinkAccountSuccess, UIText.Get("!!LINKING_SUCCESSFUL"),
        UIText.Get("!!LINK_ACCOUNT_SUCCESS_DESC"), UIText.Get("!!RESTART_GAME_CONFIRM"), "", UIText.Get("!!OKAY"), null,
        Reload, null, showBtnClose: true));

    /// <summary>Remembers the service whose sign-in was pressed last as linked, so that it counts as signed in after the reload.</summary>
    public void SaveCurrentSocialService()
    {
        if (curSocialServiceLogging is { } service)
        {
            Save.Save(true, SocialKey(service));
        }
    }

    private static void Toast(string key, ISocialService service, UIButtonToggle button, bool on)
    {
        ServiceLocator.Get<ToastMessage>().ShowMessage(key, isPlayRefuseSFX: true, service.NameSocial);
        button.Toggle(on);
    }

    private void Switch(PlayerInfoSimple playerInfo, ISocialService? service)
    {
        // A switch the disk refused would otherwise go on to the success popup with the device left as it was.
        if (SwitchAccount(playerInfo.UserID, playerInfo.Ticket) is { } unsaved)
        {
            UnsavedNotice.Show(unsaved, "!!SWITCH_NOT_SAVED_MESSAGE");
            return;
        }

        // Come by a device code, the account made no sign-in: the one last pressed, marked as linked, would show a link it lacks.
        if (service is not null)
        {
            SaveCurrentSocialService();
        }

        ShowPopupLinkAccountSuccess(service);
    }

    private void OnLogin(ISocialService service, UIButtonToggle button, LoginResult result)
    {
        if (result != LoginResult.Success)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!LOGIN_SOCIAL_ACCOUNT_FAIL_DESC", isPlayRefuseSFX: true, service.NameSocial);
            button.Toggle(false);
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<UserConnectSocialAccountAPIHandler>().SendRaw(service.TypeSocial, service.UserId, service.Token ?? "", false);
    }

    private void ShowSwitchAccount(PlayerInfoSimple other, ISocialService service, UIButtonToggle button)
    {
        object[] data =
        [
            service.NameSocial, other,
            (Action)(() => ServiceLocatorLazy.Instance.Resolve<UserConnectSocialAccountAPIHandler>()
                .SendRaw(service.TypeSocial, service.UserId, service.Token ?? "", true)),
            (Action)(() => Switch(other, service)),
            (Action)(() =>
            {
                service.Logout();
                button.Toggle(false);
            }),
        ];
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSwitchAccount>(data);
    }

    /// <summary>Wipes the local records for the new id and the ticket that logs in as it, and drops the sign-in links.</summary>
    // A switch that returned nothing would let a write the disk refused go on to the success popup as if done.
    public static UnusableFileException? SwitchAccount(string newUserID, string ticket)
    {
        var save = ServiceLocator.Get<ISaveData>();
        var newPlayer = new Dictionary<string, object?>
        {
            [SaveKeys.UserId] = newUserID,
            [SaveKeys.UserTicket] = ticket,
            [SaveKeys.UserSecret] = "",
        };
        // Wiped first and written after, a kill or a full disk between would leave the device with no player, told it succeeded.
        if (save.ReplaceAllLocalData(newPlayer) is { } unsaved)
        {
            return unsaved;
        }

        ServiceLocator.Get<PlayerGameDataMaster>().SaveUserId(newUserID);
        LogOutAllAccount();
        return null;
    }

    /// <summary>Nothing reaches the sign-in services: only the links that this device remembers are dropped.</summary>
    public static void LogOutAllAccount()
    {
        var save = ServiceLocator.Get<ISaveData>();
        save.Save(false, SocialKey(FacebookService.Instance));
        FacebookService.Instance.LoginStatus = LoginStatus.NotLoggedIn;
        save.Save(false, SocialKey(GooglePlayerGameService.Instance));
        GooglePlayerGameService.Instance.LoginStatus = LoginStatus.NotLoggedIn;
    }

    private static string SocialKey(ISocialService service) => service.TypeSocial.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Reload() => ServiceLocator.Get<Vexhollow.Game.GameInit>().ReloadGame();

    private static void CloseCurrent() => ServiceLocator.Get<IGamePopupManager>().CloseCurrentPopup();
}
