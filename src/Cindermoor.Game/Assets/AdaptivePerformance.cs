/*
 * Sets the frame rate, quality level and profile name of an Android device from its memory.
 * SetQualityLevel is the entry point: it logs the graphics tier, then goes on only if
 * IsDeviceSupported agrees, and otherwise leaves the settings as they are. From 2600 to 3200
 * megabytes a device gets "AndroidHD" with level 4, and above that "AndroidFullHD" with level 5.
 */
namespace Vexhollow.Core.Utils.AdaptivePerformance;

public interface IAdaptivePerformance
{
    /// <summary>Chooses between the ".hd" and the ".sd" variants of bundles.</summary>
    bool HDGraphics { get; }

    string GraphicsInfo();

    void SetQualityLevel();

    string? ProfileName { get; set; }

    bool IsDeviceSupported();
}

/// <summary>Picks the graphics quality for a device. Desktops keep the default settings.</summary>
public sealed class AdaptivePerformance(bool isAndroid, int memoryMegabytes) : IAdaptivePerformance
{
    public const int AndroidMinRamSupport = 2600;

    private const int FullHdRam = 3200;
    private const int AndroidFrameRate = 60;

    /// <summary>
    /// Reads the real device; the primary constructor takes the values directly, so any platform
    /// and memory size can be simulated.
    /// </summary>
    public AdaptivePerformance() : this(OperatingSystem.IsAndroid(), Device.SystemMemoryMegabytes)
    {
    }

    /// <summary>
    /// Fixed at true, whichever quality level is chosen.
    /// </summary>
    public bool HDGraphics { get; } = true;
    /// <summary>
    /// Null until one of the Android levels is applied.
    /// </summary>
    public string? ProfileName { get; set; }

    public static bool IsTheDevice(string code, List<string> combineCode) => combineCode.Contains(code);
    public static bool IsTheDevice(string code, string combineCode) => code == combineCode;

    public static void iPhoneXOrHigherLevel()
    {
        Quality.Level = 3;
        Quality.DensityFactor = 1.7f;
        Quality.AntiAliasing = 2;
    }

    /// <summary>
    /// Also false on anything but Android, which is how desktops keep their defaults. Exactly 2600
    /// megabytes passes.
    /// </summary>
    public bool IsDeviceSupported() => isAndroid && !NoneSupportAndroidDevice();
    public bool IsAndroidxHD() => memoryMegabytes > FullHdRam;
    public bool NoneSupportAndroidDevice() => memoryMegabytes < AndroidMinRamSupport;

    public void SetQualityLevel()
    {
        Log.Info($"current graphic tier: {Quality.GraphicsTier} {Quality.GraphicsApi} {Quality.GraphicsApiVersion}");
        if (IsDeviceSupported())
            SetQualityLevelForAndroid();
    }

    /// <summary>
    /// Does not check the platform or the minimum memory itself; SetQualityLevel does that first.
    /// </summary>
    public void SetQualityLevelForAndroid()
    {
        Application.TargetFrameRate = AndroidFrameRate;
        if (IsAndroidxHD())
            AndroidxHD();
        else
            AndroidHD();
    }

    public void AndroidxHD() => (ProfileName, Quality.Level) = ("AndroidFullHD", 5);
    public void AndroidHD() => (ProfileName, Quality.Level) = ("AndroidHD", 4);

    public string GraphicsInfo() =>
        $"Graphics Size: {Device.GraphicsMemoryMegabytes} \t IsMultiThreaded: {Quality.IsMultiThreadedRendering} \t"
        + $"Memory Size: {memoryMegabytes} \t"
        + $"Graphics Device Type: {Quality.GraphicsApi} \t"
        + "Graphics Device Name: " + Quality.GraphicsDeviceName + " \t"
        + $"Processor Count {Device.ProcessorCount}"
        + $"RenderTexture Support {Quality.Supports3DRenderTextures} \t"
        + $"Instancing: {Quality.SupportsInstancing} \t"
        + "Device Name: " + Device.Name + " \tdeviceModel: " + Device.Model + " \t"
        + $"processorFrequency: {Device.ProcessorFrequency} \t"
        + "processorType: " + Device.ProcessorType + " \t";
}
