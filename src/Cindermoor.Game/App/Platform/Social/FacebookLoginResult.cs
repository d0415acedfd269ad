using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>A successful Facebook login as its platform answers it; the keys of its JSON text are the field names.</summary>
public sealed class FacebookLoginResult
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public string permissions = "";
    public string expiration_timestamp = "";
    public string access_token = "";
    public string user_id = "";
    public string last_refresh = "";
    public List<string> granted_permissions = [];
    public List<string> declined_permissions = [];
    public string callback_id = "";

    /// <summary>An empty result where the text is no such JSON.</summary>
    public static FacebookLoginResult Parse(string rawResult)
    {
        try
        {
            return JsonSerializer.Deserialize<FacebookLoginResult>(rawResult, Fields) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
