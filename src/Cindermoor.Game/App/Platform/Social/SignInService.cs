namespace Vexhollow.Devevez;

/// <summary>
/// What the sign-in adapters share: the statuses, the single callbacks that callers replace before each operation, and
/// the platform's sign-in behind them.
/// </summary>
public abstract class SignInService(string platformName) : ISocialService
{
    public abstract string NameSocial { get; }

    public abstract int TypeSocial { get; }

    public string UserId { get; protected set; } = "";

    public string? Token { get; protected set; }

    public InitStatus InitStatus { get; protected set; }

    public LoginStatus LoginStatus { get; set; }

    public OnInit? OnInit { get; set; }

    public OnLogin? OnLogin { get; set; }

    protected ISignIn Platform => PlatformServices.SignIn(platformName);

    public abstract void Init();

    public abstract void Login();

    /// <summary>The platform is ready, and whoever waited is told.</summary>
    protected void CompleteInit()
    {
        InitStatus = InitStatus.Initialized;
        OnInit?.Invoke(true, "");
    }

    /// <summary>Logs and answers true while a sign-in runs or has succeeded, when there is nothing to start.</summary>
    protected bool AlreadySigningIn(string loggingIn, string loggedIn)
    {
        var note = LoginStatus switch
        {
            LoginStatus.LoggingIn => loggingIn,
            LoginStatus.LoggedIn => loggedIn,
            _ => null,
        };
        if (note is not null)
        {
            Log.Info(note);
        }

        return note is not null;
    }

    /// <summary>Starts the platform's sign-in, and hands its result on.</summary>
    protected void SignIn(IReadOnlyList<string> permissions, Action<SignInResult> ended)
    {
        LoginStatus = LoginStatus.LoggingIn;
        Platform.SignIn(permissions, (result, unsaved) =>
        {
            // Unsaid, a sign-in that a full disk could not keep would be gone at the next start without a word.
            if (unsaved is not null)
            {
                UnsavedNotice.Show(unsaved);
            }

            ended(result);
        });
    }

    /// <summary>A game service's authentication of the local user, which knows only success and failure.</summary>
    protected void Authenticate(bool withMessage) => SignIn([], result =>
    {
        var success = result.Account is not null;
        Log.Info($"success={success}");
        LoginStatus = success ? LoginStatus.LoggedIn : LoginStatus.NotLoggedIn;
        UserId = Platform.LocalUserId;
        // Left unset, the account link would carry no proof of the account, and the server refuses every unproven link.
        Token = result.Account?.Token;
        OnLogin?.Invoke(success ? LoginResult.Success : LoginResult.Error, withMessage ? result.Error : "");
    });

    public virtual void Logout()
    {
        if (LoginStatus != LoginStatus.LoggedIn)
        {
            Log.Info("Not logged in");
        }

        var unsaved = Platform.SignOut();
        LoginStatus = LoginStatus.NotLoggedIn;
        // Unsaid, a sign-out that a full disk could not keep would sign the player in again at the next start.
        if (unsaved is not null)
        {
            UnsavedNotice.Show(unsaved);
        }
    }
}
