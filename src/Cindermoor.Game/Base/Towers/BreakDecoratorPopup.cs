/*
 * Shows the removal of one obstacle and offers the step that fits it. SetUpData compares the end
 * stamp stored under the obstacle's building index with the current time: no entry means start, a
 * time ahead means skip, a time reached means clear. It sets Kind, the texts and the costs, and
 * Rebind then gives the button the matching handler and colours. FillData makes the first reading,
 * Open binds the button and starts a routine that repeats both steps, and Close stops it.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What the action of the obstacle popup does now: clear a finished removal, pay to finish it, or start it.</summary>
public enum BreakType
{
    Break,
    Skip,
    Start,
}

/// <summary>
/// A breakable or removable obstacle of the base: what removing it costs, or, while it is being removed, how long that
/// still takes and the gems that finish it at once. It looks again every second while it is open.
/// </summary>
public sealed class BreakDecoratorPopup : BasePopupView
{
    /// <summary>
    /// Cell types of the base map that this popup handles; SetUpData ignores a cell of another
    /// type.
    /// </summary>
    private const int Breakable = 11;
    private const int Removable = 12;

    internal Label txtStatus = null!;
    internal Label txtTime = null!;
    internal Button btnAction = null!;
    internal CurrencyView costView = null!;
    internal SceneObject timeInfo = null!;
    internal SceneObject bottomCurrency = null!;
    internal SceneObject bottomPadding = null!;

    // The action button's parts, and their colours: the first entries while the obstacle can be cleared, the second
    // while it still costs.
    internal readonly List<Image> backgrounds = [];
    internal readonly List<Image> gradients = [];
    internal readonly List<Image> outlines = [];
    internal readonly List<Color> backgroundColors = [Color.FromBytes(36, 186, 7), Color.FromBytes(241, 164, 16)];
    internal readonly List<Color> gradientColors = [Color.FromBytes(143, 224, 32), Color.FromBytes(241, 193, 16)];
    internal readonly List<Color> outlineColors = [Color.FromBytes(220, 248, 127), Color.FromBytes(255, 224, 137)];

    private GameEntity? obstacle;
    /// <summary>
    /// The costs last shown by SetUpData, kept so that a tap is checked against the price on the
    /// button.
    /// </summary>
    private Cost startCost;
    private Cost skipCost;
    private Routine? refresh;

    public BreakType Kind { get; private set; } = BreakType.Start;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static ToastMessage Toast => ServiceLocator.Get<ToastMessage>();

    public override void FillData(object data)
    {
        // The popup's data must be a GameEntity; an object of another type throws here.
        obstacle = (GameEntity)data;
        SetUpData();
    }

    public override void Open()
    {
        base.Open();
        RegisterListener();
    }

    public override void Close()
    {
        UnRegisterListener();
        base.Close();
    }

    /// <summary>Reads the obstacle's removal, and shows it.</summary>
    public void SetUpData()
    {
        // Leaving early keeps the texts, costs and Kind of the last reading.
        if (!EntityHelper.CheckEntityActive(obstacle) || !obstacle.hasBuildingIndex)
            return;

        var index = obstacle.buildingIndex.value;
        // The kind of obstacle is taken from the map cell at its index, not from the entity's
        // towerID.
        var code = ServiceLocator.Get<BaseBuildingDataReader>().CodeAt(MapCell.At(index));
        if (code.Type is not (Breakable or Removable) || ServiceLocator.Get<BuildingStatDatabase>().GetDataById(code.Id) is not { } data)
            return;

        // The removal counts as over one second before its stamp: with an end of 1000, 998 still
        // shows 2 seconds left, while 999 already offers to clear. An entry of 0 or less matches
        // no branch and changes nothing.
        var now = TimerManager.CurrentStamp;
        if (!ServiceLocator.Get<PlayerBattleData>().baseDecoratorData.TryGetValue(index, out var end))
        {
            Show("!!REMOVE", withTime: false, withCost: true);
            startCost = data.removeCost;
            costView.UpdateView(startCost);
            Kind = BreakType.Start;
        }
        else if (end > 0 && now < end - 1)
        {
            Show("!!SKIP", withTime: true, withCost: true);
            var remain = (int)(end - now);
            txtTime.Text = TimeLeft(remain);
            // Worked out again at each reading from the time left, so the gem price follows the
            // countdown.
            var gems = MathHelper.GemValueForSkipTime(
                data.timeRemove, remain, data.instantRemoveCost, data.instantRemoveCostMin,
                MiscParams.GetInt(MiscParams.OBSTACLE_REMOVE_COST_INTERVAL), MiscParams.GetInt(MiscParams.OBSTACLE_REMOVE_COST_REDUCTION));
            skipCost = new Cost(gems, CurrencyData.GEM);
            costView.UpdateView(skipCost);
            Kind = BreakType.Skip;
        }
        else if (end > 0)
        {
            Show("!!BREAK", withTime: false, withCost: false);
            Kind = BreakType.Break;
        }
    }

    /// <summary>Green once the obstacle can be cleared, orange while it still costs.</summary>
    public void UpdateColorButton()
    {
        // Entry 0 of each colour list is for clearing and entry 1 for both steps that cost, so
        // each list needs two colours.
        var entry = Kind == BreakType.Break ? 0 : 1;
        Paint(backgrounds, backgroundColors[entry]);
        Paint(gradients, gradientColors[entry]);
        Paint(outlines, outlineColors[entry]);

        static void Paint(List<Image> images, Color colour) => images.ForEach(image => image.Color = colour);
    }

    public void RegisterListener()
    {
        // Stops an earlier routine first, so calling this twice leaves just one running.
        UnRegisterListener();
        // Binds at once; otherwise the button would have no handler until the routine's first pass
        // a second later.
        Rebind();
        refresh = StartRoutine(Refresh());
    }

    public void UnRegisterListener()
    {
        if (refresh is not null)
            StopRoutine(refresh);
        refresh = null;
        // Drops the button's listeners altogether, including any added from elsewhere.
        btnAction.Clicked.RemoveAllListeners();
    }

    public void OnStartBreak()
    {
        if (!Player.IsAbleToUseCurrency(startCost, showUpSell: false))
            Toast.ShowMessage(UIText.Get("!!NOT_ENOUGH_RESOURCE"));
    }

    /// <summary>
    /// A shortfall in gems leads to an offer for the missing amount; in another currency it ends in
    /// a message.
    /// </summary>
    public void OnRemove()
    {
        if (Player.IsAbleToUseCurrency(skipCost, showUpSell: false))
            return;

        if (skipCost.Name != CurrencyData.GEM)
        {
            Toast.ShowMessage(UIText.Get("!!NOT_ENOUGH_RESOURCE"));
            return;
        }

        // With a price of 30 and 12 gems in hand, the offer is looked up for 18. If no package
        // fits, nothing is shown.
        var missing = skipCost.Value - Player.GetResourceValue(CurrencyData.GEM);
        if (ServiceLocator.Get<ShopPackageDatabase>().GetUpsellPackage(missing, CurrencyData.GEM) is { } package)
            Popups.ShowPopup<PopupUpsell>(new PopupUpSellData(package, CloseMe, IsAvatar: false));
    }

    // Clearing a finished removal waits for the request that will say it is gone.
    public void OnCompleteBreak() { }

    /// <summary>A removal has started: the obstacle counts down its removal time.</summary>
    public void OnStartBreakSuccess(int position)
    {
        // BreakTimeCoolDownSystem counts this component down and marks the entity when it runs
        // out. The popup's own clock does not use it, but reads the stored end stamp.
        if (EntityHelper.CheckEntityActive(obstacle) && ServiceLocator.Get<BuildingStatDatabase>().GetDataById(obstacle.towerID.value) is { } data)
            obstacle.ReplaceBreakTimeCoolDown(data.timeRemove);
        SetUpData();
    }

    /// <summary>
    /// Neither argument is used; the new state is read from the stored removal data.
    /// </summary>
    public void OnRemoveSuccess(int position, int gemValue) => SetUpData();

    /// <summary>"1h5m", "4m30s" or "20s", in the player's unit letters.</summary>
    internal static string TimeLeft(int seconds)
    {
        var units = FormatNumberHelper.UnitLetters();
        if (seconds >= 3600)
        {
            // From an hour up, seconds are dropped and minutes rounded up: 3725 leaves 125
            // seconds, so 3 minutes and "1h3m".
            var minutes = (int)Math.Ceiling(seconds % 3600 / 60.0);
            return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}{units.Hour}{minutes}{units.Minute}");
        }

        // Below an hour both parts are exact: 270 gives "4m30s" and 60 gives "1m0s", while 59
        // shows seconds alone.
        return seconds % 3600 >= 60
            ? string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}{units.Minute}{seconds % 60}{units.Second}")
            : string.Create(CultureInfo.InvariantCulture, $"{seconds}{units.Second}");
    }

    /// <summary>
    /// The Into calls fill the view's fields as the tree is built, so this must have run before
    /// SetUpData or Rebind touches them.
    /// </summary>
    [Popup]
    internal static Node Layout(BreakDecoratorPopup view) =>
        Kit.Dialog(view, null,
                Kit.Close().OnClick(view.CloseMe),
                // In capitals whichever the step, since the texts it shows are written some in capitals and some not.
                Kit.Title("", 30).Configure<Label>(label => label.FontStyle = FontStyle.UpperCase).Into(out view.txtStatus),
                Kit.Pill(Kit.Row(Kit.Icon(Icons.Clock, 36), Kit.Number("", 28).Into(out view.txtTime)).Gap(8))
                    .Named("TimeInfo").Into(out view.timeInfo),
                Kit.Button("Action", Tone.Main,
                        Kit.Surface("Gradient", Skins.Rounded).Fill(new Padding(6, 6, 6, 36))
                            .Configure<Image>(image => image.RaycastTarget = false).Into(view.gradients),
                        Kit.Surface("Outline", Skins.Outline).Fill()
                            .Configure<Image>(image => image.RaycastTarget = false).Into(view.outlines),
                        Kit.Row(CurrencyView.Price(28).Into(out view.costView)).Named("BottomCurrency")
                            .Into(out view.bottomCurrency))
                    .Configure<Image>(image => image.Sprite = Skins.Rounded).Into(view.backgrounds)
                    .Into(out view.btnAction),
                Kit.Rect("BottomPadding").Height(24).Into(out view.bottomPadding))
            .ScreenId("Base:Obstacle");

    [Gallery("popup-obstacle-remove", Boot = true)]
    private static void StartSample() => UIGallery.Popup<BreakDecoratorPopup>(SampleObstacle(endsIn: null));

    /// <summary>
    /// 3725 seconds is just over an hour, so this sample shows the hour form of the time.
    /// </summary>
    [Gallery("popup-obstacle-skip", Boot = true)]
    private static void SkipSample() => UIGallery.Popup<BreakDecoratorPopup>(SampleObstacle(endsIn: 3725));

    /// <summary>
    /// Makes a live entity for the first breakable or, failing that, removable cell; with neither
    /// in the configuration, First throws. A null endsIn writes no end stamp, which gives the start
    /// step if none is stored for that cell.
    /// </summary>
    private static GameEntity SampleObstacle(int? endsIn)
    {
        var reader = ServiceLocator.Get<BaseBuildingDataReader>();
        var cell = reader.GetBreakableConfig().Concat(reader.GetRemovableConfig()).First();
        var index = MapCell.IndexOf(cell);
        var obstacle = Contexts.sharedInstance.game.CreateEntity();
        obstacle.AddTowerID(reader.CodeAt(cell).Id);
        obstacle.AddBuildingIndex(index);
        if (endsIn is { } seconds)
            ServiceLocator.Get<PlayerBattleData>().baseDecoratorData[index] = TimerManager.CurrentStamp + seconds;
        return obstacle;
    }

    /// <summary>
    /// The padding takes the place of the cost row, so exactly one of the two is active.
    /// </summary>
    private void Show(string status, bool withTime, bool withCost)
    {
        txtStatus.Text = UIText.Get(status);
        timeInfo.SetActive(withTime);
        bottomCurrency.SetActive(withCost);
        bottomPadding.SetActive(!withCost);
    }

    private void Rebind()
    {
        // The routine comes here every second; without this, handlers would pile up and one tap
        // would run several.
        btnAction.Clicked.RemoveAllListeners();
        btnAction.Clicked.AddListener(Kind switch
        {
            BreakType.Break => OnCompleteBreak,
            BreakType.Skip => OnRemove,
            _ => OnStartBreak,
        });
        UpdateColorButton();
    }

    /// <summary>
    /// The reading comes before the binding, because Rebind picks the handler from the Kind that
    /// SetUpData has just set.
    /// </summary>
    private IEnumerator Refresh()
    {
        // Has no end of its own; UnRegisterListener stops it.
        while (true)
        {
            yield return Wait.Seconds(1);
            SetUpData();
            Rebind();
        }
    }
}
