namespace Vexhollow.Devevez;

/// <summary>Marks the title bar of a screen or the ribbon of a popup, which what floats over them keeps clear of.</summary>
public sealed class ScreenTitle : Component;
