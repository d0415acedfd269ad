namespace Cindermoor.Engine.UI;

/// <summary>Ways to vary a typeface.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
    UpperCase = 16,
}

/// <summary>One character or inline sprite with the markup that applies to it.</summary>
/// <param name="Scale">Relative to the label's font size, so that automatic sizing shrinks every run alike.</param>
internal readonly record struct StyledCharacter(
    int CodePoint, FontStyle Style, float Scale, Color? Color = null, string? Link = null, string? Sprite = null)
{
    public const float SpriteSize = 1.15f;

    public bool IsSpace => CodePoint is ' ' or '\t' or '\u200b';

    public bool IsLineBreak => CodePoint == '\n';

    public Font FontFor(Font regular) => (Style & FontStyle.Bold) != 0 ? Font.Black : regular;

    public float Advance(Font regular) => Scale * (Sprite != null ? SpriteSize : CodePoint switch
    {
        '\n' or '\u200b' => 0,
        '\t' => regular.Advance(' ') * 4,
        _ => FontFor(regular).Advance(CodePoint),
    });
}
