using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>A label whose anchor tags can be tapped.</summary>
public sealed class TextWithEvents : Label
{
    /// <summary>Whether a tapped target is opened as a deep link.</summary>
    public bool AutoDeeplink = true;

    private static readonly Regex Anchors =
        new(@"(?<colour><color=#[0-9A-Fa-f]{8}>)?<a href=(?<target>[^>\n\s]+)>(?<label>.*?)</a>");

    public Signal<string> LinkClicked { get; } = new();

    /// <summary>The text with its anchors.</summary>
    public string text
    {
        get;
        set
        {
            field = value;
            Tint(null, default);
        }
    } = "";

    /// <summary>Colours the labels of one target, where they follow an eight-digit colour tag; null colours none.</summary>
    internal void Tint(string? target, Color color) => Text = Anchors.Replace(text, anchor =>
    {
        var (colour, own) = (anchor.Groups["colour"], anchor.Groups["target"].Value);
        var tag = colour.Success && own == target ? $"<color=#{TextButton.ColorToHex(color)}>" : colour.Value;
        return $"{tag}<link=\"{own}\">{anchor.Groups["label"].Value}</link>";
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        Kit.Group("TextButton").Catching().With(new TextButton { targetText = this }).Spawn(Transform);
    }
}

/// <summary>Lies over a <see cref="TextWithEvents"/> and works whichever of its links is under the pointer.</summary>
public sealed class TextButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    internal TextWithEvents targetText = null!;
    internal Color pressedColor = Palette.TextGold;

    public static string ColorToHex(Color color) => color.ToHexWithAlpha().ToUpperInvariant();

    public void OnPointerDown(PointerEvent pointer) => targetText.Tint(targetText.LinkAt(pointer.Position), pressedColor);

    public void OnPointerUp(PointerEvent pointer) => targetText.Tint(null, default);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (targetText.LinkAt(pointer.Position) is not { } target)
        {
            return;
        }

        targetText.LinkClicked.Dispatch(target);
        if (targetText.AutoDeeplink)
        {
            ServiceLocator.Get<IDeepLinkService>().DeepLink(target);
        }
    }
}
