using System.Text;
using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>
/// A label whose anchor tags become plain labels, each target served by a <see cref="TextButton"/> laid over the text,
/// and which remembers where every label stands.
/// </summary>
public sealed class TextWithEvents : Label
{
    private const string Closing = "</a>";

    private static readonly Regex Markup = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)");

    /// <summary>Whether the buttons open their targets as deep links.</summary>
    public bool AutoDeeplink = true;

    /// <summary>The next change of text only recolours labels, so it is taken as it stands.</summary>
    internal bool onlyColorChanged;

    /// <summary>Per target, the first and last index of each of its labels in the converted text.</summary>
    internal readonly Dictionary<string, List<(int First, int Last)>> charsIdForClass = [];

    /// <summary>Per target, for each of its labels, one rectangle in the text's own space for each line that it spans.</summary>
    internal readonly Dictionary<string, List<List<Rect>>> areaForClass = [];

    internal string[] splittedStr = [];

    private readonly StringBuilder sb = new();

    /// <summary>The text; anchors in it are converted to their labels.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string text
    {
        get => Text;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                if (Text.Length == 0)
                    return;
                Text = "";
                charsIdForClass.Clear();
                areaForClass.Clear();
                return;
            }

            if (value == Text)
                return;
            Text = onlyColorChanged ? value : Convert(value);
        }
    }

    /// <summary>The text as it is drawn, with its anchors replaced by their labels.</summary>
    public string TextToRender => Text;

    /// <summary>The areas of the labels as the text stands laid out now.</summary>
    internal Dictionary<string, List<List<Rect>>> Areas
    {
        get
        {
            _ = LineCount;
            return areaForClass;
        }
    }

    protected override void OnArranged()
    {
        if (charsIdForClass.Count > 0 && onlyColorChanged && areaForClass.Count > 0)
        {
            onlyColorChanged = false;
            return;
        }

        areaForClass.Clear();
        if (charsIdForClass.Count == 0)
            return;
        var boxes = CharacterBoxes.ToList();
        foreach (var (target, ranges) in charsIdForClass)
            areaForClass[target] = [.. ranges.Select(range => AreaOf(range, boxes))];
    }

    private string Convert(string value)
    {
        splittedStr = Markup.Split(value);
        charsIdForClass.Clear();
        sb.Clear();
        for (var i = 0; i < splittedStr.Length; i++)
        {
            var piece = splittedStr[i];
            if (i + 2 < splittedStr.Length && splittedStr[i + 2] == Closing)
            {
                var range = (sb.Length, sb.Length + splittedStr[i + 1].Length - 1);
                if (charsIdForClass.TryGetValue(piece, out var ranges))
                {
                    ranges.Add(range);
                }
                else
                {
                    charsIdForClass[piece] = [range];
                    ButtonFor(piece);
                }

                continue;
            }

            if (piece.Length > 0 && piece != Closing)
                sb.Append(piece);
        }

        return sb.ToString();
    }

    // One button named "TextButton" for every target would find no area under its own name and switch itself off at
    // the first touch, so each target has a button named after it in either mode, which a later text reuses.
    private void ButtonFor(string target)
    {
        var existing = Transform.Children.FirstOrDefault(child => child.Object.Name == target)?.Object;
        var button = existing ?? Kit.Rect(target).With(new Image { Color = Color.Clear }).Fill().Catching()
            .With(new TextButton { targetText = this, Transition = Transition.None }).Spawn(Transform);
        button.SetActive(true);
        if (AutoDeeplink && button.GetComponent<TextButton>() is { } link)
        {
            link.Clicked.RemoveAllListeners();
            link.Clicked.AddListener(() => ServiceLocator.Get<IDeepLinkService>().DeepLink(target));
        }
    }

    /// <summary>One rectangle per line that the range's characters take, bounding them on that line.</summary>
    private List<Rect> AreaOf((int First, int Last) range, List<(int Index, int Line, Rect Box)> boxes)
    {
        // The ranges count the tags of the text and the layout does not, so both ends are counted in shown characters.
        var first = RichText.Strip(Text[..Math.Min(range.First, Text.Length)]).Length;
        var last = RichText.Strip(Text[..Math.Min(range.Last + 1, Text.Length)]).Length - 1;
        return
        [
            .. boxes.Where(box => box.Index >= first && box.Index <= last).GroupBy(box => box.Line)
                .Select(line => line.Select(box => box.Box).Aggregate((a, b) => a.Union(b))),
        ];
    }
}
