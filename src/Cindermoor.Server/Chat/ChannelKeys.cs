namespace Cindermoor.Server;

/// <summary>The application key of the push channels and the secret of their signatures.</summary>
internal sealed record ChannelKeys(string Key, string Secret)
{
    public static readonly ChannelKeys None = new("", "");

    // The secret stays out of every text that might be logged.
    public override string ToString() => $"ChannelKeys {{ Key = {Key} }}";
}
