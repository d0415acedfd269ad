/*
 * Signs the player in through the platform named "Google Play", except on systems whose name
 * contains iOS, where each operation logs and returns. Init starts the platform, and the success
 * callback activates it and reports through CompleteInit. Login and Logout call Init first if it
 * has not completed, then leave the sign-in, the sign-out and the status to the base class.
 */
namespace Vexhollow.Devevez;

/// <summary>The sign-in of the Android store's game service, which the other store's devices no longer have.</summary>
public sealed class GooglePlayerGameService() : SignInService("Google Play")
{
    private static readonly Lazy<GooglePlayerGameService> instance = new(() => new GooglePlayerGameService());

    public static GooglePlayerGameService Instance => instance.Value;

    public override string NameSocial => "Google Play";

    public override int TypeSocial => SocialService.GOOGLE;

    private static bool IsObsolete
    {
        // Reading this writes a log line on iOS, so each operation reads it once, at its start.
        get
        {
            var obsolete = Device.OperatingSystem.Contains("iOS", StringComparison.OrdinalIgnoreCase);
            if (obsolete)
            {
                Log.Info("GPGS is obsoleted on iOS");
            }

            return obsolete;
        }
    }

    public override void Init()
    {
        if (IsObsolete)
        {
            return;
        }

        if (InitStatus != InitStatus.NotInitialized)
        {
            Log.Info("GPGS already initialized.");
            return;
        }

        // The status changes only in the success callback. After a failure it stays
        // NotInitialized, so the next Login or Logout tries again through InitFirst.
        Platform.Initialize(
            () =>
            {
                Platform.EnableDebugLog();
                Platform.Activate();
                CompleteInit();
            },
            _ => { });
    }

    public override void Login()
    {
        if (IsObsolete)
        {
            return;
        }

        InitFirst();
        Log.Info($"LoginStatus {LoginStatus}");
        if (!AlreadySigningIn("GPGS logging in, please wait", "GPGS already logged in, skip"))
        {
            // Without the message, OnLogin gets an empty text on failure, where the Game Center
            // sign-in passes on the platform's error.
            Authenticate(withMessage: false);
        }
    }

    public override void Logout()
    {
        if (IsObsolete)
        {
            return;
        }

        InitFirst();
        // The base version calls the platform's SignOut whatever the status is, so this check is
        // what stops a needless one.
        if (LoginStatus != LoginStatus.LoggedIn)
        {
            Log.Info("Can't log out since not logged in yet.");
            return;
        }

        base.Logout();
    }

    private void InitFirst()
    {
        if (InitStatus != InitStatus.Initialized)
        {
            Init();
        }
    }
}
