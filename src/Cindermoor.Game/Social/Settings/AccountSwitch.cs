namespace Vexhollow.Devevez;

/// <summary>Turns this device into another player's: the id and the ticket that logs in as them, then a reload.</summary>
public static class AccountSwitch
{
    /// <summary>
    /// The new id and its ticket are saved before anything is wiped, so that a kill in between leaves the device with the
    /// new player rather than a stranger. Every other local record goes, as do the sign-in links.
    /// </summary>
    public static void SwitchAccount(string newUserID, string ticket)
    {
        var save = ServiceLocator.Get<ISaveData>();
        save.Save(newUserID, SaveKeys.UserId);
        save.Save(ticket, SaveKeys.UserTicket);
        save.Save("", SaveKeys.UserSecret);
        save.ClearAllLocalData();
        save.Save(ticket, SaveKeys.UserTicket);
        save.Save("", SaveKeys.UserSecret);
        ServiceLocator.Get<PlayerGameDataMaster>().SaveUserId(newUserID);
        LogOutAllAccount();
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
