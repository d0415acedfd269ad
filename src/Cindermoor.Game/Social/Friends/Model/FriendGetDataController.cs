/*
 * Keeps the friend list in step with the sign-in by chaining requests through signals. A
 * successful link requests the server's list, and that list's arrival runs CheckAddFriends; a
 * player already linked gets a fresh list at each enabling instead.
 */
namespace Vexhollow.Devevez;

/// <summary>Fetches the friends while its scene is loaded: the sign-in's friends, the link to them, and the server's list.</summary>
public sealed class FriendGetDataController : Component
{
    private static FriendController? Friends => ServiceLocator.Find<FriendController>();

    protected override void OnCreate()
    {
        ServiceLocator.Find<OnGotInGameFriendSuccessSignal>()?.AddListener(CheckAddFriends);
        ServiceLocator.Find<OnConnectFacebookSuccessSignal>()?.AddListener(RequestList);
        // Both listeners are in place before this early return, so a link made later still fetches
        // the list.
        if (Friends is not { } friends || FacebookService.Instance.LoginStatus != LoginStatus.LoggedIn)
        {
            return;
        }

        // A load already running or finished is not started again.
        if (friends.SyncedSocialDataInThisLoginSessionState == SyncedSocialDataInThisLoginSessionState.NotLoad)
        {
            friends.RequestSocialFriendData(_ => friends.CheckAddFriends(), null);
        }

        if (!friends.ConnectedWithFacebook.Value && FacebookService.Instance.Token is { } token)
        {
            ServiceLocatorLazy.Instance.Resolve<ConnectFacebookAPIHandler>().SendRaw(token);
        }
    }

    protected override void OnEnable()
    {
        if (Friends is { ConnectedWithFacebook.Value: true })
        {
            RequestList();
        }
    }

    /// <summary>
    /// The signals are found through the locator, not owned here, so a listener left behind would
    /// keep reacting after the scene has gone.
    /// </summary>
    protected override void OnDestroy()
    {
        ServiceLocator.Find<OnGotInGameFriendSuccessSignal>()?.RemoveListener(CheckAddFriends);
        ServiceLocator.Find<OnConnectFacebookSuccessSignal>()?.RemoveListener(RequestList);
    }

    private static void CheckAddFriends() => Friends?.CheckAddFriends();

    private static void RequestList() => ServiceLocatorLazy.Instance.Resolve<FriendListFacebookAPIHandler>().SendRaw();
}
