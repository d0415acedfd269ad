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
        if (Scenes.FindComponents<PopupCommonView>().Find(popup => popup.AwaitsAnswer) is { } open)
        {
            // The same step can fail twice behind one dialog; it is still repeated only once.
            if (retry is not null && !open.inputData.btnRightAction.Contains(retry))
            {
                open.inputData.btnRightAction.Add(retry);
            }

            return open;
        }

        return ConnectErrorPopup.Show(data);
    }

    protected static void AfterRetryDelay(Action step) => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Delayed(step));

    protected override void Execute(object[] data)
    {
        if (data is [int code] && RefusedPlayer(code) is { } problem)
        {
            StartupPopups.ShowProblem(problem, Retry);
            return;
        }

        // A login paused for too many tries is no fault of the connection: only waiting mends it.
        var (title, message) = data is [LoginApiHandler.TooManyTries]
            ? ("!!LOGIN_PAUSED", "!!LOGIN_PAUSED_MESSAGE")
            : (PopupTitle, PopupMessage);
        ShowErrorPopup(
            StartupPopups.QuitOr(
                ShippedTexts.Get(title), ShippedTexts.Get(message), ShippedTexts.Get("!!QUIT"), ShippedTexts.Get("!!RETRY"), Retry),
            Retry);
    }

    protected virtual void Retry() => AfterRetryDelay(ServiceLocator.Get<ILoginHandler>().Login);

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

    private static IEnumerator Delayed(Action step)
    {
        yield return Wait.RealSeconds(RetryDelay);
        step();
    }
}

public sealed class LoadBlueprintErrorCommand : LoginErrorCommand
{
    protected override void Retry() => AfterRetryDelay(RetryLoadBlueprint);

    private static void RetryLoadBlueprint()
    {
        var token = ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().TokenData;
        ServiceLocatorLazy.Instance.Resolve<LoadBlueprintDataSignal>().Dispatch(token.GetValueOrDefault("blueprintVersion", ""));
    }
}

public sealed class LoadUserDataErrorCommand : LoginErrorCommand
{
    protected override void Retry() => AfterRetryDelay(() => ServiceLocatorLazy.Instance.Resolve<GameInitAPIHandler>().SendRaw());
}

/// <summary>A successful login needs no command: the network manager and the asset loader listen for themselves.</summary>
public sealed class LoginSuccessCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}
