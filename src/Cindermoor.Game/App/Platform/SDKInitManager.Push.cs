/*
 * Receives push messages and keeps the topic subscriptions of the player and the clan. The message
 * handlers and the player's topics wait until the tutorial permits them, whereas the clan's topic
 * is joined and left directly. An arriving message can open a deep link, carry a server message
 * that announces an account transfer, or both. The player's topics are built from the two id
 * fields that are set when a user is reported, and the clan's topic is read from the save data.
 */
using BaseMessageProto = Vexhollow.Platform.Network.Proto.BaseMessageProto;
using UserLinkReceiveMessageProto = Vexhollow.Devevez.Network.Proto.UserLinkReceiveMessageProto;

namespace Vexhollow.Devevez;

public sealed partial class SDKInitManager
{
    private const string ClanChannelKey = "firebase_current_clan_channel";
    private const string AccountTransferCommand = "m101001";

    /// <summary>The whole name of the clan's topic, or empty. It outlives the run, so that the next can leave it.</summary>
    public string CurrentClanChannel
    {
        get => SaveData.Get(ClanChannelKey, defaultValue: "");
        set => SaveData.Save(value, ClanChannelKey);
    }

    private static IPushMessaging Push => PlatformServices.Push;

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    /// <summary>
    /// This id already has its analytics prefix: for player 12345 the topic is "User_qv_12345",
    /// while the one built from the plain id is "USER_12345".
    /// </summary>
    private string UserTopic => "User_" + userID;

    private string OriginUserTopic => "USER_" + originUserId;

    /// <summary>An empty id means that the player has no clan.</summary>
    public void UpdateClanChanel(string? clanId)
    {
        if (string.IsNullOrEmpty(clanId))
        {
            // Left before the name is cleared, because unsubscribing reads the topic from the
            // saved name.
            UnSubscribeCurrentClanChannel();
            CurrentClanChannel = "";
        }
        else
        {
            CurrentClanChannel = "CLAN_" + clanId;
            SubscribeClanChannel();
        }
    }

    public void SubscribeClanChannel()
    {
        // The pattern matches only a string of at least one character, so without a clan nothing
        // is subscribed.
        if (CurrentClanChannel is [_, ..] topic)
        {
            Push.Subscribe(topic);
        }
    }

    public void UnSubscribeCurrentClanChannel()
    {
        if (CurrentClanChannel is [_, ..] topic)
        {
            Push.Unsubscribe(topic);
        }
    }

    public void CheatSubscribe()
    {
        SubscribeUser();
        SubscribeClanChannel();
    }

    public void CheatUnSubscribe()
    {
        UnSubscribeUser();
        UnSubscribeCurrentClanChannel();
    }

    /// <summary>A new player is not troubled with push messages until the tutorial allows it.</summary>
    private static void AfterFirstTimeExperience(Action action)
    {
        // A save without this entry counts as still in the tutorial. The action then hangs on the
        // signal and may run more than once, so it must bear repeating.
        if (SaveData.Get(SaveKeys.FTUE_PROCESS, true))
        {
            ServiceLocator.Find<NotificationAuthorizationSignal>()?.AddListener(action);
        }
        else
        {
            action();
        }
    }

    private static void OnTokenReceived(string token) => Log.Info("Registered for push messages");

    private static void OnMessageReceived(IReadOnlyDictionary<string, string> message)
    {
        // The link and the data are handled independently, so one message may carry both. A link
        // that is not an absolute address is ignored.
        if (message.TryGetValue("deep_link", out var link) && Uri.TryCreate(link, UriKind.Absolute, out _))
        {
            ServiceLocator.Find<IDeepLinkService>()?.DeepLink(new DeepLinkData(link, isCloseAllPopup: false));
        }

        if (message.TryGetValue("data", out var data) && data.IsBase64())
        {
            ReadServerMessage(Convert.FromBase64String(data));
        }
    }

    private static void ReadServerMessage(byte[] bytes)
    {
        // Bytes that do not parse are logged here, so that a malformed message does not throw into
        // the push callback.
        try
        {
            var message = BaseMessageProto.Parser.ParseFrom(bytes);
            if (message.Command == AccountTransferCommand)
            {
                var device = message.Data.Unpack<UserLinkReceiveMessageProto>().Device;
                ServiceLocator.Get<AcceptDeviceCodeResponseSignal>().Dispatch(device);
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private static void CloseMessaging()
    {
        // Removing a handler that is not attached does nothing, so this can run before the first
        // attachment as well as at teardown.
        Push.TokenReceived -= OnTokenReceived;
        Push.MessageReceived -= OnMessageReceived;
    }

    private static void InitFireBaseCM() => AfterFirstTimeExperience(() =>
    {
        // The tutorial gives leave twice, and a message must be handled once.
        Push.TokenRegistrationOnInitEnabled = true;
        CloseMessaging();
        Push.TokenReceived += OnTokenReceived;
        Push.MessageReceived += OnMessageReceived;
    });

    private void SubscribeUser()
    {
        // The id is empty until a user has been reported, and a topic without an id would belong
        // to nobody.
        if (originUserId.Length > 0)
        {
            SubscribeUserChannel();
            SubscribeOriginUserId();
        }
    }

    /// <summary>
    /// The topic is built when the action runs, not when it is queued, so an id that changes during
    /// the tutorial is used in its later form.
    /// </summary>
    private void SubscribeUserChannel() => AfterFirstTimeExperience(() => Push.Subscribe(UserTopic));

    private void SubscribeOriginUserId() => AfterFirstTimeExperience(() => Push.Subscribe(OriginUserTopic));

    private void UnSubscribeUser()
    {
        if (originUserId.Length > 0)
        {
            Push.Unsubscribe(OriginUserTopic);
            Push.Unsubscribe(UserTopic);
        }
    }
}
