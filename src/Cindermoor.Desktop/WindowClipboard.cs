using Cindermoor.Engine.Platform;

namespace Cindermoor.Desktop;

/// <summary>The desktop's clipboard, through the window library, while the window is open.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
