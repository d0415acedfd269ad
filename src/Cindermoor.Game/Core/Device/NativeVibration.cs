/*
 * Offers three strengths of vibration behind one interface, with two ways to produce them. The
 * plain one sends a duration and an amplitude to the platform's vibrator on each call. The haptic
 * one works only between Init and Release, which set and clear the vibrator it plays on.
 */
namespace Vexhollow.Devevez;

public interface INativeVibration
{
    void Init();

    void HeavyVibrate();

    void MediumVibrate();

    void LightVibrate();

    void Release();
}

/// <summary>Plain vibrations, which need no set-up.</summary>
public sealed class AndroidNavtiveVibration : INativeVibration
{
    public void Init()
    {
    }

    public void HeavyVibrate() => PlatformServices.Vibrator.Vibrate(milliseconds: 200, amplitude: 30);

    public void MediumVibrate() => PlatformServices.Vibrator.Vibrate(milliseconds: 150, amplitude: 19);

    public void LightVibrate() => PlatformServices.Vibrator.Vibrate(milliseconds: 100, amplitude: 8);

    public void Release()
    {
    }
}

/// <summary>Impact haptics, which never fall back to a plain vibration.</summary>
public sealed class iOSNativeVibration : INativeVibration
{
    /// <summary>
    /// Null before Init and after Release, when the three vibrate calls do nothing instead of
    /// failing.
    /// </summary>
    private IVibrator? haptics;

    public void Init() => haptics = PlatformServices.Vibrator;

    public void HeavyVibrate()
    {
        haptics?.SetHeavyImpact(milliseconds: 200, amplitude: 50);
        haptics?.Impact(HapticImpact.Heavy);
    }

    public void MediumVibrate() => haptics?.Impact(HapticImpact.Medium);

    public void LightVibrate() => haptics?.Impact(HapticImpact.Light);

    public void Release() => haptics = null;
}
