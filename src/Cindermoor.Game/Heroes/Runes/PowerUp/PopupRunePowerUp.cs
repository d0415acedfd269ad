/*
 * Carries one rune's power-ups and rerolls from request to ending. FillData takes the services and
 * the rune and draws the popup, Open listens for answers, and Close stops an automatic run and
 * drops the listeners. PowerUpRune sends a request, clears _powerUpDone and locks the buttons.
 * OnPowerUpResponse plays success or failure, while OnPowerUpFailed resets the bar; both hand it
 * OnEndingOver, which unlocks the buttons and sets the flag that the automatic run waits on.
 * Answers for a rune with another Id than the shown one play no ending.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Powers one rune up a level at a time and rerolls its sub-stats. The server decides whether a power-up takes: the bar
/// runs while the request waits, and ends in success or failure when the answer is known.
/// </summary>
public sealed partial class PopupRunePowerUp : BasePopupView
{
    internal CurrencyViewWithEffect goldCurrencyView = null!;
    internal CurrencyViewWithEffect crystalCurrencyView = null!;
    internal RuneItemView runeItemView = null!;
    internal Label txtTitle = null!;
    internal Label txtRarity = null!;
    internal Label txtEffectDesc = null!;
    internal Label txtPowerUpChance = null!;
    internal SceneObject txtNotifyMaxSubStat = null!;
    internal SceneObject txtNotifyMaxLevel = null!;
    internal RuneMainStatItemView mainStat = null!;
    internal readonly List<RuneSubStatItemView> listSubStats = [];
    internal Button btnAuto = null!;
    internal Button btnPowerUp = null!;
    internal Button btnRerollStats = null!;
    internal Button btnCancel = null!;
    internal CurrencyView powerUpCurrencyView = null!;
    internal CurrencyView rerollStatCurrencyView = null!;
    internal CanvasGroup _groupButton = null!;

    private readonly SignalListeners listeners = new();
    private PlayerData _playerData = null!;
    private RuneInventoryController _runeInventoryController = null!;
    private RuneLevelUpSuccesRateDatabase _runeLevelUpSuccessRateDatabase = null!;
    /// <summary>
    /// The caller's own object, not a copy, which is why StartAutoPowerUp clones it to have an
    /// earlier state to compare with.
    /// </summary>
    private Rune _runeData = null!;
    /// <summary>
    /// The pending wait for the bar to be ready for its ending. A new answer, a failure or a new
    /// filling disposes the former one.
    /// </summary>
    private IDisposable? _prepareProcessObservable;
    /// <summary>
    /// False from an accepted request until OnEndingOver. Meanwhile CloseMe refuses to close, and
    /// the automatic run waits.
    /// </summary>
    private bool _powerUpDone = true;
    private RunePowerUpResponseSignal? _runePowerUpResponseSignal;
    private RuneRerollSuccessSignal? _runeRerollSuccessSignal;

    /// <summary>The success rates of the shown rune's type, by level.</summary>
    private Dictionary<int, RuneLevelUpSuccessRateData> _runeLevelUpSuccessRateDatas = [];

    private ILocalizationManager? _localizationManager;

    public Rune RuneData => _runeData;

    public bool IsPowerUpDone => _powerUpDone;

    /// <summary>The level text of a sub-stat still to come: the next level, or the level that brings it.</summary>
    public static string GetRequiredLevelUnlockBonusStat(RarityType rarity, int positionStat, int currLevel)
    {
        // Rows pair a level with a count of sub-stats. With 3→1 and 6→2, position 2 gives "Lvl 6"
        // at level 4 and the next-level text at level 5; from level 6 on no row fits, and the text
        // is empty.
        var rows = ServiceLocator.Get<RuneStatAmountDatabase>().GetDataById(rarity)?.ListStatAmountBaseLevel ?? [];
        foreach (var (level, count) in rows)
        {
            if (count == positionStat && level > currLevel)
            {
                return level == currLevel + 1 ? UIText.Get("!!NEXT_LEVEL") : UIText.Get("Lvl {0}", level);
            }
        }

        return "";
    }

    /// <summary>
    /// Takes the count in the last row as the maximum, so it relies on the rows standing in rising
    /// order. A rarity without rows counts as not full.
    /// </summary>
    public static bool CheckMaxSubStat(Rune rune) =>
        ServiceLocator.Get<RuneStatAmountDatabase>().GetDataById(rune.Rarity)?.ListStatAmountBaseLevel is { Count: > 0 } rows
        && rune.SubStats.Count >= rows.Last().Value;

    /// <summary>The band that the odds of the next power-up fall in; the odds themselves are not shown.</summary>
    public string GetPowerUpChance()
    {
        if (!_runeLevelUpSuccessRateDatas.TryGetValue(_runeData.Level, out var row))
        {
            return "";
        }

        // Each counted failure adds the row's change to its base rate: a rate of 40, a change of 5
        // and three failures make 55.
        var odds = (row.SuccessRateChange * _playerData.CountTimePowerUpRuneFail) + row.SuccessRate;
        // The first threshold reached wins, so the list must run from high to low. With 80, 50,
        // 20, odds of 55 pick 50; in rising order they would stop at 20. Odds below every
        // threshold give an empty text.
        foreach (var threshold in MiscParams.Instance.RunePowerUpChance)
        {
            if (odds >= threshold)
            {
                return Localized("!!RUNE_DESC_SUCCESS_RATE_" + threshold.ToString(CultureInfo.InvariantCulture));
            }
        }

        return "";
    }

    public override void FillData(object data)
    {
        // Comes first, because the lines below need the player data and the rate table that it
        // fetches.
        TakeServices();
        _runeData = (Rune)data;
        // A rune type without rates gets an empty table, which leaves the chance text blank.
        _runeLevelUpSuccessRateDatas = _runeLevelUpSuccessRateDatabase.GetDataById(_runeData.RuneType) ?? [];
        mainStat.ResetProcess(0, null);
        powerUpCurrencyView.neadToCheckEnough = rerollStatCurrencyView.neadToCheckEnough = true;
        goldCurrencyView.UpdateView(
            _playerData.GetResourceValue(_runeData.StaticData.LevelUpCurrency), _runeData.StaticData.LevelUpCurrency);
        crystalCurrencyView.UpdateView(
            _playerData.GetResourceValue(_runeData.StaticData.RerollCurrency), _runeData.StaticData.RerollCurrency);
        // An ending still waiting for the bar belongs to the previous filling and must not play on
        // this one.
        _prepareProcessObservable?.Dispose();
        RefreshGroupButton();
        RefreshView();
    }

    public override void Open()
    {
        base.Open();
        // FillData has normally looked this signal up already; it is searched for again only if
        // none was found then.
        listeners.Add(_runePowerUpResponseSignal ??= ServiceLocator.Find<RunePowerUpResponseSignal>(), OnPowerUpResponse);
        listeners.Add(_runeRerollSuccessSignal ??= ServiceLocator.Find<RuneRerollSuccessSignal>(), OnRerollResponse);
        listeners.Add(ServiceLocator.Find<RunePowerUpFailedSignal>(), OnPowerUpFailed);
    }

    public override void Close()
    {
        // Forced, this stops the routine and, if the level has changed since the run began, shows
        // the result popup. Without a run it returns at once.
        CompleteAutoPowerUp(isForce: true);
        listeners.RemoveAll();
        base.Close();
    }

    public override void CloseMe()
    {
        // Both tests are needed: a single power-up has no routine, and an automatic run has
        // moments between two steps when the flag is true.
        if (_autoPowerUpCoroutine != null || !_powerUpDone)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!WAIT_FINISH_POWERUP_RUNE");
            return;
        }

        base.CloseMe();
    }

    public void RefreshGroupButton()
    {
        SetGroupInteractable(true);
        btnRerollStats.Interactable = true;
    }

    /// <summary>The action buttons take no taps while a power-up runs.</summary>
    private void SetGroupInteractable(bool isInteractable) => _groupButton.Interactable = isInteractable;

    public void RefreshView()
    {
        var rune = _runeData;
        runeItemView.SetData(rune);
        txtTitle.Text = rune.DisplayName;
        txtRarity.Text = "!!" + rune.Rarity.ToString().ToUpperInvariant();
        txtEffectDesc.Text = rune.EffectId >= 1 && ServiceLocator.Get<RuneEffectDatabase>().GetDataById(rune.EffectId) is { } effect
            ? effect.EffectDescription : "";
        rerollStatCurrencyView.UpdateView(rune.RerollStatsCostValue, rune.StaticData.RerollCurrency);
        // One less than the number of entries: a list of 16 gives 15 as the top level.
        var maxLevel = rune.ProgressData.ListLevelData.Count - 1;
        mainStat.SetData(rune.Level, maxLevel, rune.MainStat);
        foreach (var (index, row) in listSubStats.Index())
        {
            if (index < rune.SubStats.Count)
            {
                var line = rune.SubStats[index];
                row.Object.SetActive(true);
                row.SetStatData(line, isOn => OnLockToggle(line, isOn));
            }
            else
            {
                row.Object.SetActive(true);
                // The table counts positions from 1, so the row at index 2 asks for the level that
                // brings the third sub-stat.
                row.SetRequiredLevel(GetRequiredLevelUnlockBonusStat(rune.Rarity, index + 1, rune.Level));
            }
        }

        var isTop = rune.IsMaxLevel;
        Array.ForEach([btnPowerUp.Object, btnAuto.Object, txtPowerUpChance.Object], part => part.SetActive(!isTop));
        txtNotifyMaxLevel.SetActive(isTop);
        txtNotifyMaxSubStat.SetActive(!isTop && CheckMaxSubStat(rune));
        // Cancel is not among the parts switched off above, so it is hidden here, in case a run
        // has just reached the top. The price and chance below sit in hidden parts and need no
        // update.
        if (isTop)
        {
            btnCancel.Object.SetActive(false);
            return;
        }

        powerUpCurrencyView.UpdateView(rune.PowerUpCost);
        txtPowerUpChance.Text = GetPowerUpChance();
    }

    public void UpdateResourceView()
    {
        goldCurrencyView.UpdateValue(_playerData.GetResourceValue(_runeData.StaticData.LevelUpCurrency), isAnim: true);
        crystalCurrencyView.UpdateValue(_playerData.GetResourceValue(_runeData.StaticData.RerollCurrency), isAnim: true);
    }

    /// <summary>Starts one power-up; false when the inventory refused it, with its own toast.</summary>
    public bool PowerUpRune()
    {
        // Asked before any state changes, so a refusal leaves bar and buttons as they were, and
        // its false ends the loop of an automatic run.
        if (!_runeInventoryController.RequestPowerUpRune(_runeData))
        {
            return false;
        }

        // Must be false before this returns true, because AutoPowerUp waits on the flag right
        // afterwards and would otherwise go straight to its next request.
        _powerUpDone = false;
        mainStat.PrepareProcessEffect(1);
        SetGroupInteractable(false);
        return true;
    }

    /// <summary>
    /// The success callback switches the button off; OnRerollResponse or RefreshGroupButton
    /// switches it on again.
    /// </summary>
    public void OnClickBtnRerollStats() =>
        _runeInventoryController.RequestRerollSubStats(_runeData, onFailed: null, onSuccess: () => btnRerollStats.Interactable = false);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Registered so that PopupRuneAutoPowerUp can find this popup and start a run on it;
        // OnDestroy withdraws it.
        ServiceLocator.Replace(this);
        btnPowerUp.Clicked.AddListener(OnClickPowerUp);
        btnAuto.Clicked.AddListener(OnClickAuto);
        btnCancel.Clicked.AddListener(OnClickBtnCancel);
        btnRerollStats.Clicked.AddListener(OnClickBtnRerollStats);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a popup that is destroyed without having been closed.
        listeners.RemoveAll();
        btnPowerUp.Clicked.RemoveListener(OnClickPowerUp);
        btnAuto.Clicked.RemoveListener(OnClickAuto);
        btnCancel.Clicked.RemoveListener(OnClickBtnCancel);
        ServiceLocator.Withdraw(this);
    }

    /// <summary>Looked up at each filling, so that a popup kept between openings works with the services of the day.</summary>
    private void TakeServices()
    {
        _playerData = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        _runeInventoryController = ServiceLocator.Get<RuneInventoryController>();
        _runeLevelUpSuccessRateDatabase = ServiceLocator.Get<RuneLevelUpSuccesRateDatabase>();
        _runePowerUpResponseSignal = ServiceLocator.Find<RunePowerUpResponseSignal>();
        _runeRerollSuccessSignal = ServiceLocator.Find<RuneRerollSuccessSignal>();
        _localizationManager = ServiceLocator.Find<ILocalizationManager>();
    }

    /// <summary>
    /// Without a localization manager, or when it returns null, the key itself is shown.
    /// </summary>
    private string Localized(string key) => _localizationManager?.GetText(key) ?? key;

    private void OnClickPowerUp() => PowerUpRune();

    private void OnClickAuto() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRuneAutoPowerUp>(_runeData);

    private void OnLockToggle(RuneStat line, bool isOn)
    {
        if (!isOn)
        {
            // Dispatched on switching off, even while the reroll button is disabled and the
            // selection below stays unchanged.
            ServiceLocator.Find<ClientEventSignal>()?.Dispatch("CLIENT_LOCK_RUNE", null);
        }

        // The button is off while a reroll is under way; the selection and its price then stay as
        // they are.
        if (btnRerollStats.Interactable)
        {
            _runeData.SelectSubStatToReroll(line, isOn);
            // Read after the selection has changed, so that the price shown belongs to the new
            // one.
            rerollStatCurrencyView.UpdateView(_runeData.RerollStatsCostValue, _runeData.StaticData.RerollCurrency);
        }
    }

    /// <summary>Plays the ending once the bar has reached the point where it waits.</summary>
    private void OnPowerUpResponse(Rune rune, bool isSuccess)
    {
        // Just the latest answer may play an ending. Take(1) ends the wait after the first ready
        // signal, so the bar's next run cannot play this answer again.
        _prepareProcessObservable?.Dispose();
        _prepareProcessObservable = mainStat.PrepareProcessDone.Where(done => done).Take(1).Subscribe(_ =>
        {
            // Compared when the bar is ready, not when the answer arrives, so it is the rune shown
            // at that moment that counts.
            if (rune.Id != _runeData.Id)
            {
                return;
            }

            if (isSuccess)
            {
                // The bar gets RefreshView along with OnEndingOver, so the effect sets the moment
                // at which the new level is drawn.
                mainStat.SuccessProcessEffect(RefreshView, OnEndingOver);
            }
            else
            {
                mainStat.FailProcessEffect(null, OnEndingOver);
            }

            // Runs for both outcomes, right after the effect is started and without waiting for it
            // to end.
            UpdateResourceView();
        });
    }

    /// <summary>
    /// A power-up that got no answer raises no ending, so the popup lets go here: the bar resets, the buttons take taps
    /// again, an automatic run stops, and the player is told.
    /// </summary>
    private void OnPowerUpFailed(Rune rune, int code)
    {
        if (rune.Id != _runeData.Id)
        {
            return;
        }

        _prepareProcessObservable?.Dispose();
        // Set before the reset, whose callback lets a waiting AutoPowerUp go on: its loop then
        // finds the flag and stops instead of sending another request. StartAutoPowerUp clears it
        // for the next run.
        _cancelAutoPowerUp = true;
        mainStat.ResetProcess(0, OnEndingOver);
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!RUNE_POWER_UP_NO_ANSWER");
    }

    private void OnEndingOver()
    {
        // In an automatic run the buttons unlock here between steps, and the next accepted request
        // locks them again.
        SetGroupInteractable(true);
        _powerUpDone = true;
    }

    private void OnRerollResponse(Rune rune)
    {
        if (rune.Id != _runeData.Id)
        {
            return;
        }

        UpdateResourceView();
        RefreshView();
        // Comes last: while RefreshView fills the rows the button is still off, so a toggle
        // callback raised by the filling would not alter the selection.
        btnRerollStats.Interactable = true;
    }
}
