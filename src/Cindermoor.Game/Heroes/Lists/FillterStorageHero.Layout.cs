namespace Vexhollow.Devevez;

public sealed partial class FillterStorageHero
{
    private const float ToggleSize = 64;

    /// <summary>
    /// Room between the bar's track and the toggle button. The track is just as wide as closing takes away, so the closed
    /// bar has no width and the open one starts just inside the track; this room moves that start far enough left to cover
    /// the party page's preset tabs. The active filter's label ends where the track does, so the open bar hides it.
    /// </summary>
    private const float TrackGap = 16;

    /// <summary>The toggle button, with room at its left for the bar, whose first button takes the filter off.</summary>
    internal static Node Layout(FillterStorageHero view)
    {
        var icons = new List<Image>();
        var node = Kit.Rect("HeroFilter",
                Kit.Pill(Kit.Title("", 20)).At(Anchor.Right, -ToggleSize - TrackGap, 0).Inactive().Into(out Image detail),
                Kit.Group("Track",
                        Kit.Group("Bar", Kit.Surface("Buttons", Skins.Strip,
                                    view.AllButton(),
                                    Node.Prototype<FilterItem>(FilterItem.Layout).Inactive().Into(out view.fillterIcon))
                                .AsRow(32).Pad(new Padding(view.offsetAllButton, 0, 0, 0))
                                .Size(OpenWidth - ClosedWidth, ToggleSize).At(Anchor.Right)
                                .Into(out view._filterHolder))
                            .Clipped().Pivot(1, 0.5f).Into(out view._filterAnimation)
                            .Configure<RectTransform>(bar => bar.SizeDelta = new Vector2(ClosedWidth, 0)))
                    .Fill(new Padding(0, ToggleSize + TrackGap, 0, 0)),
                Kit.Surface("ButtonFilter", Skins.Card(Tone.Neutral), ToggleIcon(icons), ToggleIcon(icons))
                    .Size(ToggleSize).At(Anchor.Right).PivotAtCentre().Clipped().Pressable()
                    .Into(out view._openOrCloseFillterButton))
            .Size(ToggleSize + TrackGap - ClosedWidth, ToggleSize).With(view);
        (view._filterDetail, view._rightIcon) = (detail, [.. icons]);
        return node;
    }

    /// <summary>
    /// It is hidden while all heroes are shown; shown, it slides into the room at the start of the bar's row.
    /// </summary>
    private Node AllButton()
    {
        _allButton = new FilterItem();
        return Kit.Icon(Icons.People, 48).Named("ButtonAllHeroes").Into(out _allButton.icon)
            .At(Anchor.Left, offsetAllButton / 2f - offsetAllButton, 0).With(new LayoutElement { IgnoreLayout = true })
            .With(_allButton).Pressable().Into(out _allButton.myButton).Inactive();
    }

    /// <summary>The bar open, every filter in it, and all heroes shown.</summary>
    [Gallery("hero-filter-open", Boot = true, Seconds = 0.7f)]
    private static IEnumerator Opened()
    {
        var bar = UIGallery.View<FillterStorageHero>(Layout);
        yield return null;
        bar.OnOpenOrCloseButtonClick();
    }

    private static Node ToggleIcon(List<Image> icons) => Kit.Icon(Icons.People, 44).At(Anchor.Center).Configure<Image>(icons.Add);
}
