namespace Vexhollow.Devevez;

public static class TextHelper
{
    /// <summary>Shows as much of a rich text as fits its box. A box that lets text overflow keeps what it shows.</summary>
    public static void TruncateWithEllipsis(Label fontData, string text)
    {
        if (text != "" && fontData.Overflow != TextOverflow.Overflow)
        {
            // The label cuts after it has read the tags, so none of them can be broken.
            (fontData.Overflow, fontData.AutoSize, fontData.Text) = (TextOverflow.Ellipsis, false, text);
        }
    }

    public static async Task DelayAsync(float second) => await Wait.RealSeconds(second);
}
