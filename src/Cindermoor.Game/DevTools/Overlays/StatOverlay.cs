using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// An overlay of one fighter's live figures: a picker over a well of lines, shown and hidden by its button. While it is
/// shown it reads them again every frame.
/// </summary>
public abstract class StatOverlay : Component
{
    protected const int LineCount = 18;

    private const int AboveBattle = 28_000;

    internal RectTransform content = null!;
    internal Dropdown selectHero = null!;
    internal List<Label> statsHero = [];

    public bool IsShown => content.Object.ActiveSelf;

    public void ShowOrHide()
    {
        content.Object.SetActive(!IsShown);
        if (IsShown)
            Refresh();
    }

    /// <summary>A fighter's figures above the battle: the picker over a well of lines, in a corner of the screen.</summary>
    internal static Node StatPanel(string name, Node picker, ICollection<Label> lines, Anchor corner, float x,
        out RectTransform content) =>
        Kit.Canvas(name, AboveBattle,
            Kit.Column(
                    picker,
                    Kit.Well(Kit.Column(Enumerable.Range(0, LineCount)
                            .Select(i => Kit.Caption(size: 16).Literal().Align(Anchor.Left).Named($"Stat{i}").Into(lines)))
                        .Gap(0).Align(Anchor.TopLeft)))
                .Named("Content").Gap(8).At(corner, x, -96).Inactive().Into(out content));

    internal static string Line(string format, float value) => string.Format(CultureInfo.InvariantCulture, format, value);

    internal static string Figure(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The lines for the fighter that the picker names now.</summary>
    protected abstract IReadOnlyList<string> ChosenLines();

    protected override void OnStart() => selectHero.ValueChanged.AddListener(_ => Refresh());

    protected override void OnUpdate()
    {
        if (IsShown)
            Refresh();
    }

    protected override void OnDestroy() => selectHero.ValueChanged.RemoveAllListeners();

    private void Refresh()
    {
        foreach (var (label, line) in statsHero.Zip(ChosenLines()))
            label.Text = line;
    }
}
