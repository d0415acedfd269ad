/*
 * Shows a banner's pull options and turns a tap on one into a summon request. SetData stores the
 * banner, announces its featured rewards and fills the option slots. A click runs StartSummon,
 * which chooses between the main currency, a pick from a currency category and the alternate
 * currency; all three routes end in Send, which locks the input and calls the API handler.
 * OpenGachaSignal unlocks it again through UnlockOnAnswer, and the panel does so when the request
 * fails. The flag sendingRequest spans that time and turns further summons away.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The selected banner: its pull options with their prices, its prize pool and its featured rewards. It starts a summon,
/// pays for it in one of three ways, and locks the input until the answer.
/// </summary>
public sealed partial class SummonDetailView : View
{
    internal SceneObject[] summonOptions = [];
    internal Button[] summonButtons = [];
    internal CurrencyIcon[] summonCurrencies = [];
    internal Label[] summonCosts = [];
    internal Label[] optionCount = [];
    internal Button buttonPrizePool = null!;
    internal RectTransform heroAlign = null!;

    private readonly List<GachaRewardInfo> featuredRewards = [];
    /// <summary>
    /// One wallet subscription per slot, null until first filled. They are disposed before a refill
    /// and on destroy, or the previous banner's price would go on colouring the label.
    /// </summary>
    private IDisposable?[] costColours = [];
    private CharacterGacha? currentGacha;
    private bool sendingRequest;

    public Button[] SummonButtons => summonButtons;

    /// <summary>The gacha shown, once the selection has reached the view.</summary>
    public CharacterGacha? CurrentGacha => currentGacha;

    /// <summary>True from the sending of a summon until its answer, or until the pull room closes.</summary>
    public bool IsSending => sendingRequest;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static SummonInfoPanelView Panel => ServiceLocator.Get<SummonInfoPanelView>();

    /// <summary>
    /// Without a banner the view stays as it is and logs an error; with a banner but no rewards it
    /// hides itself. Either way null is dispatched, so listeners learn that nothing is featured.
    /// </summary>
    public void SetData(CharacterGacha? characterGacha, List<GachaRewardInfo>? rewardInfo)
    {
        currentGacha = characterGacha;
        if (characterGacha == null || rewardInfo == null)
        {
            if (characterGacha == null)
                Log.Error("[ERROR] No gacha set..");
            else
                Object.SetActive(false);
            ServiceLocator.Find<ShowFeaturedRewardSignal>()?.Dispatch(null);
            return;
        }

        ChooseFeaturedRewards(characterGacha, rewardInfo);
        Object.SetActive(true);
        ServiceLocator.Find<ShowFeaturedRewardSignal>()?.Dispatch(featuredRewards);
        Array.ForEach(costColours, colour => colour?.Dispose());
        for (var slot = 0; slot < summonOptions.Length; slot++)
        {
            // Each slot fails alone: if Cost has two entries and NumberOfPulls three, slot 2
            // throws and is logged, while slots 0 and 1 stay filled.
            try
            {
                FillOption(characterGacha, slot);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>
    /// onSuccess runs once the request has been handed over, not when its answer comes.
    /// summonImmediately matters after an up-sell purchase: true sends the summon at once, false
    /// leaves the player to tap again.
    /// </summary>
    public void StartSummon(int summonOptionIndex, bool summonImmediately, Action? onFailed, Action? onSuccess)
    {
        // The callbacks below may run long after the tap, so they keep this banner even if another
        // is selected meanwhile.
        var gacha = currentGacha;
        var i = summonOptionIndex;
        if (gacha == null || !gacha.HasStarted() || gacha.HasEnded() || sendingRequest)
        {
            Toast("Gacha is not available.");
            return;
        }

        if (gacha.CurrencyCategory != CurrencyCategory.None)
        {
            PayByCategory(gacha, i, onSuccess);
            return;
        }

        void SendMain()
        {
            Send(gacha, i, isAlternate: false, isPicked: false, [new Cost(gacha.Cost[i], gacha.Currency)]);
            onSuccess?.Invoke();
        }

        var upSell = ServiceLocator.Find<UpSellCommand>();
        // This call can open an offer, so IsUpSelling is read after it. With a cost of 10 and 4
        // held, an open offer leaves the rest to its callbacks; without one, the alternate
        // currency is proposed if the banner has one, else a toast names the price.
        if (Player.IsAbleToUseCurrency(gacha.Currency, gacha.Cost[i], showUpSell: true, false, OnSold, onFailed))
        {
            SendMain();
        }
        else if (upSell is { IsUpSelling: true })
        {
            // The offer calls back: onSold after a purchase, onFailed when it is closed.
        }
        else if (gacha.AltCurrency.Length > 0)
        {
            ConfirmAlternate(gacha, i, summonImmediately, onFailed, onSuccess);
        }
        else
        {
            Toast("!!NOT_ENOUGH_RESOURCE", PriceText(gacha.Cost[i], gacha.Currency));
            onFailed?.Invoke();
        }

        void OnSold()
        {
            if (summonImmediately)
                SendMain();
        }
    }

    /// <summary>
    /// Needs a matching UnlockInput, since the panel refuses to close while the flag is set. The
    /// rewards are copied now because selecting another banner refills the panel's list.
    /// </summary>
    public void LockInput()
    {
        sendingRequest = true;
        Panel.KeepRewardsOfSummon();
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
        ServiceLocator.Find<EventSystemRef>()?.DisableES(true);
    }

    public void UnlockInput()
    {
        sendingRequest = false;
        ServiceLocator.Find<EventSystemRef>()?.EnableES(true);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
    }

    /// <summary>True, with a toast, when every reward is one currency and it is full. Nothing refuses a summon for it.</summary>
    public bool CheckCurrencyFull()
    {
        // Exactly one distinct name passes the pattern below: five rewards of one currency do,
        // while no rewards or two currencies return false.
        var names = Panel.GachaRewardInfos.Select(reward => reward.rootData.name).Distinct().ToList();
        if (names is not [var name] || !Player.IsCurrencyFull(name, 0))
            return false;

        var currency = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(name);
        Toast("!!CURRENCY_FULL_CANT_SUMMON", UIText.Get(currency?.DisplayName ?? name));
        return true;
    }

    public void ShowPrizePool()
    {
        if (currentGacha != null)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<SummonDropChancePopup>(currentGacha.Id);
    }

    /// <summary>The safe-area layout calls this once the screen has settled.</summary>
    public void OnSafeUI() => ServiceLocator.Find<SummonRoomStretchSignal>()?.Dispatch(heroAlign);

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
        buttonPrizePool.Clicked.AddListener(ShowPrizePool);

        // Each option summons from the banner on show, so its listener is set once: removed at each refill, the listeners
        // that others hang on the option would go too, and a lesson waiting for its click would wait for good.
        for (var slot = 0; slot < summonButtons.Length; slot++)
        {
            // A for loop has one variable for all its closures. Without this copy, each of three
            // buttons would pass 3, past the last index 2.
            var option = slot;
            summonButtons[slot].Clicked.AddListener(() => StartSummon(option, false, null, null));
        }

        // FillOption stores by slot, so the array needs its full length before the first SetData.
        costColours = new IDisposable?[summonOptions.Length];
        ServiceLocator.Get<ShowFeaturedRewardUISignal>().AddListener(ShowFeaturedRewardUI);
        ServiceLocator.Get<OpenGachaSignal>().AddListener(UnlockOnAnswer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(AlignHeroSoon());
    }

    /// <summary>
    /// Uses Find where OnCreate uses Get, because the signals may already have been withdrawn when
    /// the view is torn down.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
        buttonPrizePool.Clicked.RemoveListener(ShowPrizePool);
        Array.ForEach(costColours, colour => colour?.Dispose());
        ServiceLocator.Find<ShowFeaturedRewardUISignal>()?.RemoveListener(ShowFeaturedRewardUI);
        ServiceLocator.Find<OpenGachaSignal>()?.RemoveListener(UnlockOnAnswer);
    }

    private static void Toast(string message, params object[] values) =>
        ServiceLocator.Get<ToastMessage>().ShowMessage(UIText.Get(message, values));

    /// <summary>An amount and the name of its currency, as a toast and the confirmation give a price.</summary>
    internal static string PriceText(int amount, string currency) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", amount, currency);

    /// <summary>
    /// Sends heroAlign again half a second after the start, whether or not the safe-area event has
    /// come.
    /// </summary>
    private IEnumerator AlignHeroSoon()
    {
        yield return Wait.Seconds(0.5f);
        OnSafeUI();
    }

    /// <summary>
    /// A named method, so that OnDestroy can remove the same listener that OnCreate added.
    /// </summary>
    private void UnlockOnAnswer(int pullIndex, GachaResourceItem item) => UnlockInput();

    private void FillOption(CharacterGacha gacha, int slot)
    {
        var option = summonOptions[slot];
        // A banner with pulls of 1 and 10 leaves slot 2 hidden. The lines below undo both the
        // alpha and the inactive state for a later banner that needs the slot.
        if (slot >= gacha.NumberOfPulls.Length)
        {
            option.GetOrAddComponent<CanvasGroup>().Alpha = 0;
            option.SetActive(false);
            return;
        }

        option.SetActive(true);
        option.GetOrAddComponent<CanvasGroup>().Alpha = 1;
        SpriteAtlases.GetSprite(summonButtons[slot].GetComponent<Image>()!, SpriteAtlases.MAIN_ATLAS, "UI_Btn_OpenNow");
        summonCurrencies[slot].Object.SetActive(true);
        // The alternate price shows when the main currency falls short, an alternate exists and no
        // category applies: with a cost of 10, 4 held qualifies and 10 does not. The choice stands
        // until the next SetData; the subscription changes the colour alone.
        var showsMain = Player.GetResourceValue(gacha.Currency) >= gacha.Cost[slot] || gacha.AltCurrency.Length == 0
            || gacha.CurrencyCategory != CurrencyCategory.None;
        var (currency, price) = showsMain ? (gacha.Currency, gacha.Cost[slot]) : (gacha.AltCurrency, gacha.AltCost[slot]);
        summonCurrencies[slot].SetIcon(currency, showsMain ? gacha.CurrencyCategory : CurrencyCategory.None);
        summonCosts[slot].Text = FormatNumberHelper.ConvertToCurrencyNumber(price);
        void Colour(int held) => summonCosts[slot].Color = held < price ? Palette.TextBad : Color.White;
        costColours[slot] = showsMain && gacha.CurrencyCategory != CurrencyCategory.None
            ? Player.SubscribeResource(gacha.CurrencyCategory, Colour)
            : Player.SubscribeResource(currency, Colour);
        // A missing bonus counts as 0 and adds nothing. Ten pulls with a bonus of 1 read "Summon
        // 10" and a green "+1".
        var bonus = gacha.NumberOfPullsBonus.ElementAtOrDefault(slot);
        optionCount[slot].Text = string.Format(CultureInfo.InvariantCulture, "Summon {0}{1}", gacha.NumberOfPulls[slot],
            bonus >= 1 ? string.Format(CultureInfo.InvariantCulture, "<color=green>+{0}</color>", bonus) : "");
    }

    /// <summary>
    /// The popup opens once at least one unit of the category is held. It receives the price, and
    /// the costs sent are those it hands back.
    /// </summary>
    private void PayByCategory(CharacterGacha gacha, int i, Action? onSuccess)
    {
        if (Player.GetResourceValue(gacha.CurrencyCategory) < 1)
        {
            Toast("!!NOT_ENOUGH_RESOURCE", PriceText(gacha.Cost[i], gacha.CurrencyCategory.ToString()));
            return;
        }

        var info = new SelectCurrencyInfo(gacha.CurrencyCategory, gacha.NumberOfPulls[i], gacha.Cost[i],
            costs => Send(gacha, i, isAlternate: false, isPicked: true, costs));
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSelectCurrency>(info, onPopupLoaded: popup => popup.onSummon = onSuccess);
    }

    private void ConfirmAlternate(CharacterGacha gacha, int i, bool summonImmediately, Action? onFailed, Action? onSuccess)
    {
        void SendAlternate()
        {
            Send(gacha, i, isAlternate: true, isPicked: false, [new Cost(gacha.AltCost[i], gacha.AltCurrency)]);
            onSuccess?.Invoke();
        }

        // The balance is checked after the player agrees, so any offer for the alternate currency
        // comes after the confirmation.
        void OnYes()
        {
            if (Player.IsAbleToUseCurrency(gacha.AltCurrency, gacha.AltCost[i], showUpSell: true, true,
                    () => { if (summonImmediately) SendAlternate(); }, onFailed))
            {
                SendAlternate();
            }
        }

        var message = UIText.Get("!!SUMMON_CONFIRM_MESSAGE", optionCount[i].Text, PriceText(gacha.AltCost[i], gacha.AltCurrency));
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupConfirmSummon>(new PopupCommonData(
            SubTypePopup.Confirmation, "!!PURCHASE_CONFIRM", message, "!!CANCEL", "!!YES",
            btnLeftAction: onFailed, btnRightAction: OnYes));
    }

    private void Send(CharacterGacha gacha, int option, bool isAlternate, bool isPicked, Cost[] costs)
    {
        // Locked before sending, so that an answer arriving at once cannot unlock first and leave
        // the lock behind.
        LockInput();
        BasePlatformAPIHandler handler = TutorialManager.IsFTUE
            ? ServiceLocatorLazy.Instance.Resolve<FTUEOpenGachaAPIHandler>()
            : ServiceLocatorLazy.Instance.Resolve<GachaOpenAPIHandler>();
        handler.SendRaw(gacha.Id, option, isAlternate, isPicked, costs);
    }
}
