namespace Vexhollow.Devevez;

/// <summary>
/// Tells the player that what this device keeps for him could not be written, as when its disk is full. His progress is the
/// server's and stays safe, so the game goes on; the notice stands over whatever shows, a loading screen included, and
/// outlasts a switch of scenes until it is read.
/// </summary>
internal static class UnsavedNotice
{
    public const string Title = "!!SAVE_FAILED";

    /// <summary>
    /// Tells the player whenever the store begins to fail, from whichever thread it fails on, unless the notice is on show
    /// already, as when what failed had it say what the failure meant there.
    /// </summary>
    public static void Watch(ISaveData save) => save.SaveFailed += error => MainThread.Post(() =>
    {
        if (!IsOnShow)
            Show(error);
    });

    private static bool IsOnShow => Scenes.FindComponents<PopupCommonView>()
        .Exists(open => open.AwaitsAnswer && open.inputData.title == ShippedTexts.Get(Title));

    /// <summary>Shows the notice, in place of the words of one on show.</summary>
    /// <param name="message">The key of what failed to be saved, and what it means for the player.</param>
    public static PopupCommonView Show(UnusableFileException error, string message = "!!SAVE_FAILED_MESSAGE") =>
        ConnectErrorPopup.Show(Describe(error, message));

    public static PopupCommonData Describe(UnusableFileException error, string message = "!!SAVE_FAILED_MESSAGE") => new(
        SubTypePopup.Confirmation, ShippedTexts.Get(Title), ShippedTexts.Get(message, error.FilePath, ClientFiles.ProblemOf(error)),
        btnRightText: ShippedTexts.Get("!!OK"), showBtnClose: true);

    [Gallery("popup-common-not-saved")]
    private static void Sample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(
            Describe(new UnusableFileException("/home/keeper/.local/share/Cindermoor/client/save.json", FileFault.NoRoom, "")));
    }

    // A sign-out that could not be written names the preferences, where the sign-in is kept.
    [Gallery("popup-common-sign-out-not-saved")]
    private static void SignOutSample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(Describe(
            new UnusableFileException($"/home/keeper/.local/share/Cindermoor/client/{Preferences.FileName}", FileFault.NoRoom, "")));
    }

    [Gallery("popup-common-switch-not-saved")]
    private static void SwitchSample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(Describe(
            new UnusableFileException("/home/keeper/.local/share/Cindermoor/client/save.json", FileFault.NoRoom, ""),
            "!!SWITCH_NOT_SAVED_MESSAGE"));
    }

    // A wipe of local data that the system would not let delete a bundle tells it as a failed save is told.
    [Gallery("popup-common-wipe-file-left")]
    private static void WipeLeftSample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(Describe(
            new UnusableFileException("/home/keeper/.local/share/Cindermoor/client/cache/bundles/forest.bundle", FileFault.Denied, "")));
    }

    [Gallery("popup-common-clear-not-saved")]
    private static void ClearSample()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(Describe(
            new UnusableFileException("/home/keeper/.local/share/Cindermoor/client/save.json", FileFault.NoRoom, ""),
            "!!DEV_NOT_CLEARED_MESSAGE"));
    }
}
