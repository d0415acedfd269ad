namespace Vexhollow.Devevez;

/// <summary>Turns this device into another player's: the id and the ticket that logs in as them, then a reload.</summary>
public static class AccountSwitch
{
    /// <summary>Wipes the local records for the new id and its ticket and drops the sign-in links; returns why the disk refused it.</summary>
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

    public static string SocialKey(ISocialService service) => service.TypeSocial.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Reload() => ServiceLocator.Get<Vexhollow.Game.GameInit>().ReloadGame();
}
