namespace Vexhollow.Game.Connection;

public interface ILoginHandler
{
    /// <summary>The id of the player who last played on this device; empty if nobody has.</summary>
    string UserName { get; }

    bool IsConnected { get; }
    bool IsLoggedIn { get; }

    void Login();

    void Logout();

    void Reconnect();
}

public sealed class LoginHandler : ILoginHandler, IDisposable
{
    /// <summary>The one platform name that servers know.</summary>
    private const string PlatformName = "Android";

    private readonly ServerTimeoutSignal serverTimeoutSignal = ServiceLocator.Get<ServerTimeoutSignal>();
    private readonly ServerReponseSignal serverReponseSignal = ServiceLocator.Get<ServerReponseSignal>();
    private string secret;
    private string ticket;

    public LoginHandler()
    {
        ServiceLocator.Set<ILoginHandler>(this);
        UserName = SaveData.Get(SaveKeys.UserId, "");
        // Sent with the id: with the id alone, anyone who knows an account id could sign in as that player.
        secret = SaveData.Get(SaveKeys.UserSecret, "");
        ticket = SaveData.Get(SaveKeys.UserTicket, "");
        serverTimeoutSignal.AddListener(OnServerTimeout);
        serverReponseSignal.AddListener(OnServerResponse);
    }

    public string UserName { get; private set; }
    public bool IsConnected { get; private set; }
    public bool IsLoggedIn => false;

    private ISaveData SaveData { get; } = ServiceLocator.Get<ISaveData>();

    private string ClientVersion => VersionOverride.ClientVersion(SaveData);

    public void Login()
    {
        Log.Info("login..");
        var language = SaveData.Get(SaveKeys.CURRENT_LANGUAGE_KEY, nameof(GameLanguage.EN));
        // The secret and ticket go with the id: the id alone would let anyone who knows it sign in as that player.
        ServiceLocatorLazy.Instance.Resolve<LoginApiHandler>()
            .SendRaw(ClientVersion, PlatformName, Device.UniqueId, language, UserName, secret, ticket);
    }

    /// <summary>Forgets the player, so that the next login makes a new one.</summary>
    public void Logout()
    {
        (UserName, secret, ticket) = ("", "", "");
        SaveData.Save(UserName, SaveKeys.UserId);
        // The secret and ticket go with the id they prove, or the next player's login would carry a stranger's.
        SaveData.Save(secret, SaveKeys.UserSecret);
        SaveData.Save(ticket, SaveKeys.UserTicket);
    }

    public void Reconnect() => Log.Info("To be done...");

    public void Dispose()
    {
        serverTimeoutSignal.RemoveListener(OnServerTimeout);
        serverReponseSignal.RemoveListener(OnServerResponse);
        ServiceLocator.Unset<ILoginHandler>();
    }

    private void OnServerTimeout()
    {
        IsConnected = false;
        Reconnect();
    }

    private void OnServerResponse() => IsConnected = true;
}
