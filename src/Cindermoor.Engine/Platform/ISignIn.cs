namespace Cindermoor.Engine.Platform;

/// <summary>An account with a sign-in provider.</summary>
public sealed record SignInAccount(string UserId, string Name, string Token);

/// <summary>Sign-in with an outside provider. Callbacks come on the main thread.</summary>
public interface ISignIn
{
    /// <summary>Null while signed out.</summary>
    SignInAccount? Account { get; }

    /// <summary>Answers with null when the player declines.</summary>
    void SignIn(Action<SignInAccount?> done);
    void SignOut();
    void GetFriendIds(Action<IReadOnlyList<string>> done);
}
