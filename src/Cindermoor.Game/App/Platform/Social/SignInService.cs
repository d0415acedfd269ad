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

    public virtual void Init()
    {
        if (InitStatus != InitStatus.NotInitialized)
        {
            Log.Info($"{NameSocial} has been initialized already.");
            return;
        }

        InitStatus = InitStatus.Initialized;
        TakeAccount(Platform.Account);
        var then = OnInit;
        OnInit = null;
        then?.Invoke(true, "");
    }

    public virtual void Login()
    {
        Log.Info($"LoginStatus {LoginStatus}");
        if (LoginStatus == LoginStatus.LoggingIn)
        {
            Log.Info($"{NameSocial} logging in, please wait");
            return;
        }

        if (LoginStatus == LoginStatus.LoggedIn)
        {
            Log.Info($"{NameSocial} already logged in, skip");
            return;
        }

        if (InitStatus != InitStatus.Initialized)
        {
            OnInit = (_, _) => Login();
            Init();
            return;
        }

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
            then?.Invoke(account is null ? LoginResult.Cancelled : LoginResult.Success, "");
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
