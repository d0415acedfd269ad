/*
 * Keeps the top bar in step with the player's data: level, name, trophies and one counter per
 * currency. OnStart fills the bar once and then subscribes to the signals that refresh single
 * parts of it, while OnEnable and OnDisable follow the current screen, which decides which
 * counters show and on which side. Counters are found by position, so listCurrencies must keep the
 * order of Currencies. The view registers itself with ServiceLocator in OnCreate and withdraws in
 * OnDestroy.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The bar at the top of the base screens: who the player is, and what they own.</summary>
public sealed partial class PlayerProfileView : View
{
    /// <summary>
    /// The order is a contract: a currency's index here is also its counter's index in
    /// listCurrencies.
    /// </summary>
    public static readonly string[] Currencies = [CurrencyData.GOLD, CurrencyData.GEM, CurrencyData.FOOD, CurrencyData.ENERGY];

    /// <summary>
    /// Filled by Layout, one counter per currency, before OnCreate hides them.
    /// </summary>
    internal readonly List<CurrencyViewWithCapacity> listCurrencies = [];
    internal Button? btnPlayerProfile;
    internal Image imgAvatar = null!;
    internal Label txtLevel = null!;
    internal Label txtPlayerName = null!;
    internal Label txtCurrentTrophyPoint = null!;
    internal LayoutGroup currencyLayout = null!;

    /// <summary>The player's picture on the plate.</summary>
    public RectTransform Portrait => imgAvatar.RectTransform;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>
    /// Runs at start and again on GetPlayerDataSignal. While there is no player data it returns
    /// early and leaves the bar as it was.
    /// </summary>
    public void SetupData()
    {
        if (ServiceLocator.Find<PlayerGameDataMaster>() is not { playerData: { } player })
        {
            return;
        }

        txtLevel.Text = player.level.Value.ToString("n0", CultureInfo.InvariantCulture);
        txtPlayerName.Text = player.PlayerName;
        Array.ForEach(Currencies, ShowAmount);
        OnChangeLeague();
    }

    /// <summary>
    /// A screen that matches none of the three checks leaves the counters as the previous screen
    /// set them. Gold and gems are not hidden here.
    /// </summary>
    public void OnScreenChange(Screen screen)
    {
        if (screen is HeroRoomScreen or SummonInfoPanelView)
        {
            SetActiveCurrencyView(CurrencyData.FOOD, false);
            SetActiveCurrencyView(CurrencyData.ENERGY, false);
            currencyLayout.Alignment = Anchor.Left;
        }

        if (screen is BuildModeView)
        {
            SetActiveCurrencyView(CurrencyData.FOOD, false);
            SetActiveCurrencyView(CurrencyData.ENERGY, false);
            currencyLayout.Alignment = Anchor.Right;
        }

        if (screen is MainModeView or PopupAllGameMode)
        {
            ShowUnlockedCounters();
        }
    }

    /// <summary>
    /// A currency without a counter is ignored.
    /// </summary>
    public void OnCurrencyCapacityChange(string currencyName, long capacity) =>
        CounterOf(currencyName)?.UpdateCurrencyCapacity(capacity);

    public void OpenPlayerInformationPopup() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());

    /// <summary>
    /// The new name is read from the player data, not from the arguments, so the data must already
    /// hold it when the signal fires.
    /// </summary>
    public void OnChangeUserName(string oldName, bool isChangeName)
    {
        if (isChangeName)
        {
            txtPlayerName.Text = Player.PlayerName;
        }
    }

    public void OnChangeLeague()
    {
        // The current count is the fallback, so with no saved count the two are equal and nothing
        // is animated.
        var previous = ServiceLocator.Get<ISaveData>().Get(SaveKeys.OLD_TROPHY, Player.Trophy);
        if (previous == Player.Trophy)
        {
            ShowTrophies(previous);
        }
        else
        {
            // With 120 saved and 150 now, the label waits 1.5 seconds and then counts from 120 to
            // 150 within one second, each step going through ShowTrophies.
            Tween.To(() => previous, ShowTrophies, Player.Trophy, 1).SetDelay(1.5f).SetTarget(this);
        }
    }

    /// <summary>
    /// An index outside the list does nothing.
    /// </summary>
    public void SetActiveCurrencyView(int index, bool active) =>
        listCurrencies.ElementAtOrDefault(index)?.Object.SetActive(active);

    public void SetActiveCurrencyView(string currencyName, bool active) => CounterOf(currencyName)?.Object.SetActive(active);

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
        // Counters start hidden, so that none shows before a screen or the unlock rules ask for
        // it.
        listCurrencies.ForEach(counter => counter.Object.SetActive(false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSettledAmounts();
        // Paired with OnDisable, so a disabled bar does not react to screen changes. The signals
        // added in OnStart stay connected until OnDestroy instead.
        ServiceLocator.Find<ScreenManager>()?.OnCurrentScreenChange.AddListener(OnScreenChange);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ServiceLocator.Find<ScreenManager>()?.OnCurrentScreenChange.RemoveListener(OnScreenChange);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetupData();
        Array.ForEach(Currencies, Follow);
        // AddTo ties the subscription to this view's lifetime, so OnDestroy has no line for it.
        Player.level.Subscribe(level => txtLevel.Text = $"{level}").AddTo(this);
        ServiceLocator.Find<CurrencyCapacityChangeSignal>()?.AddListener(OnCurrencyCapacityChange);
        ServiceLocator.Find<GetPlayerDataSignal>()?.AddListener(SetupData);
        ServiceLocator.Find<SetUserNameResponseSignal>()?.AddListener(OnChangeUserName);
        ServiceLocator.Find<UpdateLeagueTrophySignal>()?.AddListener(OnChangeLeague);
        ServiceLocator.Find<ThroneRoomShowUpSignal>()?.AddListener(OnCheckUpdateResource);
        ServiceLocator.Find<ClosePopupSignal>()?.AddListener(OnPopupClosed);
        btnPlayerProfile?.Clicked.AddListener(OpenPlayerInformationPopup);
        ServiceLocator.Find<ShopController>()?.CheckSaleOffOffer();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        delayToUpdateCurrency?.Dispose();
        ServiceLocator.Withdraw(this);
        // Each signal listener added in OnStart needs its removal here, or the signal would go on
        // calling a destroyed view.
        ServiceLocator.Find<CurrencyCapacityChangeSignal>()?.RemoveListener(OnCurrencyCapacityChange);
        ServiceLocator.Find<GetPlayerDataSignal>()?.RemoveListener(SetupData);
        ServiceLocator.Find<SetUserNameResponseSignal>()?.RemoveListener(OnChangeUserName);
        ServiceLocator.Find<UpdateLeagueTrophySignal>()?.RemoveListener(OnChangeLeague);
        ServiceLocator.Find<ThroneRoomShowUpSignal>()?.RemoveListener(OnCheckUpdateResource);
        ServiceLocator.Find<ClosePopupSignal>()?.RemoveListener(OnPopupClosed);
    }

    /// <summary>
    /// Only adapts the signal's signature: whichever popup closed, the amounts are checked again.
    /// </summary>
    private void OnPopupClosed(BasePopupView? popup) => OnCheckUpdateResource();

    /// <summary>
    /// An unknown currency gives index -1, for which ElementAtOrDefault returns null, so callers
    /// must allow for null.
    /// </summary>
    private CurrencyViewWithCapacity? CounterOf(string currency) =>
        listCurrencies.ElementAtOrDefault(Array.IndexOf(Currencies, currency));

    /// <summary>
    /// Only for names from Currencies: with another name the lookup gives null and this throws.
    /// </summary>
    private void ShowAmount(string currency) => CounterOf(currency)!.UpdateValue(Shown(currency));

    private void ShowTrophies(int count) => txtCurrentTrophyPoint.Text = FormatNumberHelper.ConvertToCurrencyNumber(count);

    private void ShowUnlockedCounters()
    {
        // All are shown first and then food and energy are narrowed by the rules: food needs the
        // dungeon feature, energy the campaign. Without a rule manager all of them stay visible.
        listCurrencies.ForEach(counter => counter.Object.SetActive(true));
        currencyLayout.Alignment = Anchor.Right;
        if (ServiceLocator.Find<TutorialRuleManager>() is { } rules)
        {
            SetActiveCurrencyView(CurrencyData.FOOD, rules.CheckFeatureUnlocked(FeatureType.dungeon, ""));
            SetActiveCurrencyView(CurrencyData.ENERGY, rules.CheckFeatureUnlocked(FeatureType.campaign, ""));
        }
    }
}
