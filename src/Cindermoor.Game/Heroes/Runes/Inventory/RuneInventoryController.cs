namespace Vexhollow.Devevez;

/// <summary>
/// The rune inventory of the hero room: which runes are selected, which are new, what the list holds, and the checks
/// made before each rune request is sent. It lives as long as the game.
/// </summary>
public sealed partial class RuneInventoryController : IDisposable
{
    private readonly RuneInventoryItemSelectedSignal _runeInventoryItemSelectedSignal;
    private readonly RunePowerUpResponseSignal _runePowerUpResponseSignal;
    private readonly RuneRerollSuccessSignal _runeRerollSuccessSignal;
    private readonly UpdateRuneDataSignal _updateRuneDataSignal;
    private readonly Dictionary<int, RuneInventoryItemView> _listSelectedRunes = [];

    private int _curNormalSelectedRuneID = -1;
    private int _maxCapacity = -1;
    private HashSet<int>? _listNewGainedRune;

    public RuneInventoryController()
    {
        _runeInventoryItemSelectedSignal = ServiceLocator.Get<RuneInventoryItemSelectedSignal>();
        _runePowerUpResponseSignal = ServiceLocator.Get<RunePowerUpResponseSignal>();
        _runeRerollSuccessSignal = ServiceLocator.Get<RuneRerollSuccessSignal>();
        _updateRuneDataSignal = ServiceLocator.Get<UpdateRuneDataSignal>();
        _runePowerUpResponseSignal.AddListener(OnPowerUpRuneResponse);
        _runeRerollSuccessSignal.AddListener(OnRerollSuccessSignal);
    }

    public RuneSelectionType CurrSelectType { get; private set; } = RuneSelectionType.Single;

    public int CurNormalSelectedRuneId => _curNormalSelectedRuneID;

    public Dictionary<int, RuneInventoryItemView> ListSelectedRunes => _listSelectedRunes;

    /// <summary>A tuning value below 1 is not kept, so that a table that arrives later still counts.</summary>
    public int MaxCapacity => _maxCapacity >= 1 ? _maxCapacity : _maxCapacity = MiscParams.GetInt("RuneInventoryCapacity");

    /// <summary>Counts the runes that heroes wear as well.</summary>
    public bool IsFull => Master.listRunes.Count >= MaxCapacity;

    /// <summary>Shared with the player data, which adds each rune gained in play; the first look sets the badge.</summary>
    public HashSet<int> ListNewGainedRune
    {
        get
        {
            if (_listNewGainedRune == null)
            {
                _listNewGainedRune = Master.ListNewGainedRune;
                Badges.NewRuneAvailable.Value = _listNewGainedRune.Count;
            }

            return _listNewGainedRune;
        }
    }

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private static BadgeNotificationsManager Badges => ServiceLocator.Get<BadgeNotificationsManager>();

    private static ToastMessage Toast => ServiceLocator.Get<ToastMessage>();

    /// <summary>Selects a list item, or unselects it when it is selected; either way the selection signal is raised.</summary>
    public void RequestSelectRune(RuneInventoryItemView nextSelectedRune)
    {
        var id = nextSelectedRune.RuneData!.Id;
        if (TryUnselectRune(id))
        {
            _runeInventoryItemSelectedSignal.Dispatch(nextSelectedRune);
            return;
        }

        if (CurrSelectType == RuneSelectionType.Single)
        {
            TryUnselectRune(_curNormalSelectedRuneID);
        }

        _listSelectedRunes[id] = nextSelectedRune;
        nextSelectedRune.SelectRune(CurrSelectType);
        _curNormalSelectedRuneID = id;
        _runeInventoryItemSelectedSignal.Dispatch(nextSelectedRune);
        if (ListNewGainedRune.Remove(id))
        {
            nextSelectedRune.SetActiveBadgeNotification(false);
            Badges.NewRuneAvailable.Value--;
        }
    }

    public bool TryUnselectRune(int runeID)
    {
        if (!_listSelectedRunes.Remove(runeID, out var view))
        {
            return false;
        }

        view.UnSelectRune();
        if (_curNormalSelectedRuneID == runeID)
        {
            _curNormalSelectedRuneID = -1;
        }

        return true;
    }

    public void ChangeListSelectedRuneToSellMode()
    {
        CurrSelectType = RuneSelectionType.Multiple;
        foreach (var (id, view) in _listSelectedRunes)
        {
            view.UnSelectRune();
            if (view.RuneData?.Id == id)
            {
                view.SelectRune(RuneSelectionType.Multiple);
            }
        }
    }

    /// <summary>Keeps only the rune selected last, if it still is.</summary>
    public void ChangeListSelectedRuneToNormalMode()
    {
        CurrSelectType = RuneSelectionType.Single;
        foreach (var view in _listSelectedRunes.Values)
        {
            view.UnSelectRune();
        }

        if (_curNormalSelectedRuneID < 1 || !_listSelectedRunes.TryGetValue(_curNormalSelectedRuneID, out var kept))
        {
            _listSelectedRunes.Clear();
            return;
        }

        _listSelectedRunes.Clear();
        _listSelectedRunes[_curNormalSelectedRuneID] = kept;
        if (kept.RuneData?.Id == _curNormalSelectedRuneID)
        {
            kept.SelectRune(RuneSelectionType.Single);
        }
    }

    /// <summary>
    /// The runes that no hero wears, by element: the chosen hero's element first, then the others in order. Within an
    /// element the runes that fit <paramref name="slotPriority"/> come first.
    /// </summary>
    public Dictionary<ElementType, List<Rune>> GetFilteredRuneListByElement(Func<IRune, bool>? filter, int slotPriority)
    {
        var result = new Dictionary<ElementType, List<Rune>>();
        // With no hero chosen, as outside the hero room, there is no element to put first: reading it would throw.
        if (ChosenHero?.StaticData is { } hero)
        {
            result[hero.Element] = [];
        }

        foreach (var element in Enum.GetValues<ElementType>().Where(element => element != ElementType.None))
        {
            result.TryAdd(element, []);
        }

        foreach (var rune in Master.listRunes.Values.Where(rune => !rune.IsUsed && filter?.Invoke(rune) != false))
        {
            result.TryAdd(rune.Element, []);
            result[rune.Element].Add(rune);
        }

        foreach (var group in result.Values)
        {
            group.Sort((left, right) => left.CompareTo(right, slotPriority));
        }

        return result;
    }

    public void Dispose()
    {
        _runePowerUpResponseSignal.RemoveListener(OnPowerUpRuneResponse);
        _runeRerollSuccessSignal.RemoveListener(OnRerollSuccessSignal);
    }

    private static Character? ChosenHero => ServiceLocator.Find<HeroRoomCharacterListView>()?.currentChosenCharacterData;
}
