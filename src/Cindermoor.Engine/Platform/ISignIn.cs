namespace Cindermoor.Engine.Platform;

/// <summary>An account with a sign-in provider. The token proves it to the game's server.</summary>
public sealed record SignInAccount(string UserId, string Name, string Token);

/// <summary>Another account of the provider that the signed-in one is friends with.</summary>
public sealed record SignInFriend(string UserId, string Name);

/// <summary>
/// How a sign-in dialog ended: with an error text, cancelled by the player, or with the account and the provider's raw
/// answer, a JSON text of the login (user_id, access_token, the permissions granted and declined).
/// </summary>
public sealed record SignInResult(SignInAccount? Account, string Error, bool Cancelled, string RawResult);

/// <summary>Sign-in with an outside provider, and the friends of its account. Callbacks come on the main thread.</summary>
public interface ISignIn
{
    /// <summary>Null while signed out.</summary>
    SignInAccount? Account { get; }

    /// <summary>The id of this device's user with the provider, whether signed in or not.</summary>
    string LocalUserId { get; }

    /// <summary>Starts the provider; done is called once it is ready, hideGame whenever it covers or uncovers the game.</summary>
    void Initialize(Action done, Action<bool> hideGame);

    /// <summary>Tells the provider that the app has been opened.</summary>
    void ReportActivation();

    /// <summary>Turns the provider's own debug log on.</summary>
    void EnableDebugLog();

    /// <summary>Makes the provider the social platform through which this device's user is authenticated.</summary>
    void Activate();

    /// <summary>
    /// Asks the player to sign in, granting the permissions. An account whose choice this device could not keep, as on a
    /// full disk, comes with why: it holds for this run, and is kept once the file can be written.
    /// </summary>
    void SignIn(IReadOnlyList<string> permissions, Action<SignInResult, UnusableFileException?> done);

    /// <summary>Returns why this device could not keep the sign-out, as on a full disk, or null: it holds for this run either way.</summary>
    UnusableFileException? SignOut();

    /// <summary>At most the limit of friends who also play, when it is 1 or more; an error text when signed out.</summary>
    void GetFriends(int limit, Action<IReadOnlyList<SignInFriend>> done, Action<string> failed);

    /// <summary>The name of any account of the provider, or an error text (empty when there is none).</summary>
    void GetName(string userId, Action<string, string> done);

    /// <summary>The picture at a request path, or an error text (empty when there is none).</summary>
    void GetPicture(string path, Action<Texture?, string> done);
}
