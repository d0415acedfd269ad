using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// An overlay of one fighter's live figures: a picker over a well of lines, shown and hidden by its button. While it is
/// shown it reads them again every frame.
/// </summary>
public abstract class StatOverlay : Component
{
    protected const int LineCount = 18;

    // Over the battle and beneath the debug panel, which puts these overlays in before itself.
    private const int AboveBattle = 500;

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

    /// <summary>The lines that every fighter shows alike, between its base figures and its own: its odds, then its state now.</summary>
    internal static IEnumerable<string> FightLines(GameEntity unit) =>
    [
        Line("CriticalRate: {0}", unit.criticalRate.value),
        Line("CriticalMulti: {0}", unit.criticalMultiplayer.value),
        Line("CauseEffect: {0}", unit.causeStatusEffect.value),
        Line("ResistEffect: {0}", unit.resistStatusEffect.value),
        Line("HP: {0}", unit.hp.value),
        Line("Attack: {0}", unit.attack.value),
        Line("Defense: {0}", unit.defense.value),
        Line("MissingHP: {0}", unit.maxHp.value - unit.hp.value),
        "Shield:" + Figure(unit.hasShield ? unit.shield.value : 0),
    ];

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
