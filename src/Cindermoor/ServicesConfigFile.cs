using System.Text.Json;
using Cindermoor.Engine;
using Vexhollow.Devevez;
using Vexhollow.Game;

namespace Cindermoor;

/// <summary>The deployment settings, which the game reads as a built-in resource.</summary>
internal static class ServicesConfigFile
{
    private static readonly JsonSerializerOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The host is the server's base address; it is empty when the local server is to be used.</summary>
    public static ServicesConfig Read(string? path)
    {
        try
        {
            var config = JsonSerializer.Deserialize<ServicesConfig>(path is null ? "{}" : File.ReadAllText(path), AnyCase)
                ?? throw new JsonException("It is not a JSON object.");
            config.Host = config.Host?.TrimEnd('/') ?? "";
            var isWebAddress = Uri.TryCreate(config.Host, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
            if (config.Host != "" && !isWebAddress)
                throw new JsonException("Its Host is not an http or https address.");
            if (config.Host != "" && string.IsNullOrEmpty(config.SigningKey))
                throw new JsonException("It names a Host but no SigningKey.");
            return config;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new StartupException($"Cannot use the configuration file {path}: {error.Message}");
        }
    }

    public static void Publish(ServicesConfig config)
    {
        var asset = new TextAsset(GameInit.SERVICES_CONFIG_NAME, JsonSerializer.SerializeToUtf8Bytes(config));
        Templates.Register(AssetRecipe.Asset(asset.Name, bundle: null, () => asset));
    }
}
