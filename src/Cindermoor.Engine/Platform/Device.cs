using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Platform;

/// <summary>How the device is held.</summary>
public enum DeviceOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, FaceUp, FaceDown }

/// <summary>Which way up the game draws its picture on the screen.</summary>
public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>Facts about the machine.</summary>
public static class Device
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>
    /// Made at random for each data folder, so that it says nothing about the machine or its user. Raises an
    /// <see cref="UnusableFileException"/> when its file can be neither read nor made.
    /// </summary>
    public static string UniqueId
    {
        get
        {
            var file = IdFile;
            try
            {
                if (!File.Exists(file))
                    SafeFile.Write(file, Guid.NewGuid().ToString("N"));
                return File.ReadAllText(file).Trim();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw UnusableFileException.Of(file, error);
            }
        }
    }

    /// <summary>The file that keeps <see cref="UniqueId"/>.</summary>
    public static string IdFile => Path.Combine(IdFolder ?? Application.DataFolder, "device-id");

    /// <summary>Point it outside the client's folder if the identity is to survive a wipe of local data.</summary>
    public static string? IdFolder { get; set; }

    public static string Name => "Desktop";
    public static string Model => $"{RuntimeInformation.OSArchitecture} desktop";
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static int ProcessorCount => Environment.ProcessorCount;
    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>The processor's clock in megahertz, 0 where the system does not tell it.</summary>
    public static int ProcessorFrequency { get; } = ReadProcessorFrequency();
    public static int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);

    /// <summary>A typical figure, unless the host knows better.</summary>
    public static int GraphicsMemoryMegabytes { get; set; } = 2048;

    /// <summary>Unknown, unless the host has a sensor.</summary>
    public static DeviceOrientation Orientation { get; set; }

    /// <summary>How the game's picture is turned on the screen: the desktop window never turns.</summary>
    public static ScreenOrientation ScreenOrientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public static long TotalDiskMegabytes => DataDrive.TotalSize / Megabyte;
    public static long FreeDiskMegabytes => DataDrive.AvailableFreeSpace / Megabyte;
    public static long UsedDiskMegabytes => TotalDiskMegabytes - FreeDiskMegabytes;

    private static DriveInfo DataDrive => new(SafeFile.CreateFolder(Application.DataFolder).FullName);

    private static int ReadProcessorFrequency()
    {
        const string CpuInfo = "/proc/cpuinfo";
        if (!File.Exists(CpuInfo))
            return 0;
        var line = File.ReadLines(CpuInfo).FirstOrDefault(text => text.StartsWith("cpu MHz", StringComparison.Ordinal));
        // The system writes a decimal point; a comma-decimal culture would misread it.
        return double.TryParse(line?.Split(':')[^1], System.Globalization.CultureInfo.InvariantCulture, out var megahertz)
            ? (int)megahertz
            : 0;
    }
}
