using System.Text.RegularExpressions;

namespace Cindermoor.Tools;

/// <summary>
/// Gathers what fails a run: exceptions, missing assets, text keys shown in place of their texts, and a clock that ran ahead of
/// the work.
/// </summary>
internal sealed class FaultWatch : IDisposable
{
    private const int MostPrinted = 20;
    private const float SmallestText = 16;

    /// <summary>What a frame logs when it no longer waits for a job, and so lets the game's clock run ahead of the work.</summary>
    private const string JobLeftBehind = "A job is still running after";

    private static readonly Regex RawKey = new(@"!![A-Za-z]\w+");
    private static readonly Regex Blank = new(@"\\?\{\d+\}");

    /// <summary>
    /// Refusals that answer a fair question with a code that the client shows for what it is: the contributions to a clan
    /// event are asked for whenever their list opens, and only the server knows whether the clan has taken part; the clan's
    /// applications are asked for whenever the clan opens, whatever the player's role, and a member's refused list only
    /// ends its loading.
    /// </summary>
    private static readonly HashSet<string> Answers =
    [
        "The server refused 008102: The clan has not taken part.",
        "The server refused 008021: The player's role does not allow it.",
    ];

    private readonly List<string> faults = [];
    private HashSet<string> suspects = [];

    public FaultWatch() => Log.Written += Record;

    public bool Any => faults.Count > 0;

    /// <summary>The next exception, if it is of this type, is one that the run has provoked.</summary>
    public Type? Expected { get; set; }

    /// <summary>For a run that provokes none: a refusal then means that the client asked for what it should not have.</summary>
    public bool CountsRefusals { get; set; }

    /// <summary>A refusal that the run has made right, such as one for what has run out while the clock was moved on.</summary>
    public string? ExcusedRefusal { get; set; }

    /// <summary>A key counts once it shows in two checks running, since views fill their labels as they start.</summary>
    public void CheckTexts()
    {
        var shown = Scenes.FindComponents<Label>()
            .Where(label => label.IsActiveAndEnabled && RawKey.IsMatch(label.ShownText))
            .Select(label => $"Raw text key \"{label.ShownText}\" at {label.Object.Path}")
            .ToHashSet();
        foreach (var fault in shown.Intersect(suspects))
            Add(fault);
        suspects = shown;
    }

    /// <summary>Sizes are in canvas units, after shrinking to fit and after any scaling of the label's parents.</summary>
    public void CheckTextSizes()
    {
        foreach (var label in Scenes.FindComponents<Label>().Where(label => label.IsActiveAndEnabled && label.ShownText != ""))
        {
            var size = label.ShownFontSize * ScaleOnCanvas(label.Transform);
            if (size is > 0 and < SmallestText - 0.5f)
                Add(FormattableString.Invariant($"Text of {size:0.#} units: \"{label.ShownText}\" at {label.Object.Path}"));
        }
    }

    /// <summary>
    /// Outside English, a label that shows an English text of the content, which the language does not share, has been
    /// given the text rather than its key, or a key that the language's texts lack; so has one that shows such a text with
    /// its blanks filled in, as a text written into the code in English would. A lone letter is a mark, such as a charged
    /// skill or a rank, that every language shows as it is.
    /// </summary>
    public void CheckLanguage()
    {
        var language = ServiceLocator.Find<ILocalizationManager>()?.CurrentLanguage ?? GameLanguage.EN;
        if (language is GameLanguage.EN or GameLanguage.None)
            return;

        var own = ShippedTexts.Shipped(language).Values.Select(text => text.Trim()).ToHashSet();
        var english = ShippedTexts.Shipped(GameLanguage.EN).Values.Select(text => text.Trim())
            .Where(text => text.Count(char.IsLetter) > 1 && !own.Contains(text)).ToHashSet();
        var filled = FilledIn(english);
        var asTheyStand = AsTheyStand();
        foreach (var label in Scenes.FindComponents<Label>().Where(label => label.IsActiveAndEnabled && !asTheyStand.Contains(label)))
        {
            var shown = label.ShownText.Trim();
            if (english.Contains(shown) || filled?.IsMatch(shown) == true)
                Add($"English text \"{label.ShownText}\" at {label.Object.Path}");
        }
    }

    /// <summary>
    /// The few labels that show the same words in every language: the loading picture names its hero's element and role as
    /// the tables name them, a tower's popup reads its level as "Level 2/5", and the pause popup's tips and animation switches
    /// read ON or OFF, and a player's card names the clan role as the clan keeps it.
    /// </summary>
    private static HashSet<Label> AsTheyStand()
    {
        var labels = new HashSet<Label>();
        if (ServiceLocator.Find<LoadingScreenView>() is { IsDestroyed: false } loading)
            labels.UnionWith([loading.loadingScreenElement, loading.loadingScreenTrait]);
        labels.UnionWith(Scenes.FindComponents<BuildingInfoPopup>().Select(popup => popup.txtLevel));
        labels.UnionWith(Scenes.FindComponents<FriendInfoDetailView>().Select(view => view.clanRole).Concat(Scenes.FindComponents<UserDetailInfoView>().Select(view => view.txt_Role)));
        labels.UnionWith(Scenes.FindComponents<PopupPauseView>().SelectMany(popup => new[] { popup.buttonTips.Label!, popup.buttonAnimation.Label! }));
        return labels;
    }

    /// <summary>One pattern for every text with blanks, such as "Level {0}", whose own words are more than a letter.</summary>
    private static Regex? FilledIn(IEnumerable<string> texts)
    {
        var patterns = texts.Where(text => Blank.IsMatch(text) && Blank.Replace(text, "").Count(char.IsLetter) > 1)
            .Select(text => Blank.Replace(Regex.Escape(text), ".+")).ToList();
        return patterns.Count == 0 ? null : new Regex($"^(?:{string.Join('|', patterns)})$", RegexOptions.Singleline);
    }

    public void CheckAssets()
    {
        foreach (var asset in MissingAssets.All)
            Add($"Missing asset: {asset}");
    }

    /// <summary>Returns whether there was anything to print.</summary>
    public bool Print()
    {
        CheckAssets();
        lock (faults)
        {
            foreach (var fault in faults.Take(MostPrinted))
                Console.Error.WriteLine(fault);
        }

        return Any;
    }

    public void Dispose() => Log.Written -= Record;

    private static float ScaleOnCanvas(Transform transform) =>
        transform.Parent is RectTransform parent ? MathF.Abs(transform.LocalScale.Y) * ScaleOnCanvas(parent) : 1;

    private void Record(LogEntry entry)
    {
        if (CountsRefusals && entry.Message.StartsWith("The server refused", StringComparison.Ordinal)
            && entry.Message != ExcusedRefusal && !Answers.Contains(entry.Message))
        {
            Add(entry.Message);
        }

        if (entry.Message.StartsWith(JobLeftBehind, StringComparison.Ordinal))
            Add($"{entry.Message} Any wait that ends in vain after this says more of the machine than of the game.");
        if (entry.Exception is null)
            return;

        if (entry.Exception.GetType() != Expected)
            Add(entry.Exception.ToString());
        Expected = null;
    }

    private void Add(string fault)
    {
        lock (faults)
        {
            if (!faults.Contains(fault))
                faults.Add(fault);
        }
    }
}
