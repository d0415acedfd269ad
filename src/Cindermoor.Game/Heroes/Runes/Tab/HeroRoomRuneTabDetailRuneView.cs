using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The rune chosen in the rune tab: its level and name, the price of its next level and the buttons to equip or remove
/// it. It changes nothing itself: equipping is passed on to the tab, and the level-up only checks the price.
/// </summary>
public abstract class HeroRoomRuneTabDetailRuneView : View
{
    internal Label titleTxt = null!;
    internal Label statChangeTxt = null!;
    /// <summary>The holder of the icon: the primary panel's <c>primaryRuneItem</c>, the secondary's <c>secondaryRuneItem</c>.</summary>
    private protected SceneObject runeItem = null!;
    internal Image runeIcon = null!;
    internal Button levelUpBtn = null!;
    internal Label levelUpCostTxt = null!;
    internal Image levelUpCurrencyIcon = null!;
    internal Button equipBtn = null!;
    internal Button unequipBtn = null!;
    internal Button sellBtn = null!;

    /// <summary>The rune's stats, which the panels leave as the layout has them.</summary>
    internal Label[] attributesArray = [];
    internal Label[] statTypeArray = [];
    internal Label[] addValueArray = [];

    private protected readonly SignalListeners listeners = new();

    public Character? character { get; private set; }

    /// <summary>The rune shown, or none: the primary panel's <c>primaryRune</c>, the secondary's <c>secondaryRune</c>.</summary>
    private protected Rune? shownRune;

    /// <summary>The currency that pays the next level: the rune's own, or that of its element where the player has it.</summary>
    public string levelUpCurrency { get; private set; } = "";

    protected abstract string MaxTitle { get; }

    protected abstract Signal<Rune, bool>? EquipSignal { get; }

    public virtual void Init()
    {
        equipBtn.Clicked.AddListener(OnEquipBtnClick);
        unequipBtn.Clicked.AddListener(OnUnEquipBtnClick);
        sellBtn.Clicked.AddListener(OnSellBtnClick);
        levelUpBtn.Clicked.AddListener(OnLevelUpClick);
        listeners.Add(ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>(), hero =>
        {
            character = hero;
            RefreshData();
        });
    }

    public void FillData(Rune rune)
    {
        shownRune = rune;
        RefreshData();
    }

    public virtual void RefreshData()
    {
        if (shownRune is not { } rune)
        {
            return;
        }

        var rows = rune.ProgressData.ListLevelData.Count;
        var name = rune.DisplayName.ToUpperInvariant();
        titleTxt.Text = rune.Level < rows ? string.Format(CultureInfo.InvariantCulture, "LEVEL {0} {1}", rune.Level, name) : MaxTitle + name;
        levelUpBtn.Object.SetActive(rune.Level < rows);
        if (rune.Level < rows)
        {
            ShowPrice(rune);
        }

        runeItem.SetActive(true);
        SpriteAtlases.GetSprite(runeIcon, SpriteAtlases.RUNE_ATLAS, rune.SpriteName);
        ShowButtons(rune);
    }

    public virtual void ClearData()
    {
        shownRune = null;
        levelUpCostTxt.Text = statChangeTxt.Text = titleTxt.Text = "";
        Array.ForEach([levelUpBtn.Object, runeItem, equipBtn.Object, unequipBtn.Object, sellBtn.Object], part => part.SetActive(false));
    }

    /// <summary>Keeps the rune that the signal carries when it is the one shown.</summary>
    protected void OnRuneUpdated(Rune rune)
    {
        if (shownRune?.Id == rune.Id)
        {
            FillData(rune);
        }
    }

    protected abstract void ShowButtons(Rune rune);

    // Only this view's own listeners go: dropping every listener of these signals would also silence the hero room's
    // other views that hear them and outlive this one.
    protected override void OnDestroy() => listeners.RemoveAll();

    private void ShowPrice(Rune rune)
    {
        var cost = rune.ProgressData.ListLevelData[rune.Level].LevelUpCost;
        levelUpCostTxt.Text = cost.ToString(CultureInfo.InvariantCulture);
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var currency = rune.StaticData.LevelUpCurrency;
        levelUpCurrency = player.HasCurrency(currency) ? currency : $"{currency}_{rune.Element}";
        var enough = player.GetResourceValue(levelUpCurrency) >= cost;
        levelUpBtn.Interactable = enough;
        levelUpCostTxt.Color = enough ? Color.White : Color.Red;
        if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(levelUpCurrency) is { } record)
        {
            SpriteAtlases.GetSprite(levelUpCurrencyIcon, SpriteAtlases.MAIN_ATLAS, record.IconName);
        }
        else
        {
            Log.Error("[ERROR] Currency " + levelUpCurrency + " not found.");
        }
    }

    /// <summary>Asks the tab to put the rune on the hero.</summary>
    public void OnEquipBtnClick() => Raise(isEquipped: false);

    /// <summary>Asks the tab to take the rune off the hero.</summary>
    public void OnUnEquipBtnClick() => Raise(isEquipped: true);

    /// <summary>Runes are sold from the rune inventory; here the button stays hidden and does nothing.</summary>
    public void OnSellBtnClick()
    {
    }

    private void Raise(bool isEquipped)
    {
        if (shownRune != null)
        {
            EquipSignal?.Dispatch(shownRune, isEquipped);
        }
    }

    public void OnLevelUpClick()
    {
        if (shownRune is not { } rune)
        {
            return;
        }

        // At the last level there is no row for a next one; reading it would throw.
        var cost = rune.ProgressData.ListLevelData.ElementAtOrDefault(rune.Level)?.LevelUpCost ?? 0;
        if (ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(levelUpCurrency) < cost)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_GOLD");
        }
    }

    protected static Node Frame(HeroRoomRuneTabDetailRuneView view, string name, params IEnumerable<Node?> extras) =>
        Kit.Well(
                Kit.Title("", 22).Named("Title").Into(out view.titleTxt),
                Kit.Rect("Rune", Kit.Picture("Icon").Fill().Into(out view.runeIcon)).Size(96).Into(out view.runeItem),
                Kit.Body("", 18).Named("Change").Into(out view.statChangeTxt),
                Kit.Row(
                        Kit.Button("ButtonLevelUp", Tone.Main, Kit.ButtonCaption("!!LEVEL_UP"),
                                Kit.Icon(null, 28).Into(out view.levelUpCurrencyIcon), Kit.Number("", 20).Into(out view.levelUpCostTxt))
                            .Into(out view.levelUpBtn),
                        Kit.Button("ButtonEquip", "!!EQUIP", Tone.Confirm).Into(out view.equipBtn),
                        Kit.Button("ButtonRemove", "!!REMOVE", Tone.Warning).Into(out view.unequipBtn),
                        Kit.Button("ButtonSell", "!!SELL", Tone.Neutral).Inactive().Into(out view.sellBtn))
                    .Gap(8))
            .Children(extras).Named(name).Gap(8);
}

/// <summary>A primary rune chosen in the rune tab.</summary>
public sealed class HeroRoomRuneTabDetailPrimaryRuneView : HeroRoomRuneTabDetailRuneView
{
    internal Label statDescriptionTxt = null!;

    public Rune? primaryRune => shownRune;

    internal SceneObject primaryRuneItem => runeItem;

    protected override string MaxTitle => "<color='#5be726'>MAX</color>  ";

    protected override Signal<Rune, bool>? EquipSignal => ServiceLocator.Find<EquipPrimaryRuneSignal>();

    public override void Init()
    {
        base.Init();
        listeners.Add(ServiceLocator.Find<HeroRoomClearPrimaryRuneDetailViewSignal>(), ClearData);
        listeners.Add(ServiceLocator.Find<HeroRoomPrimaryRuneItemSelectedSignal>(), OnPrimaryRuneItemClick);
        listeners.Add(ServiceLocator.Find<UpdateSingleRuneSignal>(), OnRuneUpdated);
    }

    public void OnPrimaryRuneItemClick(Rune rune) => FillData(rune);

    public override void ClearData()
    {
        base.ClearData();
        statDescriptionTxt.Text = "";
    }

    internal static Node Layout(HeroRoomRuneTabDetailPrimaryRuneView view) =>
        Frame(view, "PrimaryDetail", Kit.Body("", 18).Named("Description").Into(out view.statDescriptionTxt));

    protected override void ShowButtons(Rune rune)
    {
        equipBtn.Object.SetActive(!rune.IsUsed);
        unequipBtn.Object.SetActive(character?.RuneIds.ElementAtOrDefault(0)?.Value == rune.Id);
    }
}

/// <summary>A secondary rune chosen in the rune tab, which can also be taken to the craft panel.</summary>
public sealed class HeroRoomRuneTabDetailSecondaryRuneView : HeroRoomRuneTabDetailRuneView
{
    internal Button craftBtn = null!;
    internal RectTransform statsList = null!;
    internal HeroRoomRuneTabDetailSecondaryRuneStatView secondaryRuneStatPrefab = null!;

    public Rune? secondaryRune => shownRune;

    internal SceneObject secondaryRuneItem => runeItem;

    protected override string MaxTitle => "<color='#5be726'>MAX</color> ";

    protected override Signal<Rune, bool>? EquipSignal => ServiceLocator.Find<EquipSecondaryRuneSignal>();

    public override void Init()
    {
        base.Init();
        craftBtn.Clicked.AddListener(OnCraftBtnClick);
        listeners.Add(ServiceLocator.Find<HeroRoomClearSecondaryRuneDetailViewSignal>(), ClearData);
        listeners.Add(ServiceLocator.Find<HeroRoomSecondaryRuneItemSelectedSignal>(), OnSecondaryRuneItemClick);
        listeners.Add(ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>(), OnRuneUpdated);
    }

    public void OnSecondaryRuneItemClick(Rune rune) => FillData(rune);

    /// <summary>Takes the rune to the craft panel.</summary>
    public void OnCraftBtnClick()
    {
        if (shownRune != null)
        {
            ServiceLocator.Find<HeroRoomOpenCraftSecondaryRuneSignal>()?.Dispatch(shownRune);
        }
    }

    public override void ClearData()
    {
        base.ClearData();
        for (var child = statsList.ChildCount - 1; child >= 0; child--)
        {
            Destroy(statsList.GetChild(child).Object);
        }

        craftBtn.Object.SetActive(false);
    }

    internal static Node Layout(HeroRoomRuneTabDetailSecondaryRuneView view) =>
        Frame(view, "SecondaryDetail",
            Kit.Column().Named("Stats").Do(stats => view.statsList = stats.RectTransform),
            Node.Prototype<HeroRoomRuneTabDetailSecondaryRuneStatView>(HeroRoomRuneTabDetailSecondaryRuneStatView.Layout).Inactive()
                .Into(out view.secondaryRuneStatPrefab),
            Kit.Button("ButtonCraft", "!!REROLL", Tone.Neutral).Into(out view.craftBtn));

    protected override void ShowButtons(Rune rune)
    {
        var worn = character != null && Enumerable.Range(1, 3).Any(slot => character.RuneIds.ElementAtOrDefault(slot)?.Value == rune.Id);
        unequipBtn.Object.SetActive(worn);
        equipBtn.Object.SetActive(!worn);
        craftBtn.Object.SetActive(true);
    }
}

/// <summary>One sub-stat of a secondary rune: its name and its amount.</summary>
public sealed class HeroRoomRuneTabDetailSecondaryRuneStatView : View
{
    internal Label nameText = null!;
    internal Label amountText = null!;

    internal static Node Layout(HeroRoomRuneTabDetailSecondaryRuneStatView view) =>
        Kit.Row(Kit.Body("", 18).Into(out view.nameText), Kit.Spacer(), Kit.Number("", 18).Into(out view.amountText))
            .Named("SecondaryStat").Gap(8);
}
