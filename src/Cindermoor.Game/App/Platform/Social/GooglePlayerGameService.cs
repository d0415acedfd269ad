namespace Vexhollow.Devevez;

/// <summary>The sign-in of the Android store's game service.</summary>
public sealed class GooglePlayerGameService() : SignInService("Google Play")
{
    private static readonly Lazy<GooglePlayerGameService> instance = new(() => new GooglePlayerGameService());

    public static GooglePlayerGameService Instance => instance.Value;

    public override string NameSocial => "Google Play";

    public override int TypeSocial => SocialService.GOOGLE;

    public override void Logout()
    {
        if (LoginStatus != LoginStatus.LoggedIn)
        {
            Log.Info("Can't log out since not logged in yet.");
            return;
        }

        base.Logout();
    }
}
