namespace Cindermoor.Engine.Platform;

/// <summary>A provider with one account for each device, and no friends.</summary>
public sealed class LocalSignIn(string provider) : ISignIn
{
    public SignInAccount? Account => Preferences.GetBool(Key) ? new($"{provider}-{Device.UniqueId}", "Player", "local") : null;

    private string Key => $"sign-in.{provider}";

    public void SignIn(Action<SignInAccount?> done) => PlatformServices.Prompts.Ask(
        "Sign in", "Sign in with a local account? Nothing leaves this machine.", accepted =>
        {
            if (accepted)
                Preferences.SetBool(Key, true);
            done(accepted ? Account : null);
        });

    public void SignOut() => Preferences.DeleteKey(Key);
    public void GetFriendIds(Action<IReadOnlyList<string>> done) => MainThread.Post(() => done([]));
}
