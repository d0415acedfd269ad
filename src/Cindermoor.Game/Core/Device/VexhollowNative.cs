namespace Vexhollow.Devevez;

/// <summary>Disk space in megabytes. A desktop has no separate external storage, so both kinds give the same answer.</summary>
public static class VexhollowNative
{
    private const int AssumedSpace = 1_000_000;

    public static int GetTotalSpace(bool external = false) => Measure(() => Device.TotalDiskMegabytes);

    public static int GetFreeSpace(bool external = false) => Measure(() => Device.FreeDiskMegabytes);

    public static int GetUsedSpace(bool external = false) => Measure(() => Device.UsedDiskMegabytes);

    private static int Measure(Func<long> megabytes)
    {
        try
        {
            return int.CreateSaturating(megabytes());
        }
        catch (Exception error)
        {
            Log.Error(error);
            return AssumedSpace;
        }
    }
}
