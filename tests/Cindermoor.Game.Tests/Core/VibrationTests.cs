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
        Assert.Equal(((0L, 0), 0), (motor.HeavyImpact, motor.Count));
        haptics.Init();
        haptics.HeavyVibrate();

        Assert.Equal(((200L, 50), 1), (motor.HeavyImpact, motor.Count));
    }
}
