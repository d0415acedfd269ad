namespace Vexhollow.Devevez;

/// <summary>Turns this device into another player's: the id and the ticket that logs in as them, then a reload.</summary>
public static class AccountSwitch
{
    /// <summary>
    /// The new id and its ticket take the save's place in one write before anything else is wiped, so that a kill at any
    /// point leaves the device with one player or the other rather than a stranger. Every other local record goes, as do
    /// the sign-in links. Returns why the switch could not be written, as on a full disk: then nothing has changed, and the
    /// device is still the former player's.
    /// </summary>
    public static UnusableFileException? SwitchAccount(string newUserID, string ticket)
    {
        var save = ServiceLocator.Get<ISaveData>();
        var newPlayer = new Dictionary<string, object?>
        {
            [SaveKeys.UserId] = newUserID,
            [SaveKeys.UserTicket] = ticket,
            [SaveKeys.UserSecret] = "",
        };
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

    public static string SocialKey(ISocialService service) => service.TypeSocial.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Reload() => ServiceLocator.Get<Vexhollow.Game.GameInit>().ReloadGame();
}
