namespace Vexhollow.Devevez;

public sealed partial class FillterStorageHero
{
    private const float ToggleSize = 64;

    private readonly List<Image> _rightIcon = [];
    private FilterItem _allButton = null!;
    private FilterItem fillterIcon = null!;
    private RectTransform _filterHolder = null!;
    private RectTransform _filterAnimation = null!;
    private Image _filterDetail = null!;

    /// <summary>The toggle button, with room at its left for the bar, whose first button takes the filter off.</summary>
    internal static Node Layout(FillterStorageHero view) =>
        Kit.Rect("HeroFilter",
                Kit.Pill(Kit.Title("", 20)).At(Anchor.Right, -ToggleSize - 8, 0).Inactive().Into(out view._filterDetail),
                Kit.Group("Track",
                        Kit.Group("Bar", Kit.Surface("Buttons", Skins.Strip,
                                    view.AllButton(),
                                    Node.Prototype<FilterItem>(FilterItem.Layout).Inactive().Into(out view.fillterIcon))
                                .AsRow(32).Size(OpenWidth - ClosedWidth, ToggleSize).At(Anchor.Right)
                                .Into(out view._filterHolder))
                            .Clipped().Pivot(1, 0.5f).Into(out view._filterAnimation)
                            .Configure<RectTransform>(bar => bar.SizeDelta = new Vector2(ClosedWidth, 0)))
                    .Fill(new Padding(0, ToggleSize + 4, 0, 0)),
                Kit.Surface("ButtonFilter", Skins.Card(Tone.Neutral), view.ToggleIcon(), view.ToggleIcon())
                    .Size(ToggleSize).At(Anchor.Right).PivotAtCentre().Clipped().Pressable()
                    .OnClick(view.OnOpenOrCloseButtonClick))
            .Size(ToggleSize + 4 - ClosedWidth, ToggleSize).With(view);

    /// <summary>It is hidden while all heroes are shown, and takes the place of the chosen filter's button in the bar.</summary>
    private Node AllButton()
    {
        _allButton = new FilterItem();
        return Kit.Icon(Icons.People, 48).Named("ButtonAllHeroes").Into(out _allButton.icon).Catching()
            .With(_allButton).Pressable().OnClick(OnAllButtonClick).Inactive();
    }

    private Node ToggleIcon() => Kit.Icon(Icons.People, 44).At(Anchor.Center).Configure<Image>(_rightIcon.Add);
}
