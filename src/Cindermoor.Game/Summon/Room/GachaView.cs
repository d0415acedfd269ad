/*
 * Fills one banner card from a CharacterGacha and keeps it current. SetData stores the banner,
 * looks up its pools and calls Refresh, which writes the texts and renews two subscriptions: one
 * swaps the background as the selection changes, the other hands the player's holding to
 * ShowHolding for the price and the badge. OnUpdate rewrites the time left at intervals of about a
 * second. Layout has to run before any of these, because it assigns the widgets they write to.
 */
namespace Vexhollow.Devevez;

/// <summary>A banner of the list: its name, its price, how often the player can pay it, and the time it has left.</summary>
public sealed class GachaView : View
{
    public const int MAX_SUMMON_STARS = 5;

    /// <summary>The stars of the least hero that a banner gives.</summary>
    private const int LeastStars = 3;

    private const string Full = "Full";

    internal Image background = null!;
    internal Image imagePromo = null!;
    internal Label summonName = null!;
    internal Label textDescription = null!;
    internal SceneObject timeFrame = null!;
    internal Label timeLeft = null!;
    internal CurrencyIcon mainCurrencyIcon = null!;
    internal Label priceScroll1 = null!;
    internal CurrencyIcon altCurrencyIcon = null!;
    internal Label priceDiamond = null!;
    internal SceneObject notificationDot = null!;
    internal Label textNotification = null!;
    internal Button buttonSelect = null!;
    internal Image[] minStars = [];
    internal Image[] maxStars = [];
    internal Sprite selected = Skins.Card(Tone.Main);
    internal Sprite deselected = Skins.Card(Tone.Magic);

    private readonly List<CharacterGachaPool> pools = [];
    private IDisposable? selectionListener;
    private IDisposable? resourceListener;
    private readonly CountdownText countdown = new();
    private float secondsSinceTick;
    /// <summary>
    /// The banner that the countdown last worked for; OnUpdate compares it with Data to notice that
    /// the card was given another one.
    /// </summary>
    private CharacterGacha? counted;
    /// <summary>
    /// Made once and reused by each tick. It reads Data when it is called, so it stays right after
    /// the card changes banner.
    /// </summary>
    private Func<long, string>? timeLeftText;

    public CharacterGacha? Data { get; private set; }

    public Button ButtonSelect => buttonSelect;

    public void SetData(CharacterGacha? gacha)
    {
        if (gacha == null)
        {
            // Null only hides the card: Data, the pools and both subscriptions stay, so a later
            // Refresh still works on the previous banner.
            Object.SetActive(false);
            return;
        }

        Data = gacha;
        pools.Clear();
        var poolTable = ServiceLocator.Get<GachaPoolDatabase>();
        foreach (var id in gacha.GachaPoolId)
        {
            // An unknown id is logged and skipped, so one bad entry doesn't keep the banner from
            // showing.
            if (poolTable.GetDataById(id) is { } pool)
                pools.Add(pool);
            else
                Log.Error($"[ERROR] Gacha pool {id} not found!");
        }

        imagePromo.Object.GetOrAddComponent<LoadODLImage>().LoadImage($"Gacha/GACHA_BANNER_{gacha.Banner}");
        Refresh();
    }

    public void Refresh()
    {
        if (Data is not { } gacha)
            return;

        summonName.Text = UIText.Get($"!!{gacha.CodeName}");
        textDescription.Text = UIText.Get($"!!DESC_{gacha.CodeName}");
        // Switching the icon's parent hides the price along with it. AltCost is read only when an
        // alternative currency is named, and must then have an entry.
        altCurrencyIcon.Transform.Parent!.Object.SetActive(gacha.AltCurrency.Length > 0);
        if (gacha.AltCurrency.Length > 0)
        {
            altCurrencyIcon.SetIcon(gacha.AltCurrency, gacha.CurrencyCategory);
            priceDiamond.Text = FormatNumberHelper.ConvertToCurrencyNumber(gacha.AltCost[0]);
        }

        // Refresh runs repeatedly on one card, and the callback captures this banner's id. Without
        // the disposal, an older callback would go on setting the background by the id of an
        // earlier banner.
        selectionListener?.Dispose();
        selectionListener = ServiceLocator.Get<SummonInfoPanelView>().CurrentSelectedGacha
            .Subscribe(id => background.Sprite = id == gacha.Id ? selected : deselected);
        mainCurrencyIcon.SetIcon(gacha.Currency, gacha.CurrencyCategory);
        resourceListener?.Dispose();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        // A category other than None takes precedence: the holding is then followed by category,
        // not by the single currency's name.
        resourceListener = gacha.CurrencyCategory != CurrencyCategory.None
            ? player.SubscribeResource(gacha.CurrencyCategory, ShowHolding)
            : player.SubscribeResource(gacha.Currency, ShowHolding);
        // With five images and LeastStars at 3, indexes 0 to 2 are opaque and 3 and 4 are
        // transparent; these are not deactivated, only invisible.
        for (var star = 0; star < minStars.Length; star++)
            minStars[star].Color = Color.White.WithAlpha(star < LeastStars ? 1 : 0);

        Array.ForEach(maxStars, star => star.Color = Color.White);
        // DateTime.MinValue stands for a banner without an end; hiding the frame also makes
        // OnUpdate return early.
        timeFrame.SetActive(gacha.EndTime != DateTime.MinValue);
        timeLeft.Text = gacha.GetTimeLeftString();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ServiceLocator.Find<SummonListView>()?.GachaViews.AddIfNotExist(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ServiceLocator.Find<SummonListView>()?.GachaViews.Remove(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!timeFrame.ActiveSelf || Data == null)
            return;

        // Steps of 0.4 s add up to 1.2; the next frame then writes the text and subtracts 1, so
        // the surplus 0.2 counts towards the following tick.
        if (secondsSinceTick < 1)
        {
            secondsSinceTick += Time.DeltaTime;
            return;
        }

        if (counted != Data)
        {
            counted = Data;
            countdown.Forget();
        }

        timeLeft.Text = countdown.Seconds(Data.TimeLeftShown(), timeLeftText ??= _ => Data!.GetTimeLeftString());
        secondsSinceTick -= 1;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // OnDisable leaves both subscriptions running, so a hidden card still follows the
        // selection and the holding; they end here or when Refresh replaces them.
        selectionListener?.Dispose();
        resourceListener?.Dispose();
    }

    public const string TemplatePath = "Prefabs/UI/Room/Summon/Gacha";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(GachaView view) => Layout(view, Full);

    internal static Node Layout(GachaView view, string size)
    {
        // Any size other than "Full" gives the half card, without description or stars. Two halves
        // and the row's gap match the full width: 232 + 8 + 232 = 472.
        var isFull = size == Full;
        return Kit.Surface("Banner", Skins.Card(Tone.Magic),
                Kit.Picture("Promo").Fill(6).Configure<Image>(promo => promo.PreserveAspect = false).Into(out view.imagePromo),
                // A half card's name too long for its width, as in Vietnamese, takes two lines in the letters of its
                // neighbours rather than shrinking to the card's edges; the time left stands below both.
                Kit.Column(
                        Kit.Title("", isFull ? 30 : 24).Wrap(!isFull).Configure<Label>(label => label.LineSpacing = 1.2f)
                            .Into(out view.summonName),
                        Kit.Outlined(Kit.Body("", 18))
                            .Into(out view.textDescription).Active(isFull))
                    .Gap(2).Dock(Anchor.Top, isFull ? 96 : 72, new Padding(16, 16, 12, 0)),
                Kit.Pill(
                        StarRow("MinStars", view.minStars = new Image[MAX_SUMMON_STARS]),
                        Kit.Caption("-", 16),
                        StarRow("MaxStars", view.maxStars = new Image[MAX_SUMMON_STARS]))
                    .Named("Stars").Height(30).Active(isFull).At(Anchor.Bottom, 0, 60),
                Kit.Pill(Kit.Icon(Icons.Clock, 24), Kit.Caption("", 18).Into(out view.timeLeft))
                    .Named("TimeFrame").At(Anchor.TopRight, -12, isFull ? -108 : -86)
                    .With(new WidthLimit { Margin = 12 }).Into(out view.timeFrame),
                Kit.Row(
                        Kit.Pill(Node.Of<CurrencyIcon>(icon => CurrencyIcon.Layout(icon, 32)).Into(out view.mainCurrencyIcon),
                            Kit.Number("", 20).Into(out view.priceScroll1)).Named("MainPrice"),
                        Kit.Pill(Node.Of<CurrencyIcon>(icon => CurrencyIcon.Layout(icon, 32)).Into(out view.altCurrencyIcon),
                            Kit.Number("", 20).Into(out view.priceDiamond)).Named("AltPrice"))
                    .Gap(8).At(Anchor.Bottom, 0, 14),
                Kit.Badge("", Tone.Warning).Named("Affordable").At(Anchor.TopRight, 6, 6).Into(out view.notificationDot)
                    .Into(out view.textNotification))
            .Into(out view.background)
            .Pressable().Into(out view.buttonSelect)
            .Size(isFull ? 472 : 232, isFull ? SummonListView.FullRowHeight - 8 : SummonListView.HalfRowHeight - 8);
    }

    /// <summary>
    /// Fills the caller's array while the row enumerates its icons, so the array that Layout has
    /// just assigned to the view receives the images; its length sets the number of stars.
    /// </summary>
    private static Node StarRow(string name, Image[] stars) =>
        Kit.Row(Enumerable.Range(0, stars.Length).Select(index => Kit.Icon(Icons.Star, 16).Named($"Star{index + 1}").Into(out stars[index])))
            .Named(name).Gap(1);

    private void ShowHolding(int held)
    {
        var price = Data?.Cost.ElementAtOrDefault(0) ?? 0;
        // Integer division counts whole payments: 25 held at a price of 10 gives 2, while 9 gives
        // 0 and hides the badge. A missing or zero price also counts as 0, which avoids dividing
        // by zero.
        var affordable = price == 0 ? 0 : held / price;
        notificationDot.SetActive(affordable >= 1);
        textNotification.Text = FormatNumberHelper.ConvertToCurrencyNumber(affordable);
        priceScroll1.Text = $"{FormatNumberHelper.ConvertToCurrencyNumber(held)}/{FormatNumberHelper.ConvertToCurrencyNumber(price)}";
    }
}
