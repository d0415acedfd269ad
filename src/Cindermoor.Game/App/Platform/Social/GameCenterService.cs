/*
 * Signs the player in through the platform named "Game Center" on systems whose name contains iOS
 * or Mac; elsewhere Init, Login and Logout only log a line. Callers share the one lazily made
 * Instance. Login hands over to the base class's Authenticate, which sets the status, user id and
 * token and invokes OnLogin once the platform answers.
 */
namespace Vexhollow.Devevez;

/// <summary>The sign-in of the other store's game service, which only its own devices have.</summary>
public sealed class GameCenterService() : SignInService("Game Center")
{
    private static readonly Lazy<GameCenterService> instance = new(() => new GameCenterService());

    public static GameCenterService Instance => instance.Value;

    public override string NameSocial => "Game Center";

    public override int TypeSocial => SocialService.APPLE;

    private static bool IsAvailable => Device.OperatingSystem.Contains("iOS", StringComparison.OrdinalIgnoreCase)
        || Device.OperatingSystem.Contains("Mac", StringComparison.OrdinalIgnoreCase);

    public override void Init()
    {
        if (Unavailable())
        {
            return;
        }

        if (InitStatus != InitStatus.NotInitialized)
        {
            Log.Info("GameCenterService has been already initialized.");
            return;
        }

        // There is no platform call to wait for, so OnInit is invoked before Init returns, and a
        // listener must be set beforehand.
        CompleteInit();
    }

    public override void Login()
    {
        if (Unavailable())
        {
            return;
        }

        Log.Info($"LoginStatus {LoginStatus}");
        if (!AlreadySigningIn("GameCenter logging in, please wait", "GameCenter already logged in, skip"))
        {
            Authenticate(withMessage: true);
        }
    }

    public override void Logout()
    {
        if (!Unavailable())
        {
            // Only the status goes back; unlike the base version, this does not call the
            // platform's SignOut.
            LoginStatus = LoginStatus.NotLoggedIn;
        }
    }

    private static bool Unavailable()
    {
        if (!IsAvailable)
        {
            Log.Info("GameCenter is only available on iOS");
        }

        return !IsAvailable;
    }
}
