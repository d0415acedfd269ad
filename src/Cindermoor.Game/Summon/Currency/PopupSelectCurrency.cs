using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Pays a summon with any currencies of a category, such as shards of any hero. The player opens a currency's card, takes
/// units off it, and summons once the picks cover at least one price. Data: a <see cref="SelectCurrencyInfo"/>.
/// </summary>
public sealed partial class PopupSelectCurrency : BasePopupView
{
    /// <summary>The seconds of the choose timeline from which a pick plays.</summary>
    private const double PickAt = 88 / 60.0;

    /// <summary>The answer to "do not ask again", kept for the rest of the run.</summary>
    private static bool notShowWarning;

    private SelectCurrencyInfo? selectCurrencyInfo;
    private bool isShardMode;

    public List<CurrencyData> AvailableCurrencies { get; } = [];

    public List<PopupSelectCurrencyCharacterCardView> CurrencyCardViews { get; } = [];

    public PopupSelectCurrencyCharacterCardView? CurrentSelectCurrencyView { get; private set; }

    public ReactiveProperty<int> CurrentCurrencyId { get; } = new(-1);

    public CurrencySelection Selection { get; private set; } = new(0);

    /// <summary>Runs after a summon; the opener sets it.</summary>
    public Action? onSummon { get; set; }

    public override void FillData(object data)
    {
        if (data is not SelectCurrencyInfo info)
        {
            selectCurrencyInfo = null;
            Log.Error("No data fill to PopupSelectCurrency...");
            return;
        }

        selectCurrencyInfo = info;
        var category = info.CurrencyCategory.ToString();
        title.Text = category.Replace('_', ' ');
        isShardMode = category.Contains("Shard", StringComparison.Ordinal);
        var (what, kind) = isShardMode ? (UIText.Get("!!HERO"), UIText.Get("!!SHARD")) : (UIText.Get("!!CURRENCY"), UIText.Get("!!CURRENCY"));
        leftDescription.Text = UIText.Get("!!TAP_TO_CONTRIBUTE_SHARDS", what.ToLowerInvariant(), kind.ToLowerInvariant());
        rightDescription.Text = UIText.Get("!!SHARDS_FOR_SUMMON", kind);
        Selection = new CurrencySelection(info.Cost);
        CurrentSelectCurrencyView = null;
        CurrentCurrencyId.Value = -1;
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        AvailableCurrencies.Clear();
        AvailableCurrencies.AddRange(ServiceLocator.Get<CurrenciesDatabase>().GetCurrencies(info.CurrencyCategory)
            .Where(currency => player.GetResourceValue(currency.name) > 0));
        ReloadCards();
        ReloadPicked();
        ShowTotals();
        buttonSummon.Clicked.RemoveAllListeners();
        buttonSummon.Clicked.AddListener(Summon);
    }

    public void SelectCurrency(PopupSelectCurrencyCharacterCardView? card)
    {
        CurrentSelectCurrencyView?.SetOpened(false);
        if (card == null || card == CurrentSelectCurrencyView)
        {
            CurrentSelectCurrencyView = null;
            selectorOpenTimeline.Reset(0);
            selectorCloseTimeline.Play(0.0);
            frameSelector.SetActive(false);
            return;
        }

        selectorCloseTimeline.Reset(0);
        selectorOpenTimeline.Play(0.0);
        CurrentSelectCurrencyView = card;
        card.SetOpened(true);
        CurrentCurrencyId.Value = card.CurrencyData!.id;
        frameSelector.SetActive(true);
        selectorName.Text = UIText.Get(card.CurrencyData.DisplayName);
    }

    public void AddCurrency(int amount)
    {
        if (CurrentSelectCurrencyView is not { CurrencyData: { } currency } card)
        {
            Log.Warning("[WARNING] Not selecting any currency");
            return;
        }

        var owned = (int)ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(currency.name);
        AddCurrencyInternal(card, currency, Selection.Take(currency, owned, amount));
    }

    public void AddCurrencyAll() => AddCurrency(int.MaxValue);

    public void RemoveCurrency(PopupSelectCurrencyShardView view)
    {
        if (view.CurrencyData is not { } currency || !Selection.Remove(currency))
            return;

        if (CurrencyCardViews.Find(card => card.CurrencyData?.id == currency.id) is { } owner)
            owner.Refresh();
        else
            Log.Error($"[ERROR] Corresponding card {currency.id} not found");
        UpdateSelectedCurrencies(Selection.AddedAmount);
    }

    public void Summon()
    {
        if (!Selection.Enough)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_SHARD_TO_SUMMON");
            return;
        }

        var payment = Selection.Payment();
        selectCurrencyInfo?.SummonAction(payment);
        CloseMe();
        onSummon?.Invoke();
    }

    public override void CloseMe()
    {
        if (CurrentSelectCurrencyView != null)
            SelectCurrency(null);
        base.CloseMe();
    }

    public void OnSliderChange(float value)
    {
        summonProgressGradient.Color = Color.White;
        summonProgressGradient.Gradient = MathF.Abs(value - 1) <= 0.001f
            ? new ColorFade(progressEnoughLeft, progressEnoughRight)
            : new ColorFade(progressNotEnoughLeft, progressNotEnoughRight);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonAdd1.Clicked.AddListener(() => AddCurrency(1));
        buttonAdd10.Clicked.AddListener(() => AddCurrency(10));
        buttonAddAll.Clicked.AddListener(AddCurrencyAll);
        buttonClose.Clicked.AddListener(CloseMe);
        summonProgress.ValueChanged.AddListener(OnSliderChange);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        summonProgress.ValueChanged.RemoveListener(OnSliderChange);
    }

    private void AddCurrencyInternal(PopupSelectCurrencyCharacterCardView card, CurrencyData currency, int added)
    {
        card.Refresh();
        if (added < 1)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(isShardMode ? "!!CHARACTER_NO_SHARD_LEFT" : "!!NO_CURRENCY_LEFT");
            return;
        }

        if (notShowWarning)
        {
            AddSelectedCurrency(currency, added);
            return;
        }

        var stars = currency.CharacterStatData is { } hero
            ? card.Data is { Unlocked: true } owned ? owned.Star.Value : hero.baseStar
            : 3;
        var what = isShardMode ? UIText.Get("!!CONTRIBUTE_TYPE", stars) : UIText.Get("!!CURRENCY");
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupConfirmContributeShard>(
            new PopupConfirmContributeShard.PopupConfirmContributeShardData(SubTypePopup.Not_Enough_Gold, "!!SHARD_CONTRIBUTION",
                UIText.Get("!!SURE_CONTRIBUTE_SHARDS", what), "!!NO", "!!YES",
                () =>
                {
                    Selection.Return(currency, added);
                    card.Refresh();
                },
                isOn =>
                {
                    notShowWarning = isOn;
                    AddSelectedCurrency(currency, added);
                },
                showBtnClose: true));
    }

    private void AddSelectedCurrency(CurrencyData currency, int added)
    {
        Selection.Confirm(currency, added);
        UpdateSelectedCurrencies(added);
    }

    private void UpdateSelectedCurrencies(int added)
    {
        ReloadPicked();
        CurrencyCardViews.ForEach(card => card.Refresh());
        if (added < 0)
        {
            chooseShardTimeline.Reset(0);
            ShowTotals();
            return;
        }

        PlayAddShardAnimation(added);
    }

    private void PlayAddShardAnimation(int added)
    {
        var selection = Selection;
        var needed = Math.Max(1, selection.TotalNeeded);
        chooseShardTimeline.SetTMPUICounter("TotalAddedShardCounter", selection.TotalSelected - added, selection.TotalSelected,
            "{0} / " + FormatNumberHelper.ConvertToCurrencyNumber(selection.TotalNeeded));
        chooseShardTimeline.SetSlider("TotalAddedShardSlider", (float)(selection.TotalSelected - added) / needed,
            Math.Min(1, (float)selection.TotalSelected / needed));
        chooseShardTimeline.SetTMPUICounter("SummonCounter", (selection.TotalSelected - added) / needed, selection.SummonCount);
        chooseShardTimeline.Reset(0);
        chooseShardTimeline.MuteTrack("btn summon effect", selection.SummonCount < 1);
        chooseShardTimeline.Play(PickAt, force: true);
    }

    private void ShowTotals()
    {
        var selection = Selection;
        textCount.Text = FormatNumberHelper.ConvertToCurrencyNumber(selection.TotalSelected) + "/"
            + FormatNumberHelper.ConvertToCurrencyNumber(selection.TotalNeeded);
        summonProgress.Value = selection.TotalNeeded < 1 || selection.Enough
            ? 1
            : (float)selection.TotalSelected / selection.TotalNeeded;
        textOption.Text = selection.SummonCount.ToString(CultureInfo.InvariantCulture);
    }

    private void ReloadCards()
    {
        CurrencyCardViews.ForEach(card => Destroy(card.Object));
        CurrencyCardViews.Clear();
        for (var index = 0; index < AvailableCurrencies.Count; index++)
        {
            var card = Instantiate(cardTemplate, cardContainer);
            card.Object.SetActive(true);
            card.SetData(index, this);
        }

        frameSelector.SetActive(false);
    }

    private void ReloadPicked()
    {
        foreach (var child in shardContainer.Children.Where(child => child.Object.ActiveSelf).ToList())
            Destroy(child.Object);
        for (var index = 0; index < Selection.SelectedCurrencies.Count; index++)
        {
            var view = Instantiate(shardTemplate, shardContainer);
            view.Object.SetActive(true);
            view.SetData(index, this);
        }
    }
}
