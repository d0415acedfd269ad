using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>A label whose anchor tags can be tapped. Anchors are numbered from 0, in the order of the text.</summary>
public sealed class TextWithEvents : Label
{
    public const int NoAnchor = -1;

    /// <summary>Whether a tapped target is opened as a deep link.</summary>
    public bool AutoDeeplink = true;

    private static readonly Regex Anchors =
        new(@"(?<colour><color=#[0-9A-Fa-f]{8}>)?<a href=(?<target>[^>\n\s]+)>(?<label>.*?)</a>");

    private Func<int, Color?> colourOf = _ => null;

    public Signal<string> LinkClicked { get; } = new();

    /// <summary>The text with its anchors.</summary>
    public string text
    {
        get;
        set
        {
            field = value;
            Tint(colourOf);
        }
    } = "";

    public int AnchorAt(Vector2 screenPoint) =>
        int.TryParse(LinkAt(screenPoint), CultureInfo.InvariantCulture, out var anchor) ? anchor : NoAnchor;

    public string? TargetOf(int anchor) => Anchors.Matches(text).ElementAtOrDefault(anchor)?.Groups["target"].Value;

    /// <summary>Recolours the labels that follow an eight-digit colour tag; null leaves an anchor its own colour.</summary>
    internal void Tint(Func<int, Color?> colours)
    {
        colourOf = colours;
        var index = 0;
        Text = Anchors.Replace(text, anchor =>
        {
            var own = anchor.Groups["colour"];
            var tag = own.Success && colours(index) is { } colour ? $"<color=#{TextButton.ColorToHex(colour)}>" : own.Value;
            return $"{tag}<link=\"{index++}\">{anchor.Groups["label"].Value}</link>";
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Kit.Group("TextButton").Catching().With(new TextButton { targetText = this, Transition = Transition.None })
            .Spawn(Transform);
    }
}
