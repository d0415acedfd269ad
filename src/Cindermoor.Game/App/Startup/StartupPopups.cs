namespace Vexhollow.Devevez;

/// <summary>The dialogs that stop a start-up. Most can appear before any text is downloaded, so they carry their own.</summary>
internal static class StartupPopups
{
    /// <summary>A dialog that cannot be dismissed: its left button quits, and its right one goes on.</summary>
    public static PopupCommonData QuitOr(string title, string message, string quitText, string goOnText, Action goOn) => new(
        SubTypePopup.ConnectError, title, message, quitText, goOnText, btnLeftAction: Application.Quit, btnRightAction: goOn);

    /// <summary>Puts a problem to the player. Trying again and mending both go on with the start.</summary>
    public static PopupCommonView ShowProblem(StartupProblem problem, Action goOn) => ConnectErrorPopup.Show(Describe(problem, goOn));

    public static PopupCommonData Describe(StartupProblem problem, Action goOn)
    {
        var data = QuitOr(
            ShippedTexts.Get(problem.Title), ShippedTexts.Get(problem.Message, problem.Values), ShippedTexts.Get("!!QUIT"), "", goOn);
        var (mendText, mend) = problem.Mend is var (text, run) ? (ShippedTexts.Get(text), () => { run(); goOn(); }) : ("", (Action?)null);
        if (problem.CanRetry)
        {
            data.btnRightText = ShippedTexts.Get("!!RETRY");
            (data.btnActionText, data.btnActionAction) = (mendText, mend);
        }
        else
        {
            (data.btnRightText, data.btnRightAction) = (mendText, [mend]);
        }

        return data;
    }

    public static void ShowLowDiskSpace(Action retry) =>
        ConnectErrorPopup.Show(QuitOr("LOW DISK SPACE", "Not enough free space to download assets!", "Quit", "Retry", retry));

    public static void ShowLoadError(Action reload) =>
        ConnectErrorPopup.Show(QuitOr("LOAD ERROR", "Your progress could not be loaded.", "QUIT", "RELOAD", reload));

    public static void ShowDeviceNotSupported() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCommonView>(
        new PopupCommonData(
            SubTypePopup.ConnectError, UIText.Get("!!DEVICE_NOT_SUPPORTED"), UIText.Get("!!DESC_DEVICE_NOT_SUPPORTED"),
            btnRightText: UIText.Get("!!QUIT"), btnRightAction: Application.Quit, showBtnClose: true, isCloseByBlurBg: true));

    /// <summary>Shows the download error, and ends shortly after the player has chosen to try again.</summary>
    public static IEnumerator DownloadError()
    {
        var data = QuitOr(
            UIText.Get("!!DATA_DOWNLOAD_ERROR_TITLE"), UIText.Get("!!DATA_DOWNLOAD_ERROR_MESSAGE"),
            UIText.Get("!!QUIT"), UIText.Get("!!RETRY"),
            () => Log.Error("Retry..."));
        var popup = ConnectErrorPopup.ShowAtOnce(ConnectErrorPopup.Create(destroyAfterClosed: true), data);
        Log.Error($"popup.IsClosed={popup.IsClosed}");
        yield return Wait.While(() => popup.Exists() && !popup.IsClosed);
        yield return Wait.Seconds(0.5f);
    }
}
