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
    internal static bool notShowWarning;

    private readonly List<SceneObject> assignedCurrenciesIntro = [];
    private SelectCurrencyInfo? selectCurrencyInfo;
    private bool isShardMode;
    private IDisposable? linkedCharacterCardlistener;
    private UITimelineController? heldIntro;

    /// <summary>
    /// Set once the picks are sent: the summon's button still takes taps while the popup closes, and the same picks sent
    /// again would ask for units that the first summon has spent.
    /// </summary>
    private bool hasSummoned;

    /// <summary>What the last change to the picks was, for the picked list to show it.</summary>
    public enum SelectCurrencyStatus
    {
        None,
        AddNew,
        AddOld,
        Remove,
    }

    public List<CurrencyData> AvailableCurrencies { get; } = [];

    public List<PopupSelectCurrencyCharacterCardView> CurrencyCardViews { get; } = [];

    public PopupSelectCurrencyCharacterCardView? CurrentSelectCurrencyView { get; private set; }

    public ReactiveProperty<int> CurrentCurrencyId { get; } = new(-1);

    public CurrencySelection Selection { get; private set; } = new(0);

    public List<CurrencyData> SelectedCurrencies => Selection.SelectedCurrencies;

    public List<int> SelectedCurrenciesValues => Selection.SelectedCurrenciesValues;

    public int totalSelected => Selection.TotalSelected;

    public int totalNeeded => Selection.TotalNeeded;

    public int summonCount => Selection.SummonCount;

    public bool Enough => Selection.Enough;

    public SelectCurrencyStatus Status
    {
        get => Selection.Status;
        set => Selection.Status = value;
    }

    public int AddedAmount => Selection.AddedAmount;

    /// <summary>The rows of the card list: indexes into <see cref="AvailableCurrencies"/>, −1 for an empty place.</summary>
    public List<List<int>> CharacterCardsArrangement { get; } = [];

    /// <summary>The rows of the picked list: indexes into the selection's currencies, −1 for an empty place.</summary>
    public List<List<int>> ShardsArrangement { get; } = [];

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
        hasSummoned = false;
        var category = info.CurrencyCategory.ToString();
        title.Text = CategoryTitle(category);
        isShardMode = category.Contains("Shard", StringComparison.Ordinal);
        var (what, kind) = isShardMode ? (UIText.Get("!!HERO"), UIText.Get("!!SHARD")) : (UIText.Get("!!CURRENCY"), UIText.Get("!!CURRENCY"));
        leftDescription.Text = UIText.Get("!!TAP_TO_CONTRIBUTE_SHARDS", what.ToLowerInvariant(), kind.ToLowerInvariant());
        rightDescription.Text = UIText.Get("!!SHARDS_FOR_SUMMON", kind);
        Selection = new CurrencySelection(info.Cost);
        CurrentSelectCurrencyView = null;
        CurrentCurrencyId.Value = -1;
        linkedCharacterCardlistener?.Dispose();
        // Every child of the lists but "Container" and "Recycled Cells" destroyed would take their viewports, which hold
        // the rows here.
        characterScroller.ClearAll();
        shardScroller.ClearAll();
        CurrencyCardViews.Clear();
        var categoryIcon = CurrencyIcon.CategoryIcon(info.CurrencyCategory);
        currencyIcon2.Object.SetActive(categoryIcon != null);
        if (categoryIcon != null)
            SpriteAtlases.GetSprite(currencyIcon2, SpriteAtlases.CURRENCY_ATLAS, categoryIcon);
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        AvailableCurrencies.Clear();
        AvailableCurrencies.AddRange(ServiceLocator.Get<CurrenciesDatabase>().GetCurrencies(info.CurrencyCategory)
            .Where(currency => player.GetResourceValue(currency.name) > 0));
        CharacterCardsArrangement.Clear();
        CharacterCardsArrangement.AddRange(Arrange(AvailableCurrencies.Count, PopupSelectCurrencyCharacterCardsRow.COLUMNS));
        assignedCurrenciesIntro.Clear();
        if (cardRowTemplate == null)
            LoadCardRowTemplate();
        else
            ReloadCards();
        if (shardRowTemplate == null)
            LoadShardRowTemplate();
        ShowTotals();
        ShardsArrangement.Clear();
        shardScroller.Delegate = new ShardScroller(this);
        shardScroller.ClearAll();
        if (shardRowTemplate != null)
            shardScroller.ReloadData();
        buttonSummon.Clicked.RemoveAllListeners();
        buttonSummon.Clicked.AddListener(Summon);
    }

    public void SelectCurrency(PopupSelectCurrencyCharacterCardView? card)
    {
        characterScroller.ScrollView.StopMovement();
        CurrentSelectCurrencyView?.SetOpened(false);
        if (card == null || card == CurrentSelectCurrencyView)
        {
            CurrentSelectCurrencyView = null;
            selectorOpenTimeline.Reset(0);
            selectorCloseTimeline.Play(0.0);
            return;
        }

        selectorCloseTimeline.Reset(0);
        selectorOpenTimeline.Play(0.0);
        CurrentSelectCurrencyView = card;
        card.SetOpened(true);
        var currency = card.CurrencyData!;
        CurrentCurrencyId.Value = currency.id;
        overlapView.SetData(card.DataId, this);
        overlapView.Object.Name = "Overlap";
        overlapView.SetOpened(true);
        linkedCharacterCardlistener?.Dispose();
        linkedCharacterCardlistener = Selection.Changed.Where(changed => changed.id == currency.id)
            .Subscribe(_ => overlapView.Refresh());
    }

    /// <summary>The first cards that the list shows play the popup's card intro, one timeline each.</summary>
    public void BindCharacterCardIntro(PopupSelectCurrencyCharacterCardView card)
    {
        if (assignedCurrenciesIntro.Count >= currencyTimelines.Length || assignedCurrenciesIntro.Contains(card.Object))
            return;

        var timeline = currencyTimelines[assignedCurrenciesIntro.Count];
        timeline.Bind(0, card.Object);
        Log.Info($"Bind {card.Object.Path()} into {timeline.Object.Path()}");
        assignedCurrenciesIntro.Add(card.Object);
    }

    /// <summary>The popup's opening plays the card intros with it, on the first cards bound to them.</summary>
    public override void Open()
    {
        base.Open();
        if (cardRowTemplate != null)
            PlayCardIntros();
    }

    private void PlayCardIntros() => Array.ForEach(currencyTimelines, intro => intro.Play(0.0));

    private void ReloadCards()
    {
        characterScroller.Delegate = new CharacterScroller(this);
        characterScroller.ClearAll();
        characterScroller.ReloadData();
    }

    /// <summary>
    /// The card row, from the common bundle. Until it arrives the opening plays no intro, which plays with the cards once
    /// they are there.
    /// </summary>
    private void LoadCardRowTemplate()
    {
        if (heldIntro != null)
            return;

        (heldIntro, _IntroAnimation) = (_IntroAnimation, null);
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common,
            PopupSelectCurrencyCharacterCardsRow.TemplatePath, false, template =>
            {
                (_IntroAnimation, heldIntro) = (heldIntro, null);
                if (IsDestroyed || template?.GetComponent<PopupSelectCurrencyCharacterCardsRow>() is not { } row)
                    return;

                cardRowTemplate = row;
                ReloadCards();
                if (_IntroAnimation == null || !Object.ActiveInHierarchy || IsClosing || IsClosed)
                    return;

                _IntroAnimation.OnAnimationCompleted -= OnIntroAnimationCompleted;
                _IntroAnimation.OnAnimationCompleted += OnIntroAnimationCompleted;
                _IntroAnimation.DOPlay();
                PlayCardIntros();
            });
    }

    /// <summary>The picked row, from the common bundle; the picked list is empty until then.</summary>
    private void LoadShardRowTemplate() =>
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common,
            PopupSelectCurrencyShardsRow.TemplatePath, false, template =>
            {
                if (!IsDestroyed && template?.GetComponent<PopupSelectCurrencyShardsRow>() is { } row)
                    shardRowTemplate = row;
            });

    /// <summary>Binds the added-shard timeline to a picked cell, or unbinds it.</summary>
    public void BindShardCard(PopupSelectCurrencyShardView? view)
    {
        addedShardTimeline.Bind(0, view?.Object);
        addedShardTimeline.Bind(2, view?.TextShardAmount);
        addedShardTimeline.Bind(3, view?.Object);
    }

    /// <summary>A card that is open closes as soon as the player scrolls the list.</summary>
    public void OnCharacterListScrolled(Vector2 normalized, float position)
    {
        if (CurrentSelectCurrencyView != null && MathF.Abs(characterScroller.ScrollView.Velocity.Y) > 0.01f)
            SelectCurrency(null);
    }

    /// <summary>The category's table name with blanks between its words.</summary>
    public static string CategoryTitle(string category) => category.Replace('_', ' ');

    /// <summary>The rows of a list of so many entries, each with so many places; −1 marks a place past the end.</summary>
    public static List<List<int>> Arrange(int count, int columns) =>
        [.. Enumerable.Range(0, (count + columns - 1) / columns)
            .Select(row => Enumerable.Range(row * columns, columns).Select(index => index < count ? index : -1).ToList())];

    public void AddCurrency(int amount)
    {
        if (CurrentSelectCurrencyView is not { CurrencyData: { } currency } card)
        {
            Log.Warning("[WARNING] Not selecting any currency");
            return;
        }

        AddCurrencyInternal(card, currency, card.AddCurrency(amount));
    }

    public void AddCurrencyAll() =>
        AddCurrency(CurrentSelectCurrencyView is { } card ? card.Owned - card.CurrentSelected : 0);

    public void RemoveCurrency(PopupSelectCurrencyShardView view)
    {
        if (view.CurrencyData is not { } currency || !Selection.Remove(currency))
            return;

        if (CurrencyCardViews.Find(card => card.CurrencyData?.id == currency.id) is { } owner)
            owner.ReturnCurrency();
        else
            Log.Error($"[ERROR] Corresponding card {currency.id} not found");
        UpdateSelectedCurrencies(Selection.AddedAmount);
    }

    public void Summon()
    {
        // A second tap while the popup closes would send the same picks again, which the first summon has spent.
        if (hasSummoned)
            return;

        if (!Selection.Enough)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_SHARD_TO_SUMMON");
            return;
        }

        var payment = Selection.Payment();
        hasSummoned = true;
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
        CurrentCurrencyId.Value = -1;
        buttonAdd1.Clicked.AddListener(() => AddCurrency(1));
        buttonAdd10.Clicked.AddListener(() => AddCurrency(10));
        buttonAddAll.Clicked.AddListener(AddCurrencyAll);
        buttonClose.Clicked.AddListener(CloseMe);
        summonProgress.ValueChanged.AddListener(OnSliderChange);
    }

    protected override void OnStart()
    {
        base.OnStart();
        characterScroller.Scrolled.AddListener(OnCharacterListScrolled);
    }

    /// <summary>The opened card's stand-in and its buttons follow the card wherever the list has moved it.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var card = CurrentSelectCurrencyView;
        var isOpen = card.Exists() && card!.Object.ActiveInHierarchy;
        overlapView.Object.SetActive(isOpen);
        if (!isOpen)
            return;

        overlapView.Transform.Position = card!.Transform.Position;
        frameSelector.Transform.Position = card.Transform.Position;
        // Below or above the list's middle, rather than a fixed world height: the canvas's world units are not the scene's,
        // and a fixed height of −2 would put the buttons on the same side of every card.
        var list = characterScroller.ScrollView.Viewport;
        var isLow = card.Transform.Position.Y < list.Transform.Position.Y;
        frameSelector.RectTransform.Pivot = new Vector2(0.5f, isLow ? 0.27f : 0.73f);
        frameSelectorLayout.Alignment = isLow ? Anchor.Top : Anchor.Bottom;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        summonProgress.ValueChanged.RemoveListener(OnSliderChange);
        characterScroller.Scrolled.RemoveListener(OnCharacterListScrolled);
        linkedCharacterCardlistener?.Dispose();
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
        ShardsArrangement.Clear();
        ShardsArrangement.AddRange(Arrange(Selection.SelectedCurrencies.Count, PopupSelectCurrencyShardsRow.COLUMNS));
        CurrencyCardViews.ForEach(card => card.Refresh());
        if (added < 0)
        {
            BindShardCard(null);
            chooseShardTimeline.Reset(0);
            ShowTotals();
            shardScroller.ReloadData();
            return;
        }

        shardScroller.ReloadData(keepPosition: true);

        // The counters stand at their start while the picked list moves, so that no figure shows its end too soon.
        SetAddShardCounters(added);
        chooseShardTimeline.Reset2(PickAt);
        var row = Selection.SelectedCurrencies.FindIndex(currency => currency.id == CurrentCurrencyId.Value) / PopupSelectCurrencyShardsRow.COLUMNS;
        shardScroller.JumpToDataIndex(Math.Max(0, row), 1, 1, useSpacing: true, Ease.OutSine, 0.3f, PlayAddShardAnimation);
    }

    private void PlayAddShardAnimation()
    {
        if (!this.Exists())
            return;

        var picked = shardScroller.ActiveCellViews.OfType<PopupSelectCurrencyShardsRow>().SelectMany(row => row.Views)
            .FirstOrDefault(view => view.Object.ActiveSelf && view.CurrencyData?.id == CurrentCurrencyId.Value);
        BindShardCard(picked);
        if (picked != null)
            StartRoutine(MoveAppearEffect(picked));

        chooseShardTimeline.Reset(0);
        chooseShardTimeline.MuteTrack("btn summon effect", Selection.SummonCount < 1);
        chooseShardTimeline.Play(PickAt, force: true);
        addedShardTimeline.Play(0.0);
    }

    private void SetAddShardCounters(int added)
    {
        var selection = Selection;
        var currency = overlapView.CurrencyData;
        var before = currency == null ? 0 : selection.PickedOf(currency);
        var owned = currency == null ? 0 : (int)ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(currency.name);
        var left = owned - before;
        var (format, from, to) = ("{0}", 1f, 1f);
        if (overlapView.Data is { } hero)
        {
            var next = Math.Max(1, hero.GetNextResource().Value);
            format = "{0} / " + next;
            (from, to) = (Math.Min((float)(left + added) / next, 1), Math.Min((float)left / next, 1));
        }

        chooseShardTimeline.Bind("SelectedShardCounter", overlapView.Data != null ? overlapView.shardProgressInfo : overlapView.amount);
        chooseShardTimeline.SetSlider("SelectedShardSlider", from, to);
        chooseShardTimeline.SetTMPUICounter("SelectedShardCounter", left + added, left, format);
        chooseShardTimeline.SetTMPUICounter("TotalAddedShardCounter", selection.TotalSelected - added, selection.TotalSelected,
            "{0} / " + selection.TotalNeeded);
        chooseShardTimeline.SetSlider("TotalAddedShardSlider", (float)(selection.TotalSelected - added) / selection.TotalNeeded,
            (float)selection.TotalSelected / selection.TotalNeeded);
        // At a price of 0 the whole division would throw and the pick would never count up.
        var needed = Math.Max(1, selection.TotalNeeded);
        chooseShardTimeline.SetTMPUICounter("SummonCounter", (selection.TotalSelected - added) / needed, selection.SummonCount);
        addedShardTimeline.SetTMPUICounter("AddedShardCounter", before - added, before, "x{0}");
    }

    private IEnumerator<object?> MoveAppearEffect(PopupSelectCurrencyShardView picked)
    {
        yield return Wait.NextFrame;
        if (!picked.Exists())
            yield break;

        shardAppearEffect.Position = picked.Transform.Position;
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

    /// <summary>The card list: rows of four currencies.</summary>
    public sealed class CharacterScroller(PopupSelectCurrency popup) : IRecyclingListSource
    {
        public const float CellSize = 180;

        public int GetNumberOfCells(RecyclingList list) => popup.CharacterCardsArrangement.Count;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => CellSize;

        public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            var row = list.GetCellView(popup.cardRowTemplate!);
            row.Object.Name = $"Cards{dataIndex}";
            row.SetData(popup.CharacterCardsArrangement[dataIndex], popup);
            return row;
        }
    }

    /// <summary>The picked list: rows of three currencies.</summary>
    public sealed class ShardScroller(PopupSelectCurrency popup) : IRecyclingListSource
    {
        public const float CellSize = 100;

        public int GetNumberOfCells(RecyclingList list) => popup.ShardsArrangement.Count;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => CellSize;

        public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            var row = list.GetCellView(popup.shardRowTemplate!);
            row.Object.Name = $"Picked{dataIndex}";
            row.SetData(popup.ShardsArrangement[dataIndex], popup);
            return row;
        }
    }
}
