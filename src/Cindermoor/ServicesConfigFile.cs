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
            // Without a file the serialiser is left alone, since its first use takes a good part of a start.
            var config = path is null
                ? new ServicesConfig()
                : JsonSerializer.Deserialize<ServicesConfig>(File.ReadAllText(path), AnyCase) ?? throw new JsonException("It is not a JSON object.");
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
            throw new StartupException(new("!!START_CONFIG_UNUSABLE", path, error.Message));
        }
    }

    /// <summary>The settings as the game reads them, which can be written on any thread.</summary>
    public static byte[] Write(ServicesConfig config) => JsonSerializer.SerializeToUtf8Bytes(config);

    public static void Publish(byte[] written)
    {
        var asset = new TextAsset(GameInit.SERVICES_CONFIG_NAME, written);
        Templates.Register(AssetRecipe.Asset(asset.Name, bundle: null, () => asset));
    }
}
