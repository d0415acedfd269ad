namespace Vexhollow.Devevez;

/// <summary>A server clock with fractions of a second, kept as an offset from the time since start-up.</summary>
public static class TimeService
{
    public static readonly DateTime kEpoch = DateTime.UnixEpoch;

    public static double Delta { get; private set; }

    public static double Stamp
    {
        get
        {
            var stamp = Time.PreciseUnscaledNow + Delta;
            Log.Info($"{Time.PreciseUnscaledNow} {Delta} {stamp} {(long)stamp}");
            return stamp;
        }
    }

    public static DateTime Current => kEpoch.AddSeconds(Stamp);

    public static void SetTime(long currentServerTime) => Delta = currentServerTime - Time.PreciseUnscaledNow;
}
