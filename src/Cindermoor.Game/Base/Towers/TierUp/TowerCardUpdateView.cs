namespace Vexhollow.Devevez;

/// <summary>What a card of the tier-up choice shows of its tower: picture, price, and the league that unlocks it.</summary>
public sealed class TowerCardUpdateView : Component
{
    internal Image icon = null!;
    internal Image iconShadow = null!;
    internal Image rarityFrame = null!;
    internal Label txtDesc = null!;
    internal Label txtUnlockCondition = null!;
    internal readonly List<CurrencyView> costViews = [];
    internal SceneObject selectMaskBackground = null!;
    internal SceneObject selectMaskForeground = null!;

    private IChangeGrayScale[]? grayScales;

    public int Id { get; private set; }

    public bool IsLocked { get; private set; }

    public bool IsDisabled { get; private set; }

    /// <summary>The cost of building the tower's first level, as the card shows it.</summary>
    public List<Cost> ShownCosts { get; private set; } = [];

    public void UpdateViewById(int id)
    {
        Id = id;
        if (ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id) is not { } kind)
            return;

        TowerArt.ShowPicture(kind, icon, iconShadow);
        ShownCosts = TowerCosts.Show(kind, costViews);
        (IsLocked, var message) = TowerCosts.Lock(id);
        txtUnlockCondition.Object.SetActive(IsLocked);
        txtUnlockCondition.Text = message;
    }

    public void UpdateViewByDisable(bool value)
    {
        IsDisabled = value;
        foreach (var part in grayScales ??= GetComponentsInChildren<IChangeGrayScale>(includeInactive: true))
            part.SetGrayScale(value);
    }

    public void SelectMask(bool selected)
    {
        selectMaskBackground.SetActive(selected);
        selectMaskForeground.SetActive(selected);
    }

    /// <summary>The selection shows through the mask alone.</summary>
    public void UpdateViewBySelected(bool selected)
    {
    }

    /// <summary>A tower card is never chosen apart from its selection.</summary>
    public void UpdateViewByChoosed(bool chosen)
    {
    }

    /// <summary>A tower card has no defender or character kind to show.</summary>
    public void UpdateDefenderOrCharacterType(bool isDefender)
    {
    }

    // A card that cannot be chosen turns grey, pale enough to swallow plain words, so each of its words is outlined.
    internal static Node Layout(TowerCardData card, TowerCardUpdateView view, int slot) =>
        Kit.Button($"Card{slot}", Tone.Neutral,
                Kit.Picture("SelectMaskBackground", Skins.Outline).Tinted(Palette.TextGold).Fill(-6).Inactive().Into(out view.selectMaskBackground),
                Kit.Column(
                        Kit.Stack(
                                Kit.Icon(null, 80).Named("IconShadow").Tinted(Palette.Ink.WithAlpha(0.5f)).Position(4, -4).Into(out view.iconShadow),
                                Kit.Icon(null, 80).Into(out view.icon))
                            .Size(88, 88),
                        Kit.Legible(Kit.Body("", 16).Wrap().Width(184)).Into(out view.txtDesc),
                        Kit.Row(CurrencyView.Price(20).Into(view.costViews), CurrencyView.Price(20).Into(view.costViews)).Gap(8),
                        Kit.Outlined(Kit.Caption("", 16).Named("UnlockCondition").Tinted(Palette.TextBad)).Into(out view.txtUnlockCondition))
                    .Gap(4),
                Kit.Picture("RarityFrame", Skins.Outline).Tinted(Palette.Ink).Fill().Into(out view.rarityFrame),
                Kit.Icon(Icons.Tick, 32).Named("SelectMaskForeground").At(Anchor.TopRight, -4, -4).Inactive().Into(out view.selectMaskForeground))
            .Size(208, 232)
            .With<GroupChangeGrayScale>()
            .With(view)
            .With(card)
            .Into(out card.button);
}
