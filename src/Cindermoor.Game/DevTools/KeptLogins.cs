namespace Vexhollow.Devevez;

/// <summary>
/// Lets a developer's device play as another player by id, keeping the secret of each player that it leaves, so that a
/// later switch back by id logs in with it again. A player never left keeps no secret here, and one of unknown id is
/// refused by the server at the next login.
/// </summary>
public static class KeptLogins
{
    public const string SaveKey = "kept_login_secrets";

    /// <summary>
    /// The leaving player's secret reaches the file before the id and secret change, and those two change in one write, so
    /// that a kill at any point leaves the device able to log in as one of them. A save that cannot be written now, as on a
    /// full disk, changes nothing, and why is returned: the next start would find the leaving player in the file all the
    /// same. A flush with nothing new to write finds no full disk, so the write of the kept secrets is looked at too.
    /// </summary>
    public static UnusableFileException? LeaveFor(string userId)
    {
        var save = ServiceLocator.Get<ISaveData>();
        save.ForceSave();
        if (save.Unsaved() is { } unsaved)
            return unsaved;

        var kept = save.Get<Dictionary<string, string>>(SaveKey) ?? [];
        var (leaving, secret) = (save.Get(SaveKeys.UserId, ""), save.Get(SaveKeys.UserSecret, ""));
        if (leaving != "" && secret != "")
            kept[leaving] = secret;
        save.Save(kept, SaveKey, savedImmediately: true);
        if (save.Unsaved() is { } unwritten)
            return unwritten;

        save.Save(kept.GetValueOrDefault(userId, ""), SaveKeys.UserSecret);
        save.Save("", SaveKeys.UserTicket);
        save.Save(userId, SaveKeys.UserId);
        ServiceLocator.Get<PlayerGameDataMaster>().SaveUserId(userId);
        return null;
    }
}
