/*
 * Three tiles for a league's row: a reward, a hero and a building. FillData hands a tile its
 * league number, its content and whether it is unlocked; the tile keeps these and greys its
 * pictures while locked. A later click reads the kept state: a locked tile dispatches
 * OnClickLockedItemSignal with its league, an unlocked one opens its own detail. Hero and building
 * tiles can also stand as empty places, through the FillData overload that takes a single bool.
 * Each layout assigns the view's fields through out arguments, so it has to run before FillData.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A league-up reward of a row of the league list; a locked league's tells at which league it comes.</summary>
public sealed class LeaguesRewardItemView : View
{
    internal Button btnRewardItem = null!;
    internal CurrencyView _currencyObj = null!;

    private Cost? _rewardData;
    private bool _isUnlocked;
    private int league;

    public void FillData(int league, Cost data, bool isUnlocked)
    {
        (this.league, _rewardData, _isUnlocked) = (league, data, isUnlocked);
        _currencyObj.UpdateView(data);
        // Set after UpdateView, so that the amount with its "x" is the text that stays.
        _currencyObj.UpdateValue("x" + FormatNumberHelper.ConvertToCurrencyNumber(data.Value));
        // Only an Image on this very object is greyed, and a tile without one is left as it is.
        // The flag is written both ways, so a tile filled again as unlocked gets its colour back.
        if (Object.GetComponent<Image>() is { } own)
            own.Grey = !isUnlocked;
    }

    internal static Node Layout(LeaguesRewardItemView view) =>
        Node.Of<CurrencyView>(CurrencyView.PlainTileLayout).Named("Reward").Into(out view._currencyObj)
            .Pressable().Into(out view.btnRewardItem).With(view);

    protected override void OnStart() => btnRewardItem.Clicked.AddListener(OnClick);

    protected override void OnDestroy() => btnRewardItem.Clicked.RemoveListener(OnClick);

    private void OnClick()
    {
        // LeaguesInfoPopupListView listens to this signal and shows a toast with the league
        // number. Find may give null, and then the click does nothing.
        if (!_isUnlocked)
            ServiceLocator.Find<OnClickLockedItemSignal>()?.Dispatch(league);
        else if (_rewardData is { } reward)
        {
            // The lookup serves only the log: a name missing from the database is reported, and
            // the click still goes on to the currency view.
            if (!ServiceLocator.Get<CurrenciesDatabase>().TryGetDataById(reward.Name, out _))
                Log.Error("Don't have " + reward.Name + " in currency database ");
            _currencyObj.OnSelfClick();
        }
    }
}

/// <summary>A hero that a league unlocks, or an empty place in the row's grid.</summary>
public sealed class LeaguesHeroItemView : BaseCharacterCardView
{
    internal Button btnHeroItem = null!;
    internal SceneObject emptySlot = null!;
    internal SceneObject characterObj = null!;

    private int heroId;
    private bool _isUnlocked;
    private int leagueNum;

    public void FillData(int league, int heroId, bool isUnlocked)
    {
        // Brings back the hero and the button first, in case this tile last stood as an empty
        // place.
        FillData(false);
        (leagueNum, this.heroId, _isUnlocked) = (league, heroId, isUnlocked);
        SetStaticId(heroId);
        Refresh();
        // The grey comes after Refresh, so that redrawing the card does not run over it.
        avatar.Grey = !isUnlocked;
        // OfType also drops nulls, so a card without one of these rarity parts is passed over.
        foreach (var part in new[] { rarityBG, rarityFrameOld }.OfType<SceneObject>())
        {
            // Takes at most the first two images of a part, inactive ones included; images further
            // down keep their colour.
            foreach (var image in part.GetComponentsInChildren<Image>(true).Take(2))
                image.Grey = !isUnlocked;
        }
    }

    /// <summary>
    /// Exactly one of the two objects is active afterwards. An empty place also turns its button
    /// off, because the league and hero id of an earlier fill are still kept and a click would use
    /// them.
    /// </summary>
    public void FillData(bool isPlaceHolder)
    {
        emptySlot.SetActive(isPlaceHolder);
        characterObj.SetActive(!isPlaceHolder);
        btnHeroItem.Interactable = !isPlaceHolder;
    }

    /// <summary>The glow behind the hero takes the hero's rarity, as the summons show it.</summary>
    public override void SetElement() => TintBackground(RarityColor);

    /// <summary>
    /// The empty place and the hero fill the same rectangle. The empty one starts inactive, so a
    /// new tile shows the hero side until FillData(true) swaps them.
    /// </summary>
    internal static Node ItemLayout(LeaguesHeroItemView view) =>
        Kit.Rect("Hero",
                EmptyPlace().Into(out view.emptySlot),
                Face(view, 11).Fill().Into(out view.characterObj))
            .Size(56, 64).Pressable().Into(out view.btnHeroItem).With(view);

    /// <summary>A faint outline where a league has no more to unlock, so that the grid keeps its shape without dark holes.</summary>
    internal static Node EmptyPlace() =>
        Kit.Picture("Empty", Skins.Outline).Tinted(Palette.TextMuted.WithAlpha(0.35f)).Fill(4).Inactive();

    protected override void OnStart() => btnHeroItem.Clicked.AddListener(OnClick);

    protected override void OnDestroy() => btnHeroItem.Clicked.RemoveListener(OnClick);

    private void OnClick()
    {
        if (!_isUnlocked)
            ServiceLocator.Find<OnClickLockedItemSignal>()?.Dispatch(leagueNum);
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterStaticInfoPopupView>(new object[] { heroId, 1 });
    }
}

/// <summary>A building that a league unlocks, or an empty place in the row's grid.</summary>
public sealed class LeaguesBuildingItemView : View
{
    /// <summary>
    /// Sprite name to fall back on when the atlas has none under the building's own icon name.
    /// </summary>
    public const string BUILDING_ICON_DEFAULT = "UI_Build_PlaceHolder";

    internal Button btnBuildingItem = null!;
    internal Image Icon = null!;
    internal Image Frame = null!;
    internal SceneObject emptySlot = null!;
    internal SceneObject buildingObj = null!;

    private int league;
    private bool _isUnlocked;

    public int BuildingId { get; private set; }

    public void FillData(int league, int buildingId, bool isUnlocked)
    {
        FillData(false);
        (this.league, BuildingId, _isUnlocked) = (league, buildingId, isUnlocked);
        if (ServiceLocator.Get<BuildingStatDatabase>().GetDataById(buildingId) is { } building)
        {
            // The sprite is set in the callback, once the atlas is at hand, while the grey on the
            // next lines is set at once and does not wait for it.
            SpriteAtlases.Load(SpriteAtlases.BUILDING_ICON_ATLAS, atlas =>
                Icon.Sprite = atlas.GetSprite(building.IconName) ?? atlas.GetSprite(BUILDING_ICON_DEFAULT));
            (Icon.Grey, Frame.Grey) = (!isUnlocked, !isUnlocked);
        }
    }

    /// <summary>
    /// Works as in the hero tile: one side is shown, and the button answers only while a building
    /// stands here.
    /// </summary>
    public void FillData(bool isPlaceHolder)
    {
        emptySlot.SetActive(isPlaceHolder);
        buildingObj.SetActive(!isPlaceHolder);
        btnBuildingItem.Interactable = !isPlaceHolder;
    }

    /// <summary>
    /// The button has no transition of its own, so switching it off for an empty place does not
    /// change how the tile looks.
    /// </summary>
    internal static Node Layout(LeaguesBuildingItemView view) =>
        Kit.Rect("Building",
                LeaguesHeroItemView.EmptyPlace().Into(out view.emptySlot),
                Kit.Rect("Shown",
                        Kit.Picture("Frame", Skins.Well).Fill().Into(out view.Frame),
                        Kit.Picture("Icon").Fill(6).Configure<Image>(image => image.PreserveAspect = true).Into(out view.Icon))
                    .Fill().Into(out view.buildingObj))
            .Size(52, 52).Pressable().Configure<Button>(button => button.Transition = Transition.None)
            .Into(out view.btnBuildingItem).With(view);

    protected override void OnStart() => btnBuildingItem.Clicked.AddListener(OnClick);

    protected override void OnDestroy() => btnBuildingItem.Clicked.RemoveListener(OnClick);

    private void OnClick()
    {
        if (!_isUnlocked)
            ServiceLocator.Find<OnClickLockedItemSignal>()?.Dispatch(league);
        else
        {
            Log.Info("Building popup");
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<BuildingStaticInfoPopupView>(BuildingId);
        }
    }
}
