namespace Vexhollow.Devevez;

/// <summary>
/// The rune page of the hero panel: the four slots of the chosen hero, its primary effect and the effect that its three
/// secondary runes make together. A tap on an open slot opens the inventory for that slot.
/// </summary>
public sealed partial class RuneTreePreviewController : View
{
    internal readonly List<RuneSlotView> _runeSlotViews = [];
    internal Image primaryEffectIcon = null!;
    internal Image secondaryEffectIcon = null!;
    internal Image secondaryEffectLock = null!;
    internal Button btnShowEffectInfo = null!;
    internal Button btnLockRuneSystem = null!;
    internal Label txtUnlockAt = null!;
    internal SceneObject runeSlotGroup = null!;
    internal RuneEffectInfoPanelView _runeEffectInfoPanel = null!;
    internal SceneObject idleSecondaryEffect = null!;

    /// <summary>The combined effect waking: its lock pops off, its symbol swells and its glow stays on.</summary>
    internal TimelinePlayer secondaryEffectAnim = null!;

    private readonly SignalListeners listeners = new();
    private RuneSlotView? _currentSelectedSlot;
    private Character? _currentSelectCharacter;
    private bool isListening;

    /// <summary>While the tree is shown locked, the player's level, at which the tree opens where it stands.</summary>
    private IDisposable? levelWatch;

    public RuneSlotView? CurRuneSlotView
    {
        get => _currentSelectedSlot;
        set
        {
            _currentSelectedSlot?.SelectSlot(false);
            _currentSelectedSlot = value;
            value?.SelectSlot(true);
        }
    }

    public RuneSlotView? currentSelectedSlot => _currentSelectedSlot;

    public RuneScreensManager? RuneScreensManager => ServiceLocator.Find<RuneScreensManager>();

    public SceneObject RuneSlotGroup => runeSlotGroup;

    public List<RuneSlotView> RuneSlotViews => _runeSlotViews;

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private static int SystemLevel => MiscParams.GetInt("RuneSystemPlayerLevelRequire");

    public void OnEnableWithCanvas()
    {
        if (Object.ActiveInHierarchy)
        {
            OnShown();
        }
    }

    public void OnDisableWithCanvas()
    {
        if (Object.ActiveInHierarchy)
        {
            OnHidden();
        }
    }

    /// <summary>Shows a hero; another hero than the one shown clears the slot that was selected.</summary>
    public void OnUpdateRuneTree(Character hero)
    {
        RefreshRuneTree(hero != _currentSelectCharacter);
        _currentSelectCharacter = hero;
        var stars = MiscParams.Instance.RuneSlotStarRequire;
        foreach (var (index, slot) in _runeSlotViews.Index())
        {
            var open = hero.Star.Value >= stars.ElementAtOrDefault(index);
            var rune = open && hero.RuneIds.ElementAtOrDefault(index)?.Value is >= 1 and var id ? Master.GetRuneById(id) : null;
            slot.SetUpView(open, index, rune);
        }

        UpdatePrimaryRuneEffect();
        UpdateSecondaryRuneEffect(isAnimated: false);
    }

    public void RefreshRuneTree(bool isUnSelectRuneSlot)
    {
        if (isUnSelectRuneSlot)
        {
            CurRuneSlotView = null;
        }

        _runeEffectInfoPanel.ClosePanel();
    }

    public void UpdatePrimaryRuneEffect()
    {
        var hero = _currentSelectCharacter;
        var rune = hero?.RuneIds[0].Value is >= 1 and var id ? Master.GetRuneById(id) : null;
        if (rune == null || ServiceLocator.Get<RuneEffectDatabase>().GetDataById(rune.EffectId) is not { } effect)
        {
            primaryEffectIcon.Object.SetActive(false);
            _runeEffectInfoPanel.SetPrimaryEffectDesc("");
            return;
        }

        primaryEffectIcon.Object.SetActive(true);
        _runeEffectInfoPanel.SetPrimaryEffectDesc(effect.EffectDescription);
        SpriteAtlases.GetSprite(primaryEffectIcon, SpriteAtlases.RUNE_ATLAS,
            $"UI_Rune_Icon_{rune.MainStat.StatType}_{rune.MainStat.Modifier.Type}");
    }

    public void UpdateSecondaryRuneEffect(bool isAnimated)
    {
        if (_currentSelectCharacter?.TryGetSecondaryRuneEffect(out var effect) == true)
        {
            _runeEffectInfoPanel.SetSecondaryEffectDesc(effect!.EffectDescription);

            // Also before the activation, which has no way to colour the symbol: left grey, a combined effect that has
            // just become active would look inactive until the hero is shown again.
            secondaryEffectIcon.Grey = false;
            if (isAnimated)
            {
                secondaryEffectAnim.Time = 0;
                secondaryEffectAnim.Play();
                return;
            }

            ResetSecondaryEffectAnim();
            secondaryEffectLock.Object.SetActive(false);
            idleSecondaryEffect.SetActive(true);
            return;
        }

        ResetSecondaryEffectAnim();
        secondaryEffectIcon.Grey = true;
        _runeEffectInfoPanel.SetSecondaryEffectDesc("");
        (secondaryEffectLock.Color, secondaryEffectLock.Transform.LocalScale) = (Color.White, Vector3.One);
        secondaryEffectLock.Object.SetActive(true);
        idleSecondaryEffect.SetActive(false);
    }

    private void ResetSecondaryEffectAnim()
    {
        secondaryEffectAnim.Stop();
        secondaryEffectAnim.Time = 0;
        secondaryEffectIcon.Transform.LocalScale = Vector3.One;
    }

    public void OnSwitchEquipRuneSuccess(Rune rune, bool isEquip)
    {
        var slot = _runeSlotViews.ElementAtOrDefault(rune.Slot);
        if (slot == null || _currentSelectCharacter is not { } hero)
        {
            return;
        }

        if (isEquip)
        {
            if (hero.RuneIds[rune.Slot].Value != rune.Id)
            {
                return;
            }

            slot.EquipRune(rune, isAnimate: true);
        }
        else
        {
            if (slot.EquipedRuneData?.Id != rune.Id)
            {
                return;
            }

            slot.UnEquipRune(isAnimate: true);
        }

        if (rune.RuneType == RuneType.Primary)
        {
            UpdatePrimaryRuneEffect();
        }
        else
        {
            UpdateSecondaryRuneEffect(isAnimated: true);
        }
    }

    /// <summary>A worn rune that was powered up or rerolled is drawn anew in its slot, its level with it.</summary>
    public void OnUpdateRuneData(Rune rune)
    {
        if (_runeSlotViews.ElementAtOrDefault(rune.Slot) is { EquipedRuneData: { } worn } slot && worn.Id == rune.Id)
        {
            slot.runeItemView.SetData(rune);
        }
    }

    public void OnRequestSelectSlot(RuneSlotView slot)
    {
        if (!slot.IsUnlocked)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!RUNE_DESC_LOCKED_SLOT", true, slot.GetRuneSlotName(),
                MiscParams.Instance.RuneSlotStarRequire.ElementAtOrDefault(slot.Position));
            return;
        }

        if (slot == _currentSelectedSlot)
        {
            RuneScreensManager?.HideAllInventoryView();
            return;
        }

        CurRuneSlotView = slot;
        RuneScreensManager?.GroupRuneBySlot();
        if (slot.EquipedRuneData is { } worn)
        {
            RuneScreensManager?.ShowRuneEquipedInfoPanelView(worn);
        }
        else
        {
            RuneScreensManager?.HideRuneEquipedInfoPanel();
        }
    }

    public void OnClickBtnLockRuneSystem() =>
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!RUNE_DESC_UNLOCK_FEATURE", true, SystemLevel);

    public void OpenRuneEffectInfoPanel()
    {
        if (_runeEffectInfoPanel.IsOpened)
        {
            runeSlotGroup.SetActive(true);
            _runeEffectInfoPanel.ClosePanel();
        }
        else
        {
            runeSlotGroup.SetActive(false);
            _runeEffectInfoPanel.OpenPanel();
        }
    }

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        OnShown();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnHidden();
    }

    protected override void OnDestroy()
    {
        listeners.RemoveAll();
        ServiceLocator.Withdraw(this);
    }

    private void OnShown()
    {
        var isOpen = Master.IsUnlockRuneSystem;
        btnLockRuneSystem.Object.SetActive(!isOpen);
        if (isOpen && !isListening)
        {
            isListening = true;
            listeners.Add(ServiceLocator.Find<RuneSlotSelectedSignal>(), OnRequestSelectSlot);
            listeners.Add(ServiceLocator.Find<RuneSwitchEquipSuccessSignal>(), OnSwitchEquipRuneSuccess);
            listeners.Add(ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>(), OnUpdateRuneTree);
            listeners.Add(ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>(), OnUpdateRuneTree);

            // Drawn anew only on equip changes and a change of hero, a slot would show a powered-up rune at its old level.
            listeners.Add(ServiceLocator.Find<UpdateRuneDataSignal>(), OnUpdateRuneData);
        }
        else if (!isOpen)
        {
            btnLockRuneSystem.Clicked.RemoveAllListeners();
            btnLockRuneSystem.Clicked.AddListener(OnClickBtnLockRuneSystem);
            txtUnlockAt.Text = UIText.Get("!!RUNE_SYSTEM_UNLOCK_AT", SystemLevel);

            // Locked until the room is left, the tree would refuse the slot tap that the runes' lesson, starting at this
            // level, asks for, and leave the player stuck in it.
            levelWatch ??= Master.playerData.level.Subscribe(_ => OpenAtLevel());
        }

        if (ServiceLocator.Find<HeroRoomCharacterListView>()?.currentChosenCharacterData is { } hero)
        {
            OnUpdateRuneTree(hero);
        }
    }

    private void OpenAtLevel()
    {
        if (levelWatch == null || !Master.IsUnlockRuneSystem)
            return;

        StopWatchingLevel();
        OnShown();
    }

    private void StopWatchingLevel()
    {
        levelWatch?.Dispose();
        levelWatch = null;
    }

    private void OnHidden()
    {
        StopWatchingLevel();
        listeners.RemoveAll();
        isListening = false;
        RuneScreensManager?.HideAllInventoryView();
    }
}
