using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cindermoor.Engine;

namespace Cindermoor;

/// <summary>The deployment settings that the game reads as its "ServicesConfig" resource.</summary>
internal sealed class ServicesConfigFile(JsonObject settings)
{
    private const string ResourceName = "ServicesConfig";

    /// <summary>The server's base address; empty when the local server is to be used.</summary>
    public string Host
    {
        get => settings[nameof(Host)]?.ToString() ?? "";
        set => settings[nameof(Host)] = value;
    }

    public string SigningKey
    {
        set => settings[nameof(SigningKey)] = value;
    }

    public static ServicesConfigFile Read(string? path)
    {
        try
        {
            var settings = path is null ? new JsonObject() : JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            var config = new ServicesConfigFile(settings ?? throw new JsonException("It is not a JSON object."));
            var isWebAddress = Uri.TryCreate(config.Host, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
            if (config.Host != "" && !isWebAddress)
                throw new JsonException("Its Host is not an http or https address.");
            return config;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new StartupException($"Cannot use the configuration file {path}: {error.Message}");
        }
    }

    public void Publish()
    {
        var asset = new TextAsset(ResourceName, Encoding.UTF8.GetBytes(settings.ToJsonString()));
        Templates.Register(AssetRecipe.Asset(ResourceName, bundle: null, () => asset));
    }
}
