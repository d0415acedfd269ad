using Cindermoor.Engine.Platform;

namespace Cindermoor.Game.Tests;

public sealed class VibrationTests : GameTest
{
    [Fact]
    public void AHeavyImpactSetsItsLengthAndStrengthBeforeItPlays()
    {
        var motor = new LocalVibrator();
        PlatformServices.Vibrator = motor;
        var haptics = new iOSNativeVibration();

        haptics.HeavyVibrate();
        // Before Init a vibration is dropped: nothing is configured and nothing is played.
        Assert.Equal(((0L, 0), 0), (motor.HeavyImpact, motor.Count));
        haptics.Init();
        haptics.HeavyVibrate();

        Assert.Equal(((200L, 50), 1), (motor.HeavyImpact, motor.Count));
    }

    [Fact]
    public void DiskFiguresComeFromThePluginAndAreAssumedWithoutIt()
    {
        // With no plugin present, each figure falls back to 1,000,000.
        Assert.Equal([1_000_000, 1_000_000, 1_000_000], [VexhollowNative.GetTotalSpace(), VexhollowNative.GetFreeSpace(true), VexhollowNative.GetUsedSpace()]);
        Assert.Equal("vexhollownative.VexhollowDiskUtils", VexhollowNative.DiskUtils.ClassName);

        // The class and its method are found by their names as text, so renaming freeSpace breaks
        // these calls at run time, not at compile time.
        var disk = new NativePluginClass(typeof(FakeDisk).FullName!);
        Assert.Equal((64, 8), (disk.CallStatic<int>("freeSpace", false), disk.CallStatic<int>("freeSpace", true)));
        Assert.Throws<MissingMethodException>(() => disk.CallStatic<int>("busySpace", true));
    }

    private static class FakeDisk
    {
        public static int freeSpace(bool external) => external ? 8 : 64;
    }
}
