namespace Vexhollow.Devevez;

// Dresses the scene for the item that comes next.
public sealed partial class OpenChestView
{
    internal Label itemName = null!;
    internal Label itemCount = null!;
    internal Label itemCounter = null!;
    internal Label textBoostTitle = null!;
    internal Label textBoostValue = null!;
    internal Image itemIcon = null!;
    internal SceneObject shardMark = null!;
    internal Image smallItemIcon = null!;
    internal Image smallItemIcon2 = null!;
    internal Slider shardBar = null!;
    internal Image shardBarGradient = null!;
    internal Label shardBarText = null!;
    internal SceneObject boostObject = null!;
    internal Image boostArrowRenderer = null!;
    internal SceneObject itemCounterLayout = null!;
    internal Transform particleContainerObject = null!;
    internal Transform itemAnchor = null!;
    internal Transform item3DContainer = null!;
    internal Camera item3DCamera = null!;
    internal TimelinePlayer itemCounterTimeline = null!;
    internal TimelinePlayer item3DTimeline = null!;
    internal TimelinePlayer shardBarTimeline = null!;

    private const float MIN_RATIO_SCREEN = 1.34f;
    private const int BoostTracks = 5;
    private const int DefaultShardTarget = 200;

    /// <summary>Each of these is two tracks of a rarity timeline: one after "Item", one after "Shard".</summary>
    private static readonly string[] KindTracks = ["Animation", "Count", "Loop", "EventTrack", "MarkerTrack"];

    private ChestRewardBonuses chestItemBoosts = new();
    private SceneObject? item3D;
    private bool isShard;
    private bool previousIsShard;
    private RarityType itemRarity;

    /// <summary>Where on the canvas the 3D item is placed.</summary>
    private Vector3 alignPosition;

    private static CurrenciesDatabase Currencies => ServiceLocator.Get<CurrenciesDatabase>();
    private static bool IsNarrowScreen => (float)Display.Width / Display.Height <= MIN_RATIO_SCREEN;

    private int ExtraPoolId => ChestTable.GetValueOrDefault(chestId)?.ExtraPool ?? 0;

    public RarityType GetItemRarity(IResourceItem item)
    {
        var row = ChestData[currentChestIndex];
        var isBoostable = row.ChestType is ChestType.Battle or ChestType.FTUE && chestAPI is ChestSlotAPIHandler;
        chestItemBoosts = isBoostable ? ChestRewardBonuses.Running() : new ChestRewardBonuses();
        var extra = ServiceLocator.Get<ChestPoolDatabase>().GetValueOrDefault(ExtraPoolId);
        return chestItemBoosts.RarityOf(item, extra == null ? ChestPools[currentChestIndex] : [.. ChestPools[currentChestIndex], extra]);
    }

    private static string NameOf(string currency) => UIText.Get($"!!DNAME_CUR_{currency.ToUpperInvariant()}");

    private static string Grouped(int number) => FormatNumberHelper.ConvertToCurrencyNumber(number);

    private static Gain? GainOf(IResourceItem? item) => item switch
    {
        CurrencyResourceItem money => new Gain(money.currencyName, money.amount, money.BeforeAmount, money.AfterAmount),
        XPResourceItem xp => new Gain(CurrencyData.EXP, xp.xpAmount, xp.BeforeAmount, xp.AfterAmount),
        _ => null,
    };

    private void SetCurrentItem(bool changeName, Action? onComplete)
    {
        item3DTimeline.Bind("ItemRotate", item3DContainer);
        switch (CurrentItem)
        {
            case CurrencyResourceItem money:
                PresentCurrency(money, changeName, onComplete);
                break;
            case XPResourceItem xp:
                PresentXP(xp, changeName, onComplete);
                break;
            case Rune rune:
                // Left as it stood, the screen would show a rune with the name, picture and count of the item before it.
                ShowRune(rune, changeName);
                break;
        }
    }

    private void PresentCurrency(CurrencyResourceItem money, bool changeName, Action? onComplete)
    {
        var gain = GainOf(money)!;
        if (changeName)
            itemName.Text = NameOf(money.currencyName);

        (itemCount.Text, itemCounter.Text) = ("x0", Grouped(gain.After));
        StartRoutine(SetItemCounterLayoutDelayed(gain.Before));
        if (!Currencies.TryGetDataById(gain.Currency, out var currency))
        {
            Log.Error($"Currency {gain.Currency} not found");
            return;
        }

        currency.LoadIconSprite(icon => itemIcon.Sprite = smallItemIcon.Sprite = smallItemIcon2.Sprite = icon);
        previousIsShard = isShard;
        ChooseTracks(currency.Is(CurrencyCategory.Shards));
        shardMark.SetActive(isShard);
        shardBar.Object.SetActive(isShard);
        if (isShard)
        {
            itemIcon.Object.SetActive(true);
            SetUpShardBar(gain, currency);
            onComplete?.Invoke();
            return;
        }

        SetUpItemCounter(gain);
        SetUpItemAmount(gain);
        currency.LoadCurrencyModel(template => PlaceItem(money, template, onComplete));
    }

    private void PresentXP(XPResourceItem xp, bool changeName, Action? onComplete)
    {
        var gain = GainOf(xp)!;
        StartRoutine(SetItemCounterLayoutDelayed(gain.Before));
        SetUpItemCounter(gain);
        SetUpItemAmount(gain);
        var found = Currencies.TryGetDataById(CurrencyData.EXP, out var currency);
        itemCount.Text = "x0";
        if (found && currency != null)
        {
            if (changeName)
                itemName.Text = currency.DisplayName;

            currency.LoadIconSprite(icon => itemIcon.Sprite = smallItemIcon.Sprite = smallItemIcon2.Sprite = icon);
            currency.LoadCurrencyModel(template => PlaceItem(xp, template, onComplete));
        }

        Log.Info($"Open {xp.xpAmount} XP from chest data {chestId}");
    }

    /// <summary>
    /// Lays the purse out off screen with its two sizers, the count showing what the player holds after the item, so that
    /// it keeps that width; then shows what he held before, which the counter counts up from.
    /// </summary>
    private IEnumerator SetItemCounterLayoutDelayed(int before)
    {
        yield return null;
        var layout = itemCounterLayout.GetComponent<RectTransform>()!;
        var place = layout.AnchoredPosition;
        var sizers = Enumerable.Range(0, Math.Min(2, layout.ChildCount)).Select(index => layout.GetChild(index).Object).ToList();
        layout.AnchoredPosition = new Vector2(100000, 100000);
        sizers.ForEach(sizer => sizer.SetActive(true));
        yield return null;
        itemCounterLayout.GetComponent<RowLayout>()?.SetLayoutHorizontal();
        sizers.ForEach(sizer => sizer.SetActive(false));
        layout.AnchoredPosition = place;
        itemCounter.Text = Grouped(before);
    }

    /// <summary>A rune has no model of its own: it stands on the card that shards use, without their mark and bar.</summary>
    private void ShowRune(Rune rune, bool changeName)
    {
        if (changeName)
            itemName.Text = rune.DisplayName;

        Remove(ref item3D);
        itemIcon.Sprite = rune.Icon;
        ChooseTracks(shard: true);
        shardMark.SetActive(false);
        shardBar.Object.SetActive(false);
        // Left at "x0" as a shard's card is, the card would say that the chest held no rune.
        shardBarTimeline.SetTMPUICounter("ShardAmount", 0, 1, "x{0}");
    }

    private void ChooseTracks(bool shard)
    {
        isShard = shard;
        if (currentTimeline == watchAdsTimeline)
            return;

        foreach (var track in KindTracks)
        {
            currentTimeline!.MuteTrack("Item" + track, shard);
            currentTimeline!.MuteTrack("Shard" + track, !shard);
        }
    }

    private void SetUpShardBar(Gain gain, CurrencyData shard)
    {
        var hero = Master.GetCharacterDataByStaticID(shard.CharacterStatData?.id ?? 0);
        var target = Math.Max(hero?.GetNextResource().Value ?? DefaultShardTarget, 1);
        // Left at "x0", as nothing else counts it for shards, the card would say that the chest held none.
        shardBarTimeline
            .SetTMPUICounter("ShardAmount", 0, gain.Amount, "x{0}")
            .SetTMPUICounter("ShardCounter", gain.Before, gain.After, "{0} / " + Grouped(target))
            .SetSlider("ShardProgressBar", (float)gain.Before / target, (float)gain.After / target);
        shardBar.Value = (float)gain.Before / target;
        OnShardBarChange(shardBar.Value);
        shardBarText.Text = $"{gain.Before} / {Grouped(target)}";
    }

    private void OnShardBarChange(float value) => shardBarGradient.Gradient = Math.Abs(value - 1) < 0.01f
        ? new ColorFade(ColorsRarityCollection.ProgressBarEnoughLeft, ColorsRarityCollection.ProgressBarEnoughRight)
        : new ColorFade(ColorsRarityCollection.ProgressBarNotEnoughLeft, ColorsRarityCollection.ProgressBarNotEnoughRight);

    private void SetUpItemCounter(Gain gain)
    {
        itemCounterTimeline.SetTMPUICounter("ItemCounter", gain.Before, gain.After, "{0}");
        (textBoostValue.Text, textBoostTitle.Text) = ("", "");
        HideBoostDisplay();
        var bonus = chestItemBoosts.First(gain.Currency);
        var shown = bonus is var (kind, amount) && gain.After - (kind == ValueType.Flat ? amount : amount * gain.After * 0.01f) != 0;
        for (var track = 0; track < BoostTracks; track++)
            item3DTimeline.MuteTrack($"Boost{track}", !shown);

        if (!shown || bonus is not var (type, value))
            return;

        textBoostValue.Text = FormattableString.Invariant($"{value}{(type == ValueType.Percent ? "%" : "")}");
        textBoostTitle.Text =
            $"{textBoostValue.Text} {UIText.Get("!!BONUS")} {NameOf(gain.Currency)} {UIText.Get("!!FROM_CHEST")}";
    }

    /// <summary>Hidden until the bonus tracks show it.</summary>
    private void HideBoostDisplay()
    {
        boostObject.SetActive(false);
        foreach (var part in new UIComponent[] { textBoostValue, textBoostTitle, boostArrowRenderer })
            (part.Object.GetComponent<CanvasGroup>() ?? part.Object.AddComponent<CanvasGroup>()).Alpha = 0;
    }

    /// <summary>What the item gives without the running bonus, which its count reaches first.</summary>
    private int PlainAmount(Gain gain) => chestItemBoosts.First(gain.Currency) switch
    {
        (ValueType.Flat, var value) => (int)(gain.Amount - value),
        (_, var value) => (int)(gain.Amount / (value / 100 + 1)),
        null => gain.Amount,
    };

    private void SetUpItemAmount(Gain gain)
    {
        var plain = PlainAmount(gain);
        item3DTimeline.SetTMPUICounter("ItemAmount", 0, plain, "x{0}")
            .SetTMPUICounter("ItemAmountBoost", plain, gain.Amount, "x{0}");
        item3DTimeline.MuteTrack("ItemAmountBoost", plain == gain.Amount);
    }

    private void PlaceItem(IResourceItem? item, SceneObject? template, Action? onComplete)
    {
        if (!this.Exists() || item != CurrentItem)
            return;

        // Left out for a missing model, the completion would leave the gift box's item unrevealed and the offer's timeline
        // waiting for good.
        if (template != null)
        {
            Remove(ref item3D);
            item3D = Unwrap(template, "Model", item3DContainer);
            (item3D.Name, item3D.Transform.LocalScale) = ("Icon_Coin", new Vector3(5));
            item3D.SetActive(false);
            item3DTimeline.Bind("Item", item3D);
            Align3DItem();
        }

        onComplete?.Invoke();
    }

    /// <summary>Puts the model where the canvas has its place.</summary>
    private void Align3DItem()
    {
        var inPicture = stageImage.Transform.InverseTransformPoint(alignPosition).XY / StageSize;
        var depth = item3DCamera.WorldToViewportPoint(itemAnchor.Position).Z;
        itemAnchor.Position = item3DCamera.ViewportToWorldPoint(new Vector3(inPicture + new Vector2(0.5f), depth));
        itemCount.RectTransform.AnchoredPosition = new Vector2(IsNarrowScreen ? -0.9f : -0.5f, -0.69f) * UnitsPerMetre;

        // Its holder moves the other way, so that the number ends up under the item on every screen.
        var holder = (RectTransform)itemCount.Transform.Parent!;
        holder.AnchoredPosition = holder.AnchoredPosition with { X = -itemCount.RectTransform.AnchoredPosition.X };
    }

    /// <param name="Before">What the player held before it.</param>
    private sealed record Gain(string Currency, int Amount, int Before, int After);
}
