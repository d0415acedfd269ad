namespace Cindermoor.Engine.Platform;

/// <summary>An account with a sign-in provider. The token proves it to the game's server.</summary>
public sealed record SignInAccount(string UserId, string Name, string Token);

/// <summary>Another account of the provider that the signed-in one is friends with.</summary>
public sealed record SignInFriend(string UserId, string Name);

/// <summary>Sign-in with an outside provider, and the friends of its account. Callbacks come on the main thread.</summary>
public interface ISignIn
{
    /// <summary>Null while signed out.</summary>
    SignInAccount? Account { get; }

    /// <summary>
    /// Answers with null when the player declines. An account whose choice this device could not keep, as on a full disk,
    /// comes with why: it holds for this run, and is kept once the file can be written.
    /// </summary>
    void SignIn(Action<SignInAccount?, UnusableFileException?> done);

    /// <summary>Returns why this device could not keep the sign-out, as on a full disk, or null: it holds for this run either way.</summary>
    UnusableFileException? SignOut();

    /// <summary>At most the limit of friends who also play, when it is 1 or more; an error text when signed out.</summary>
    void GetFriends(int limit, Action<IReadOnlyList<SignInFriend>> done, Action<string> failed);

    /// <summary>The name of any account of the provider, or an error text.</summary>
    void GetName(string userId, Action<string> done);
}
