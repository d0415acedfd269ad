using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>The addresses and keys of one deployment.</summary>
public sealed class ServicesConfig
{
    public string? Host { get; set; }

    public int Port { get; set; }
    public string? SigningKey { get; set; }

    /// <summary>The key with which the store signs its receipts, and the server checks them.</summary>
    public string? StoreKey { get; set; }

    /// <summary>The key with which the sign-in signs its tokens, and the server checks them.</summary>
    public string? SignInKey { get; set; }

    public string? AdAccountId { get; set; }

    public string? ChatServiceAppKey { get; set; }

    public string? ChatServiceAppCluster { get; set; }

    /// <summary>Whether the developer tools are on: the debug panel opens, and the local server takes cheats.</summary>
    public bool Dev { get; set; }
}

/// <summary>The settings of the install attribution service.</summary>
public sealed class AppsflyerConfig
{
    public string? DevId { get; set; }

    public string? IosId { get; set; }

    public bool IsDebug { get; set; }

    public bool IsConversion { get; set; }
}

/// <summary>Reads configuration from the JSON resources that ship with the game.</summary>
public static class ServicesConfigLoader
{
    public static ServicesConfig LoadConfig(string name) => ServiceLocator.SetAndGet(Load<ServicesConfig>(name));

    public static AppsflyerConfig LoadAppsflyerConfig(string name)
    {
        var config = Load<AppsflyerConfig>(name);

        // The developer id is a credential, so it stays out of the log.
        Log.Error("AppsflyerConfig: " + JsonSerializer.Serialize(new { config.IosId, config.IsDebug, config.IsConversion }));
        return config;
    }

    private static T Load<T>(string name)
    {
        var resource = Resources.Load<TextAsset>(name) ?? throw new FileNotFoundException($"The resource {name} is missing");
        return JsonSerializer.Deserialize<T>(resource.Text) ?? throw new JsonException($"The resource {name} is empty");
    }
}
