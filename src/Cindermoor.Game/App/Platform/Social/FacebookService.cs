namespace Vexhollow.Devevez;

/// <summary>
/// The sign-in whose friends are the player's friends. It also reports the game's events to its platform's analytics
/// once initialised, and keeps the names of the friends that it has been asked about.
/// </summary>
public sealed class FacebookService() : SignInService("Facebook"), IFriendSocialService
{
    private const string Destination = "social";

    private static readonly Lazy<FacebookService> instance = new(() => new FacebookService());

    public static FacebookService Instance => instance.Value;

    public override string NameSocial => "Facebook";

    public override int TypeSocial => SocialService.FACEBOOK;

    public Dictionary<string, SocialUserData> cachedSocialUserData { get; } = [];

    protected override LoginResult Declined => LoginResult.Cancelled;

    public override void Init()
    {
        if (InitStatus == InitStatus.NotInitialized)
        {
            InitStatus = InitStatus.Initializing;
            CompleteInit();
        }
    }

    public override void Login()
    {
        if (AlreadySigningIn("Already logging in, please wait..", "Already logged in.."))
        {
            return;
        }

        switch (InitStatus)
        {
            case InitStatus.Initialized:
                Log.Info("Facebook initialized, start login..");
                SignIn();
                break;
            case InitStatus.NotInitialized:
                Log.Info("Facebook not initialized, call init..");
                OnInit = LoginOnceInitialized;
                Init();
                break;
            default:
                Log.Info("Facebook initialize, please wait..");
                OnInit = LoginOnceInitialized;
                break;
        }
    }

    public void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters)
    {
        if (InitStatus == InitStatus.Initialized)
        {
            PlatformServices.Analytics.LogEvent(
                Destination, eventName, parameters?.Select(pair => KeyValuePair.Create(pair.Key, (object?)pair.Value)));
        }
    }

    public void TutorialComplete() => TrackCustomEvent("fb_mobile_tutorial_completion", null);

    /// <summary>The value counts as a number where it is one, and as 0 otherwise.</summary>
    public void TrackUserProperties(string name, string value)
    {
        var amount = double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;
        TrackCustomEvent(name, new() { ["value"] = value, ["amount"] = amount });
    }

    public void GetFriendsPlayingThisGame(int limit, Action<List<IFriendSocialData>>? onSuccess, Action<string>? onError)
    {
        if (LoginStatus != LoginStatus.LoggedIn)
        {
            onError?.Invoke(LoginStatus.ToString());
            return;
        }

        Log.Info($"QueryFriend: /me/friends{(limit >= 1 ? $"?limit={limit}" : "")}");
        Platform.GetFriends(limit, friends =>
        {
            var list = new List<IFriendSocialData>();
            foreach (var friend in friends)
            {
                cachedSocialUserData[friend.UserId] = cachedSocialUserData.TryGetValue(friend.UserId, out var known)
                    ? known with { socialName = friend.Name }
                    : new SocialUserData(friend.UserId, friend.Name, null);
                list.Add(new FacebookFriendSocialData(friend.UserId, friend.Name));
            }

            onSuccess?.Invoke(list);
        }, error => onError?.Invoke(error));
    }

    /// <summary>The stand-in platform has no pictures, so this always fails; the rows show the game's avatar instead.</summary>
    public void LoadSocialAvatar(string socialId, int height, int width, Action<Sprite>? onGetSuccess, Action<string>? onGetFail)
    {
        if (cachedSocialUserData.GetValueOrDefault(socialId)?.socialAva is { } picture)
        {
            onGetSuccess?.Invoke(picture);
            return;
        }

        onGetFail?.Invoke("No picture");
    }

    public void LoadSocialName(string socialId, Action<string>? onGetName)
    {
        if (cachedSocialUserData.GetValueOrDefault(socialId)?.socialName is { Length: > 0 } name)
        {
            onGetName?.Invoke(name);
            return;
        }

        Platform.GetName(socialId, found =>
        {
            cachedSocialUserData[socialId] = cachedSocialUserData.TryGetValue(socialId, out var known)
                ? known with { socialName = found }
                : new SocialUserData(socialId, found, null);
            onGetName?.Invoke(found);
        });
    }

    private void LoginOnceInitialized(bool result, string details)
    {
        Log.Info("Initialze finished, start login");
        Login();
    }
}
