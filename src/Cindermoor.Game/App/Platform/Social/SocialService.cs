namespace Vexhollow.Devevez;

public enum InitStatus : byte
{
    NotInitialized = 0,
    Initializing = 1,
    Initialized = 2,
}

public enum LoginStatus : byte
{
    NotLoggedIn = 0,
    LoggingIn = 1,
    LoggedIn = 2,
}

public enum LoginResult : byte
{
    Success = 0,
    Error = 1,
    Cancelled = 2,
    Unknown = 3,
}

public delegate void OnInit(bool result, string details);

public delegate void OnLogin(LoginResult result, string details);

/// <summary>The codes by which the server tells sign-in providers apart.</summary>
public static class SocialService
{
    public const int FACEBOOK = 1;
    public const int GOOGLE = 2;
    public const int APPLE = 3;
}

/// <summary>A sign-in provider, which the settings drive the same way whichever it is.</summary>
public interface ISocialService
{
    string NameSocial { get; }

    int TypeSocial { get; }

    string UserId { get; }

    /// <summary>Proves the account to the game's server. Never written to a log.</summary>
    string? Token { get; }

    InitStatus InitStatus { get; }

    LoginStatus LoginStatus { get; set; }

    OnInit? OnInit { get; set; }

    OnLogin? OnLogin { get; set; }

    void Init();

    void Login();

    void Logout();
}
