namespace Cindermoor.Engine.Platform;

/// <summary>The strength of a haptic tap.</summary>
public enum HapticImpact { Light, Medium, Heavy }

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds, int amplitude);
    void Impact(HapticImpact strength);

    /// <summary>The length and strength that a heavy impact plays with where the device can set them.</summary>
    void SetHeavyImpact(long milliseconds, int amplitude);
}

/// <summary>The keyboard that a handheld shows on its screen while a text field is edited.</summary>
public interface IScreenKeyboard
{
    /// <summary>Whether, in this frame, the player closed the keyboard with its done key.</summary>
    bool IsDone { get; }
}

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>Links that lead out of the game, and deep links that lead into it.</summary>
public interface ILinks
{
    event Action<string>? DeepLinkActivated;

    /// <summary>The deep link that started the game, if any.</summary>
    string? LaunchLink { get; }

    /// <summary>Opens a web or mail address.</summary>
    void Open(string url);
}

/// <summary>The panels by which stand-ins take the place of a provider's own screens.</summary>
public interface IStandInPrompts
{
    void Ask(string title, string question, Action<bool> answered);
    void ShowFor(string title, float seconds, Action done);

    /// <summary>A notice with one button.</summary>
    void Tell(string title, string message, Action done);
}
