/*
 * Wraps the Facebook platform as one shared sign-in service, with friends, names, pictures and
 * event reporting on top. A login needs an initialised platform: when it is not ready, the login
 * is stored as the callback of the initialisation and runs again once that completes. The
 * initialisation status also gates the events, and the login status gates the friends query.
 * Friends, names and pictures all write to one cache of user records, and a name or picture found
 * there is answered at once without asking the platform.
 */
using System.Globalization;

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

    private static readonly string[] ReadPermissions = ["public_profile", "user_friends"];

    /// <summary>
    /// Keyed by social id. A record may be partial, with an empty name or a null picture, until the
    /// matching query fills it, so updates copy the known record and change one field.
    /// </summary>
    public Dictionary<string, SocialUserData> cachedSocialUserData { get; } = [];

    /// <summary>The last successful login.</summary>
    public FacebookLoginResult? Result { get; private set; }

    public override void Init()
    {
        // The status moves on before the platform is called, so a second call while the first is
        // under way starts nothing.
        if (InitStatus == InitStatus.NotInitialized)
        {
            InitStatus = InitStatus.Initializing;
            Platform.Initialize(OnInitComplete, _ => { });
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
                SignIn(ReadPermissions, OnLoginResult);
                break;
            case InitStatus.NotInitialized:
                Log.Info("Facebook not initialized, call init..");
                // Stored before the initialisation starts, so that the callback is in place even
                // if the platform completes at once.
                OnInit = LoginOnceInitialized;
                Init();
                break;
            default:
                Log.Info("Facebook initialize, please wait..");
                // An initialisation is already under way, so it is enough to leave the callback
                // for it; starting another would do nothing.
                OnInit = LoginOnceInitialized;
                break;
        }
    }

    public void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters)
    {
        // Events that come before the initialisation has completed are dropped, not queued.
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
        // The text itself goes along as a parameter, so nothing is lost when it is no number:
        // "12.5" is sent with the amount 12.5, and "gold" with the amount 0.
        if (InitStatus == InitStatus.Initialized)
        {
            // A property's number reads alike on every machine, whatever its culture's decimal mark.
            var amount = double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;
            PlatformServices.Analytics.LogEvent(Destination, name, amount, [KeyValuePair.Create("value", (object?)value)]);
        }
    }

    public void GetFriendsPlayingThisGame(int limit, Action<List<IFriendSocialData>>? onSuccess, Action<string>? onError)
    {
        // Without a login the platform is not asked, and the caller gets the name of the current
        // status as its error.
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
                // A known friend keeps the picture that is already loaded and only the name is
                // renewed. A new one gets a null picture, which makes the first avatar request go
                // to the platform.
                cachedSocialUserData[friend.UserId] = cachedSocialUserData.TryGetValue(friend.UserId, out var known)
                    ? known with { socialName = friend.Name }
                    : new SocialUserData(friend.UserId, friend.Name, null);
                list.Add(new FacebookFriendSocialData(friend.UserId, friend.Name));
            }

            onSuccess?.Invoke(list);
        }, error =>
        {
            // The error callback can also come with an empty text or "null", which mean no error;
            // the caller then gets an empty list as a success.
            if (IsError(error))
                onError?.Invoke(error);
            else
                onSuccess?.Invoke([]);
        });
    }

    public void LoadSocialAvatar(string socialId, int height, int width, Action<Sprite>? onGetSuccess, Action<string>? onGetFail)
    {
        // The cache goes by id alone, so a picture loaded earlier is returned at the size it was
        // first asked for, whatever the size wanted now.
        if (cachedSocialUserData.GetValueOrDefault(socialId)?.socialAva is { } cached)
        {
            onGetSuccess?.Invoke(cached);
            return;
        }

        Platform.GetPicture(string.Format(CultureInfo.InvariantCulture, "/{0}/picture?type=square&height={1}&width={2}", socialId, height, width), (image, error) =>
        {
            // A missing image fails even without an error, so the text passed on may be empty or
            // "null".
            if (IsError(error) || image is null)
            {
                onGetFail?.Invoke(error);
                return;
            }

            var picture = new Sprite(image, new Rect(0, 0, width, height), Vector2.Zero);
            // For an unknown id the name is left empty, which the name lookup treats as not yet
            // loaded and so still asks the platform.
            cachedSocialUserData[socialId] = cachedSocialUserData.TryGetValue(socialId, out var known)
                ? known with { socialAva = picture }
                : new SocialUserData(socialId, "", picture);
            onGetSuccess?.Invoke(picture);
        });
    }

    public void LoadSocialName(string socialId, Action<string>? onGetName)
    {
        // An empty name does not count as cached, because a record made by a picture request has
        // one.
        if (cachedSocialUserData.GetValueOrDefault(socialId)?.socialName is { Length: > 0 } name)
        {
            onGetName?.Invoke(name);
            return;
        }

        Platform.GetName(socialId, (found, error) =>
        {
            if (IsError(error))
            {
                onGetName?.Invoke(error);
                return;
            }

            cachedSocialUserData[socialId] = cachedSocialUserData.TryGetValue(socialId, out var known)
                ? known with { socialName = found }
                : new SocialUserData(socialId, found, null);
            onGetName?.Invoke(found);
        });
    }

    /// <summary>The platform answers "null" for no error.</summary>
    private static bool IsError(string error) => error is { Length: > 0 } and not "null";

    private void OnInitComplete()
    {
        // Set before the callback below, because a waiting login runs inside it and would
        // otherwise find the platform still initialising and only wait again.
        InitStatus = InitStatus.Initialized;
        Platform.ReportActivation();
        OnInit?.Invoke(true, "");
        // The platform may already hold an account at this point, in which case the player counts
        // as logged in without a new sign-in.
        if (Platform.Account is { } account)
        {
            LoginStatus = LoginStatus.LoggedIn;
            Token = account.Token;
        }
    }

    private void OnLoginResult(SignInResult? result)
    {
        if (result is null || result.Error.Length > 0 || result.Cancelled || result.RawResult.Length == 0)
        {
            LoginStatus = LoginStatus.NotLoggedIn;
            // The order decides when several signs of failure come together: an error text
            // outranks a cancellation. A missing result, or one with neither sign but no raw text,
            // is unknown.
            var failure = result is null ? LoginResult.Unknown
                : result.Error.Length > 0 ? LoginResult.Error
                : result.Cancelled ? LoginResult.Cancelled
                : LoginResult.Unknown;
            // Only an error has details to pass on, and that case implies a result that is not
            // null.
            OnLogin?.Invoke(failure, failure == LoginResult.Error ? result!.Error : "");
            return;
        }

        LoginStatus = LoginStatus.LoggedIn;
        Result = FacebookLoginResult.Parse(result.RawResult);
        (UserId, Token) = (Result.user_id, Result.access_token);
        // The raw result holds the access token, which a caller that logs the details would write to the log.
        OnLogin?.Invoke(LoginResult.Success, "");
    }

    /// <summary>
    /// Runs as the initialisation callback and goes through the login again from the top, where the
    /// status now leads to the sign-in itself.
    /// </summary>
    private void LoginOnceInitialized(bool result, string details)
    {
        Log.Info("Initialze finished, start login");
        Login();
    }
}
