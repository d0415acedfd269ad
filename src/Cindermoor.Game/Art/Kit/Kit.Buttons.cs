namespace Vexhollow.Devevez;

public static partial class Kit
{
    private const float TabScale = 56 / ButtonProportions.StandardHeight;

    /// <summary>A button that widens with its caption.</summary>
    public static Node Button(string name, string text, Tone tone = Tone.Confirm, Sprite? icon = null) =>
        Button<Button>(name, text, tone, icon);

    /// <summary>The same, with a subclass of button.</summary>
    public static Node Button<T>(string name, string text, Tone tone = Tone.Confirm, Sprite? icon = null)
        where T : Button, new() =>
        ButtonFace(name, tone, ButtonIcon(icon), ButtonCaption(text)).Pressable<T>();

    /// <summary>A button around a row of one's own, such as a caption and a price.</summary>
    public static Node Button(string name, Tone tone, params IEnumerable<Node?> content) =>
        ButtonFace(name, tone, content).Pressable();

    public static Node IconButton(string name, Sprite? icon, Tone tone = Tone.Neutral, float size = 64) =>
        Surface(name, Skins.Button(tone), Picture("Icon", icon).Fill(GlyphMargin(size, 0.17f)))
            .Configure<Image>(image => image.BorderScale = Math.Min(size / ButtonProportions.StandardHeight, 1))
            .Size(size, size).Pressable();

    public static Node RoundButton(string name, Sprite? icon, Tone tone = Tone.Neutral, float size = 48) =>
        Surface(name, Skins.Round(tone), Picture("Icon", icon).Fill(GlyphMargin(size, 0.21f))).Size(size, size).Pressable();

    /// <summary>Sits on the top right corner of the dialog or panel that it is put in.</summary>
    public static Node Close(string name = "Close") =>
        RoundButton(name, Icons.Close, Tone.Warning, 60).At(Anchor.TopRight, 16, 16).PivotAtCentre();

    /// <summary>Sits at the left of the title bar of the screen that it is put in.</summary>
    public static Node Back(string name = "Back") =>
        IconButton(name, Icons.Back, size: 56).Width(80).At(Anchor.Left, Gap, 0).PivotAtCentre().With<TitleBarItem>();

    /// <summary>A row of tabs of which exactly one is on: at the start, the first.</summary>
    public static Node Tabs(params IEnumerable<Node?> tabs) => Tabs<ToggleGroup>(tabs);

    public static Node Tabs<T>(params IEnumerable<Node?> tabs) where T : ToggleGroup, new()
    {
        var row = Row(tabs).Named("Tabs").Gap(Gap / 2).With<T>(out var group);
        foreach (var toggle in row.Object.GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            toggle.SetIsOnWithoutNotify(group.Toggles.Count == 0);
            toggle.Group = group;
        }

        return row;
    }

    public static Node Tab(string name, string text, Sprite? icon = null) => Tab<Toggle>(name, text, icon);

    public static Node Tab<T>(string name, string text, Sprite? icon = null) where T : Toggle, new() =>
        ButtonFace(name, Tone.Muted,
                Picture("On", Skins.Button(Tone.Main)).Fill().Configure<Image>(image => image.BorderScale = TabScale)
                    .Into(out SceneObject mark),
                ButtonIcon(icon),
                ButtonCaption(text))
            .With<LayoutElement>(element => element.MinWidth = 152).Height(TabScale * ButtonProportions.StandardHeight)
            .With(new T { OnMark = mark }).With<PressFeedback>();

    private static Node ButtonFace(string name, Tone tone, params IEnumerable<Node?> content)
    {
        var face = Surface(name, Skins.Button(tone), content).AsRow(Gap / 2);
        return face.With(new ButtonProportions(face.Transform.Find("Label")?.GetComponent<Label>()))
            .Height(ButtonProportions.StandardHeight).With<LayoutElement>(element => element.MinWidth = 208);
    }

    public static Node ButtonCaption(string text) => ButtonText(text, ButtonProportions.StandardFontSize).Named("Label");

    /// <summary>A caption in the capitals of every button, for a button that shows more than its caption, such as a price.</summary>
    public static Node ButtonText(string text, float size) =>
        Title(text, size).Configure<Label>(label => label.FontStyle = FontStyle.UpperCase);

    private static Node? ButtonIcon(Sprite? icon) =>
        icon == null ? null : Icon(icon, 38).With<LayoutElement>(element => element.MinHeight = 0);

    // The lower lip of a button is no part of its face.
    private static Padding GlyphMargin(float size, float share) =>
        new(size * share, size * share, size * (share - 0.04f), size * (share + 0.04f));
}
