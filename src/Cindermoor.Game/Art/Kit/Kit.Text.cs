namespace Vexhollow.Devevez;

public static partial class Kit
{
    private const float OutlineShare = 0.095f;
    private const float ReadingWidth = 560;

    /// <summary>How far apart the font sets its lines, in font sizes.</summary>
    private const float LineHeight = 1.2f;

    /// <summary>One heavy, outlined line, which shrinks to fit.</summary>
    public static Node Title(string text = "", float size = 32) =>
        Text("Title", text, size, Color.White).Wrap(false)
            .Configure<Label>(label => (label.Font, label.OutlineWidth) = (Font.Black, OutlineShare));

    public static Node Number(string text = "", float size = 24) => Title(text, size).Named("Number");

    /// <summary>Running text, which wraps.</summary>
    public static Node Body(string text = "", float size = 22) => Text("Body", text, size, Palette.Text);

    /// <summary>
    /// A line under a field for a message that comes and goes, such as a warning. It keeps a line's room while the
    /// message is hidden, so that the field above stays put.
    /// </summary>
    public static Node MessageLine(Node message) =>
        Column(message).Named("MessageLine").With<LayoutElement>(line => line.MinHeight = message.Get<Label>().FontSize * LineHeight);

    /// <summary>
    /// Words made white and outlined like a title's, so that they stay readable over a picture that may be light, such
    /// as an event's banner.
    /// </summary>
    public static Node Legible(Node words) =>
        words.Configure<Label>(label => (label.Color, label.OutlineWidth) = (Color.White, OutlineShare));

    /// <summary>The outline of a title alone, for words that keep their own colour over a busy picture.</summary>
    public static Node Outlined(Node words) => words.Configure<Label>(label => label.OutlineWidth = OutlineShare);

    /// <summary>A quiet heading or note.</summary>
    public static Node Caption(string text = "", float size = 18) => Text("Caption", text, size, Palette.TextMuted);

    private static Node Text(string name, string text, float size, Color color) => Rect(name).Hug().With(new Label
    {
        Text = text,
        FontSize = size,
        Color = color,
        OutlineColor = Palette.Ink,
        AutoSize = true,
        Overflow = TextOverflow.Ellipsis,
        ComfortableWidth = ReadingWidth,
    });
}
