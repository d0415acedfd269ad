namespace Vexhollow.Devevez;

/// <summary>Offers to quit or to log in again. Subclasses repeat other steps of the start-up.</summary>
public class LoginErrorCommand : BaseCommand
{
    private const float RetryDelay = 1;

    /// <summary>Keys of texts that ship with the game, since the dialog can come before any text is downloaded.</summary>
    protected virtual string PopupTitle => "!!LOGIN_ERROR";

    protected virtual string PopupMessage => "!!LOGIN_ERROR_MESSAGE";

    /// <summary>Shows a dialog, or, if an error is on show already, lets its right button run the retry as well.</summary>
    public static PopupCommonView ShowErrorPopup(PopupCommonData data, Action? retry)
    {
        // Joined to a popup that may close unanswered, by its background or its close button, the retry would be lost and start-up would stall.
        if (Scenes.FindComponents<PopupCommonView>().Find(popup => popup.AwaitsAnswer) is { } open)
        {
            // Appended twice, a retry that fails again while the first copy runs would run again at once, unanswered.
            if (retry is not null && !open.inputData.btnRightAction.Contains(retry))
            {
                open.inputData.btnRightAction.Add(retry);
            }

            return open;
        }

        // A pooled or newly made view outside the spinner's canvas has no canvas during start-up and would never be seen.
        return ConnectErrorPopup.Show(data);
    }

    /// <summary>Logs in again, a second on.</summary>
    public static IEnumerator RetryLogin()
    {
        yield return Wait.RealSeconds(RetryDelay);
        ServiceLocator.Get<ILoginHandler>().Login();
    }

    private static IEnumerator Delayed(Action step)
    {
        yield return RetryWait();
        step();
    }

    protected static void Run(IEnumerator routine) => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(routine);

    protected static Wait RetryWait() => Wait.RealSeconds(RetryDelay);

    protected static void AfterRetryDelay(Action step) => Run(Delayed(step));

    protected override void Execute(object[] data)
    {
        // Shown as a connection error, a refused player would be retried for ever with no way to start again as a new one.
        if (data is [int code] && RefusedPlayer(code) is { } problem)
        {
            StartupPopups.ShowProblem(problem, Retry);
            return;
        }

        ShowErrorPopup(
            StartupPopups.QuitOr(
                ShippedTexts.Get(PopupTitle), ShippedTexts.Get(PopupMessage), ShippedTexts.Get("!!QUIT"), ShippedTexts.Get("!!RETRY"), Retry),
            Retry);
    }

    protected virtual void Retry() => Run(RetryLogin());

    /// <summary>
    /// The server knows no player by the saved id with the saved secret; it does not say which of the two it lacks. The id
    /// is replaced only when the player says so, since the server's records or an older save may yet come back.
    /// </summary>
    private static StartupProblem? RefusedPlayer(int code)
    {
        if (code != LoginApiHandler.Refused)
        {
            return null;
        }

        var login = ServiceLocator.Get<ILoginHandler>();
        var save = Path.Combine(Application.DataFolder, QVSaveData.DefaultFile);
        return new StartupProblem("!!PLAYER_REFUSED", "!!PLAYER_REFUSED_MESSAGE", login.UserName, save)
        {
            Mend = ("!!NEW_PLAYER", login.Logout),
        };
    }
}

public sealed class LoadBlueprintErrorCommand : LoginErrorCommand
{
    protected override void Retry() => Run(RetryLoadBlueprint());

    /// <summary>Downloads the blueprints again, a second on, for the version the login named.</summary>
    public static IEnumerator RetryLoadBlueprint()
    {
        yield return RetryWait();
        var token = ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().TokenData;
        if (token.TryGetValue("blueprintVersion", out var version))
            ServiceLocatorLazy.Instance.Resolve<LoadBlueprintDataSignal>().Dispatch(version);
    }
}

public sealed class LoadUserDataErrorCommand : LoginErrorCommand
{
    protected override void Retry() => Run(RetryLoadUserData());

    /// <summary>Asks for the session again, a second on.</summary>
    public static IEnumerator RetryLoadUserData()
    {
        yield return RetryWait();
        ServiceLocatorLazy.Instance.Resolve<GameInitAPIHandler>().SendRaw();
    }
}

/// <summary>A successful login needs no command: the network manager and the asset loader listen for themselves.</summary>
public sealed class LoginSuccessCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}
