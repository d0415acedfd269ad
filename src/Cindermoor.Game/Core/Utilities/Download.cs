namespace Vexhollow.Devevez;

internal static class Download
{
    /// <summary>Fetches a file. A failure is logged, and nothing is handed on.</summary>
    public static void Bytes(string url, Action<byte[]> onArrived) => Http.Get(url, call =>
    {
        if (call.IsSuccess)
        {
            onArrived(call.Data);
        }
        else
        {
            Log.Error($"Downloading {url} failed: {call.Error}");
        }
    });
}
