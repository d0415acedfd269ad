namespace Vexhollow.Devevez;

/// <summary>
/// A rune tab of the hero room, with a list of free runes beside one of four panels: the worn overview, the detail of a
/// primary or of a secondary rune, or the craft panel. It only switches panels and announces equip presses; the hero
/// panel's live rune page is the rune tree, so nothing hosts this tab yet.
/// </summary>
public sealed class HeroRoomRuneTabView : View
{
    public enum PanelType
    {
        None = 0,
        PrimaryDetail = 1,
        SecondaryDetail = 2,
        Craft = 3,
        Equipped = 4,
    }

    internal Image primaryRuneImg = null!;
    internal Label primaryRuneText = null!;
    internal Label noPrimaryText = null!;
    internal Image secondaryRuneCombineImg = null!;
    internal Label secondaryRuneCombineTitle = null!;
    internal Label secondaryRuneCombineDescription = null!;
    internal Label noSecondaryText = null!;
    internal SceneObject equippedPanel = null!;
    internal HeroRoomRuneTabDetailPrimaryRuneView primaryRuneDetailPanel = null!;
    internal HeroRoomRuneTabDetailSecondaryRuneView secondaryRuneDetailPanel = null!;
    internal SceneObject craftPanel = null!;
    internal SceneObject filterPanel = null!;
    internal SceneObject runeListPanel = null!;
    internal HeroRoomRuneTabRuneListView runeListScript = null!;

    /// <summary>Further art of the tab, which the tab leaves as it is.</summary>
    internal SceneObject extraUIPanel = null!;

    private readonly SignalListeners listeners = new();
    private SceneObject? currentActivePanel;

    public PanelType currentPanelType { get; private set; }

    public Character? character { get; private set; }

    public Rune? updatedPrimaryRune { get; private set; }

    public Rune? updatedSecondaryRune { get; private set; }

    public void Init()
    {
        listeners.Add(ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>(), OnCharacterItemSelected);
        listeners.Add(ServiceLocator.Find<HeroRoomPrimaryRuneItemSelectedSignal>(), OnPrimaryRuneItemSelect);
        listeners.Add(ServiceLocator.Find<HeroRoomSecondaryRuneItemSelectedSignal>(), OnSecondaryRuneItemSelect);
        listeners.Add(ServiceLocator.Find<HeroRoomOpenCraftSecondaryRuneSignal>(), OnOpenCraftSecondaryRune);
        listeners.Add(ServiceLocator.Find<HeroRoomClearPrimaryRuneDetailViewSignal>(), () => ActiveAPanel(PanelType.PrimaryDetail));
        listeners.Add(ServiceLocator.Find<HeroRoomClearSecondaryRuneDetailViewSignal>(), () => ActiveAPanel(PanelType.SecondaryDetail));
        listeners.Add(ServiceLocator.Find<ActiveSecondaryRuneCombinedEffect>(), FillData);
        listeners.Add(ServiceLocator.Find<InactiveSecondaryRuneCombinedEffect>(), FillData);
        listeners.Add(ServiceLocator.Find<EquipPrimaryRuneSignal>(), OnEquipPrimaryRune);
        listeners.Add(ServiceLocator.Find<EquipSecondaryRuneSignal>(), OnEquipSecondaryRune);
        listeners.Add(ServiceLocator.Find<OnEquiRuneResponSuccedSignal>(), OnChangePrimaryRune);
        listeners.Add(ServiceLocator.Find<OnEquipSecondaryRuneResponSuccedSignal>(), OnChangeSecondaryRune);
        runeListScript.Init();
        primaryRuneDetailPanel.Init();
        secondaryRuneDetailPanel.Init();
    }

    public void ActiveAPanel(PanelType type)
    {
        var target = type switch
        {
            PanelType.Craft => craftPanel,
            PanelType.SecondaryDetail => secondaryRuneDetailPanel.Object,
            PanelType.PrimaryDetail => primaryRuneDetailPanel.Object,
            _ => equippedPanel,
        };
        currentPanelType = type is PanelType.None ? PanelType.Equipped : type;
        filterPanel.SetActive(type != PanelType.Craft);
        runeListPanel.SetActive(type != PanelType.Craft);
        if (target == currentActivePanel)
        {
            return;
        }

        currentActivePanel?.SetActive(false);
        target.SetActive(true);
        currentActivePanel = target;
    }

    public void OnCharacterItemSelected(Character hero)
    {
        character = hero;
        ActiveAPanel(PanelType.Equipped);
    }

    public void FillData(Character hero) => character = hero;

    /// <summary>The panels fill themselves from the same signal; the tab only brings the right one forward.</summary>
    public void OnPrimaryRuneItemSelect(Rune rune) => ActiveAPanel(PanelType.PrimaryDetail);

    public void OnSecondaryRuneItemSelect(Rune rune) => ActiveAPanel(PanelType.SecondaryDetail);

    public void OnOpenCraftSecondaryRune(Rune rune) => ActiveAPanel(PanelType.Craft);

    /// <summary>The tab draws nothing of the hero's runes itself, so it has nothing to redraw.</summary>
    public void RefreshData()
    {
    }

    /// <summary>The list marks its runes' use itself when the runes change.</summary>
    public void RefreshListRuneStatus()
    {
    }

    public void OnEquipPrimaryRune(Rune rune, bool isEquipped)
    {
        updatedPrimaryRune = rune;
        // Before a hero is chosen there is no hero id to announce; reading it would throw.
        if (character != null)
        {
            ServiceLocator.Find<OnEquiRuneResponSuccedSignal>()?.Dispatch(isEquipped, rune.Id, character.StaticId, 0);
        }
    }

    /// <summary>Announces the slot to take the rune from or put it in; with every secondary slot taken, asks which.</summary>
    public void OnEquipSecondaryRune(Rune rune, bool isEquipped)
    {
        updatedSecondaryRune = rune;
        // Before a hero is chosen there are no slots to read; reading them would throw.
        if (character == null)
        {
            return;
        }

        var announce = ServiceLocator.Find<OnEquipSecondaryRuneResponSuccedSignal>();
        if (isEquipped)
        {
            var slot = Enumerable.Range(1, 3).FirstOrDefault(slot => character.RuneIds[slot].Value == rune.Id, 1);
            announce?.Dispatch(true, rune.Id, character.StaticId, slot);
            return;
        }

        var empty = Enumerable.Range(1, 3).FirstOrDefault(slot => character.RuneIds[slot].Value < 1);
        if (empty > 0)
        {
            announce?.Dispatch(false, rune.Id, character.StaticId, empty);
            return;
        }

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<HeroRoomPopupReplaceRuneView>(
            new ReplaceRuneData(rune, character, GetListEquippedSecondaryRune()));
    }

    /// <summary>The hero's secondary runes, slot by slot.</summary>
    public List<Rune> GetListEquippedSecondaryRune() =>
    [
        // A slot naming a rune that the player no longer has would hand the replace popup an empty rune to draw.
        .. Enumerable.Range(1, 3).Select(slot => ServiceLocator.Get<PlayerGameDataMaster>().GetRuneById(character!.RuneIds[slot].Value))
            .OfType<Rune>(),
    ];

    /// <summary>Asks the views that draw the primary rune of the last press to draw it again from the player's data.</summary>
    public void OnChangePrimaryRune(bool isEquipped, int runeId, int heroId, int slot)
    {
        // Before any press there is no rune to name, and the signal would carry none to views that read its id.
        if (updatedPrimaryRune != null)
        {
            ServiceLocator.Find<UpdateSingleRuneSignal>()?.Dispatch(updatedPrimaryRune);
        }
    }

    /// <summary>A secondary rune's announcement changes nothing that the tab draws.</summary>
    public void OnChangeSecondaryRune(bool isEquipped, int runeId, int heroId, int slot)
    {
    }

    public void DisplayPrimaryEffect(bool isShown)
    {
        noPrimaryText.Object.SetActive(!isShown);
        primaryRuneImg.Object.SetActive(isShown);
        primaryRuneText.Object.SetActive(isShown);
    }

    public void DisplaySecondaryEffect(bool isShown)
    {
        noSecondaryText.Object.SetActive(!isShown);
        secondaryRuneCombineImg.Object.SetActive(isShown);
        secondaryRuneCombineDescription.Transform.Parent!.Object.SetActive(isShown);
    }

    public void FillSecondaryRuneRecipeImage(int recipeId) =>
        SpriteAtlases.GetSprite(secondaryRuneCombineImg, SpriteAtlases.RUNE_ATLAS, "UI_Rune_SecondarySymbol");

    internal static Node Layout(HeroRoomRuneTabView view) =>
        Kit.Row(
                Kit.Column(
                        Kit.Rect("Filters").Height(8).Into(out view.filterPanel),
                        Node.Of<HeroRoomRuneTabRuneListView>(HeroRoomRuneTabRuneListView.Layout).GrowY()
                            .Into(out view.runeListScript).Into(out view.runeListPanel))
                    .Width(280).GrowY(),
                Kit.Stack(
                        Kit.Well(
                                Kit.Row(Kit.Icon(null, 48).Into(out view.primaryRuneImg), Kit.Body("", 18).Into(out view.primaryRuneText),
                                    Kit.Caption("!!RUNE_NO_PRIMARY_EFFECT", 18).Into(out view.noPrimaryText)).Gap(8),
                                Kit.Row(Kit.Icon(null, 48).Into(out view.secondaryRuneCombineImg),
                                    Kit.Column(Kit.Caption("", 18).Into(out view.secondaryRuneCombineTitle),
                                        Kit.Body("", 18).Into(out view.secondaryRuneCombineDescription)),
                                    Kit.Caption("!!RUNE_NO_SECONDARY_EFFECT", 18).Into(out view.noSecondaryText)).Gap(8))
                            .Named("Equipped").Into(out view.equippedPanel),
                        Node.Of<HeroRoomRuneTabDetailPrimaryRuneView>(HeroRoomRuneTabDetailPrimaryRuneView.Layout)
                            .Into(out view.primaryRuneDetailPanel),
                        Node.Of<HeroRoomRuneTabDetailSecondaryRuneView>(HeroRoomRuneTabDetailSecondaryRuneView.Layout)
                            .Into(out view.secondaryRuneDetailPanel),
                        Node.Of<HeroRoomRuneTabCraftSecondaryRuneView>(HeroRoomRuneTabCraftSecondaryRuneView.Layout)
                            .Into(out view.craftPanel))
                    .GrowX(),
                Kit.Rect("Extra").Inactive().Into(out view.extraUIPanel))
            .Named("RuneTab").Gap(12);

    protected override void OnStart()
    {
        Array.ForEach([craftPanel, primaryRuneDetailPanel.Object, secondaryRuneDetailPanel.Object], panel => panel.SetActive(false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ActiveAPanel(PanelType.Equipped);
        runeListScript.switchBtn.Object.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        runeListScript.switchBtn.Object.SetActive(false);
    }

    // Only this view's own listeners go: dropping every listener of these signals would also silence the hero room's
    // other views that hear them and outlive this one.
    protected override void OnDestroy() => listeners.RemoveAll();
}
