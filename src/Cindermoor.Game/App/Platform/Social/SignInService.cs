namespace Vexhollow.Devevez;

/// <summary>
/// What the sign-in adapters share: the statuses, the single callbacks that callers replace before each operation, and
/// the platform's sign-in behind them. A callback is let go once it is called, so that the service, which lives as long
/// as the game, does not keep the screen that asked.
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

    /// <summary>What a sign-in that ends without an account reports.</summary>
    protected abstract LoginResult Declined { get; }

    /// <summary>The platform is ready: the account that it already holds is taken, and whoever waited is told.</summary>
    protected void CompleteInit()
    {
        InitStatus = InitStatus.Initialized;
        TakeAccount(Platform.Account);
        var then = OnInit;
        OnInit = null;
        then?.Invoke(true, "");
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

    protected void SignIn()
    {
        LoginStatus = LoginStatus.LoggingIn;
        Platform.SignIn((account, unsaved) =>
        {
            LoginStatus = account is null ? LoginStatus.NotLoggedIn : LoginStatus.LoggedIn;
            TakeAccount(account);
            if (unsaved is not null)
            {
                UnsavedNotice.Show(unsaved);
            }

            var then = OnLogin;
            OnLogin = null;
            then?.Invoke(account is null ? Declined : LoginResult.Success, "");
        });
    }

    public virtual void Logout()
    {
        if (LoginStatus != LoginStatus.LoggedIn)
        {
            Log.Info("Not logged in");
        }

        var unsaved = Platform.SignOut();
        LoginStatus = LoginStatus.NotLoggedIn;
        if (unsaved is not null)
        {
            UnsavedNotice.Show(unsaved);
        }
    }

    /// <summary>The account that the platform holds, which it may already have at the start.</summary>
    private void TakeAccount(SignInAccount? account)
    {
        if (account is null)
        {
            return;
        }

        (UserId, Token) = (account.UserId, account.Token);
        if (LoginStatus == LoginStatus.NotLoggedIn && InitStatus == InitStatus.Initialized)
        {
            LoginStatus = LoginStatus.LoggedIn;
        }
    }
}
