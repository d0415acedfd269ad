namespace Vexhollow.Devevez;

/// <summary>A link to a place in the game, such as "vxq://dl.action/shop?tab=1".</summary>
public interface IDeepLinkData
{
    string Uri { get; }

    string RawQueryString { get; }

    /// <summary>The path without slashes at its ends, such as "shop".</summary>
    string Location { get; }

    Dictionary<string, string>? QueryString { get; }

    /// <summary>A query parameter; one that the link lacks reads as the empty text.</summary>
    string this[string name] { get; }

    /// <summary>Whether open popups are closed before the link is followed.</summary>
    bool IsCloseAllPopup { get; }
}

public sealed class DeepLinkData(
    string uri, string rawQueryString, Dictionary<string, string>? queryString, bool isCloseAllPopup = true)
    : IDeepLinkData
{
    /// <summary>Logs the link first, so that one that cannot be parsed is on record before it fails.</summary>
    public DeepLinkData(string uri, bool isCloseAllPopup = true)
        : this(Logged(uri), new Uri(uri).Query, new Uri(uri).DecodeQueryParameters(), isCloseAllPopup)
    {
    }

    public string Uri { get; } = uri;

    public string RawQueryString => rawQueryString;

    public string Location { get; } = new Uri(uri).AbsolutePath.Trim('/');

    public Dictionary<string, string>? QueryString => queryString;

    public bool IsCloseAllPopup => isCloseAllPopup;

    private static string Logged(string uri)
    {
        Log.Error(uri);
        return uri;
    }

    public string this[string name]
    {
        get
        {
            if (QueryString?.GetValueOrDefault(name) is { } value)
            {
                return value;
            }

            Log.Warning($"Query {name} is not presented");
            return "";
        }
    }
}
