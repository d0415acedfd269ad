using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Cindermoor.Engine.Platform;

/// <summary>
/// A provider with one account for each device, and a few friends who are bots of the local server. Its tokens are
/// signed with a key that it shares with that server. Nothing leaves the machine.
/// </summary>
public sealed class LocalSignIn(string provider, Func<string> key) : ISignIn
{
    /// <summary>The friends of every account: the local server has a player for each of these ids.</summary>
    public static readonly IReadOnlyList<SignInFriend> Friends =
    [
        new("moor-friend-1", "Alda Fenwick"),
        new("moor-friend-2", "Tovin Hale"),
        new("moor-friend-3", "Marek Stone"),
    ];

    public SignInAccount? Account => Preferences.GetBool(Key) ? new(UserId, "Player", TokenOf(UserId, key())) : null;

    public string LocalUserId => UserId;

    /// <summary>The permissions that the last sign-in was asked for.</summary>
    public IReadOnlyList<string> Permissions { get; private set; } = [];

    /// <summary>How many times the app has told that it was opened.</summary>
    public int Activations { get; private set; }

    public bool IsDebugLogOn { get; private set; }

    public bool IsActive { get; private set; }

    private string UserId => $"{provider}-{Device.UniqueId}";

    private string Key => $"sign-in.{provider}";

    /// <summary>The account's id, a dot, and a signature of the id under the key, which a server checks by making it again.</summary>
    public static string TokenOf(string userId, string key) =>
        $"{userId}.{Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(userId)))}";

    /// <summary>Ready at once: there is nothing to start.</summary>
    public void Initialize(Action done, Action<bool> hideGame) => done();

    public void ReportActivation() => Activations++;

    public void EnableDebugLog() => IsDebugLogOn = true;

    public void Activate() => IsActive = true;

    public void SignIn(IReadOnlyList<string> permissions, Action<SignInResult, UnusableFileException?> done)
    {
        Permissions = permissions;
        PlatformServices.Prompts.Ask("!!STAND_IN_SIGN_IN", "!!STAND_IN_SIGN_IN_DESC", accepted =>
        {
            if (!accepted)
            {
                done(new(null, "", Cancelled: true, ""), null);
                return;
            }

            // The player's choice is kept at once, so that a game that dies later still knows it; one that cannot be
            // written yet waits among the preferences for their next save.
            Preferences.SetBool(Key, true);
            var unsaved = Preferences.Save();
            var account = Account!;
            var raw = JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["user_id"] = account.UserId,
                ["access_token"] = account.Token,
                ["permissions"] = string.Join(",", permissions),
                ["granted_permissions"] = permissions,
                ["declined_permissions"] = Array.Empty<string>(),
            });
            done(new(account, "", Cancelled: false, raw), unsaved);
        });
    }

    // Like a sign-in, a sign-out that cannot be written yet holds for the run and waits among the preferences.
    public UnusableFileException? SignOut()
    {
        Preferences.DeleteKey(Key);
        return Preferences.Save();
    }

    public void GetFriends(int limit, Action<IReadOnlyList<SignInFriend>> done, Action<string> failed) => MainThread.Post(() =>
    {
        if (Account is null)
            failed("NotLoggedIn");
        else
            done(limit >= 1 ? [.. Friends.Take(limit)] : Friends);
    });

    public void GetName(string userId, Action<string, string> done) => MainThread.Post(() =>
    {
        var name = Friends.FirstOrDefault(friend => friend.UserId == userId)?.Name ?? (userId == UserId ? "Player" : null);
        done(name ?? "", name is null ? "Unknown account " + userId : "");
    });

    /// <summary>The stand-in has no pictures.</summary>
    public void GetPicture(string path, Action<Texture?, string> done) => MainThread.Post(() => done(null, "No picture"));
}
