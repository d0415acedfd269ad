using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// One rune in detail: its element, level and name, its rarity and its stats, with the actions on it. The hero room
/// has two: one for the rune chosen in the inventory, and one for the rune worn in the chosen slot.
/// </summary>
public sealed class RuneInfoPanelView : PanelView
{
    internal Image imgBackgroundElement = null!;
    internal Label txtHeader = null!;
    internal RuneItemView runeItemView = null!;
    internal Label txtRarityType = null!;
    internal Label txtEffectDesc = null!;
    internal readonly List<StatsItemView> listStats = [];
    internal Button? btnEquip;
    internal Button? btnPowerUp;
    internal Button? btnSell;
    internal Button? btnRemove;
    internal CurrencyView? removeCost;
    internal CanvasGroup groupButton = null!;

    /// <summary>Played when a rune that the player has not looked at yet is opened: it swells in with a sparkle.</summary>
    internal TimelinePlayer newRuneEffect = null!;

    /// <summary>By element, in the enum's order, with white for what has no element.</summary>
    internal List<Color> listHeaderColorByElement =
    [
        ColorHelper.HexToRBG("a93e1e"), ColorHelper.HexToRBG("48aede"), ColorHelper.HexToRBG("7b7782"),
        ColorHelper.HexToRBG("7e3b8f"), ColorHelper.HexToRBG("2e9324"), ColorHelper.HexToRBG("48aede"), Color.White,
    ];

    private readonly SignalListeners listeners = new();
    private RuneInventorySwitchSellModeSignal? _requestSwitchSellModeSignal;
    private UpdateRuneDataSignal? _updateRuneDataSignal;
    private Rune? _curRuneData;

    public Rune? CurRuneData => _curRuneData;

    public Button? BtnPowerUp => btnPowerUp;

    private static RuneInventoryController Controller => ServiceLocator.Get<RuneInventoryController>();

    public void OpenPanel(Rune data)
    {
        OpenPanel();
        ServiceLocator.Find<ClientEventSignal>()?.Dispatch("CLIENT_CHECK_RUNE", null);
        RefreshView(data);
        if (Controller.ListNewGainedRune.Contains(data.Id))
        {
            newRuneEffect.Reset(0);
            newRuneEffect.Play(0.0);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _requestSwitchSellModeSignal = ServiceLocator.Find<RuneInventorySwitchSellModeSignal>();
        _updateRuneDataSignal = ServiceLocator.Find<UpdateRuneDataSignal>();
        listeners.Add(_updateRuneDataSignal, OnUpdateRuneData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        listeners.RemoveAll();
    }

    /// <summary>A rune that changed elsewhere, powered up or rerolled, is shown anew when this panel shows it.</summary>
    public void OnUpdateRuneData(Rune runeData)
    {
        if (IsOpened && _curRuneData?.Id == runeData.Id)
        {
            RefreshView(runeData);
        }
    }

    public void RefreshView(Rune data)
    {
        _curRuneData = data;
        imgBackgroundElement.Color = listHeaderColorByElement[Math.Clamp((int)data.Element, 0, listHeaderColorByElement.Count - 1)];
        txtHeader.Text = string.Format(CultureInfo.InvariantCulture, "+{0} {1}", data.Level, data.DisplayName);
        FitHeader();
        runeItemView.SetData(data);
        txtRarityType.Text = "!!" + data.Rarity.ToString().ToUpperInvariant();
        txtRarityType.Color = ColorsRarityCollection.GetColorByRarity(data.Rarity)[0];
        foreach (var (index, row) in listStats.Index())
        {
            var stat = index == 0 ? data.MainStat : data.SubStats.ElementAtOrDefault(index - 1);
            row.Object.SetActive(stat != null);
            if (stat != null)
            {
                SetStatInfo(row, stat);
            }
        }

        txtEffectDesc.Object.SetActive(false);
        if (btnRemove is { Object.ActiveSelf: true })
        {
            removeCost?.UpdateView(data.ProgressData.RemoveCost);
        }
    }

    /// <summary>
    /// The panel takes the height of its content, where the ribbon's name would take its largest letters on two lines:
    /// the name keeps one line, in letters as large as the ribbon's width allows, and only one too long at the floor wraps.
    /// </summary>
    private void FitHeader()
    {
        txtHeader.FontSize = HeaderSize;
        LayoutSystem.Flush();
        var (width, wanted) = (txtHeader.RectTransform.Size.X, txtHeader.PreferredWidth);
        if (width > 0 && wanted > width)
            txtHeader.FontSize = Math.Max(HeaderFloor, MathF.Floor(HeaderSize * width / wanted));
    }

    /// <summary>A line rolled more than once names its count after the stat, as "Attack(3)". A rune's stat is all bonus.</summary>
    public static void SetStatInfo(StatsItemView view, RuneStat stat)
    {
        view.GenerateStatView(stat.StatType, 0, stat.Modifier.Value, stat.Modifier.Type == StatModType.Percent);
        if (stat.Amount >= 2)
        {
            view.TxtType.Text = UIText.Get(view.TxtType.Text) + string.Format(CultureInfo.InvariantCulture, "({0})", stat.Amount);
        }
    }

    /// <summary>Blocked while selling.</summary>
    public void BlockGroupButton(bool isBlock) => groupButton.Interactable = !isBlock;

    /// <summary>Closing the panel of a rune from the inventory also lets go of its selection.</summary>
    public override void ClosePanel()
    {
        if (IsClose)
        {
            return;
        }

        base.ClosePanel();
        if (_curRuneData is { IsUsed: false } rune)
        {
            Controller.TryUnselectRune(rune.Id);
            ServiceLocator.Find<RuneScreensManager>()?.HideRuneInfoPanel();
        }
    }

    public void OnClickBtnEquip()
    {
        if (_curRuneData != null)
        {
            Controller.RequestSwitchEquipRune(_curRuneData, isEquip: true);
        }
    }

    public void OnClickBtnRemove()
    {
        if (_curRuneData != null)
        {
            Controller.RequestSwitchEquipRune(_curRuneData, isEquip: false);
        }
    }

    public void OnClickBtnSell() => _requestSwitchSellModeSignal?.Dispatch(true);

    public void OnClickBtnPowerUp()
    {
        if (_curRuneData != null)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRunePowerUp>(_curRuneData);
        }
    }

    /// <param name="isWorn">The panel of a worn rune offers to remove it; the other, to equip, sell or power up.</param>
    /// <param name="withActions">False for a panel that only shows a rune, inside a popup that closes it.</param>
    internal static Node Layout(RuneInfoPanelView view, bool isWorn, bool withActions = true) =>
        Kit.Panel(
                withActions ? Kit.Close().Into(out view.btnClose) : null,
                Kit.Row(
                        Kit.Row(Kit.Title("", HeaderSize).Named("Header").Wrap().Configure<Label>(label => label.MinFontSize = HeaderFloor)
                                .Into(out view.txtHeader))
                            .With(new Image { Sprite = Skins.Rounded }).Pad(12, 4).GrowX().Do(header =>
                                view.imgBackgroundElement = header.GetComponent<Image>()!),
                        withActions ? Kit.Rect("UnderClose").Size(CloseRoom, 1) : null)
                    .Gap(0).GrowX(),
                Kit.Row(
                        Node.Of<RuneItemView>(RuneItemView.SmallLayout).Into(out view.runeItemView),
                        Kit.Column(
                                Kit.Title("", 18).Named("Rarity").Into(out view.txtRarityType),
                                Kit.Caption("", 16).Named("Effect").Inactive().Into(out view.txtEffectDesc),
                                Kit.Column(Enumerable.Range(0, 5).Select(index =>
                                        StatsItemView.CompactRow(StatsType.None).Named($"Line{index}").Configure<RectTransform>(rect =>
                                                rect.KeepsHeight = false).Configure<LayoutElement>(line => line.MinHeight = LineHeight)
                                            .Configure<StatsItemView>(StatLine).Into(view.listStats)))
                                    .Gap(0))
                            .Gap(2).GrowX())
                    .Gap(6).GrowX(),
                Kit.Row(isWorn
                        ?
                        [
                            Small(Kit.Button("ButtonRemove", Tone.Warning, Kit.Row(Kit.ButtonCaption("!!REMOVE"),
                                    Prices.Plate("Gold").Into(out view.removeCost)).Gap(4)))
                                .OnClick(view.OnClickBtnRemove).Into(out view.btnRemove),
                            Kit.IconButton("ButtonPowerUp", Icons.Upgrade, Tone.Main, 56).OnClick(view.OnClickBtnPowerUp)
                                .Into(out view.btnPowerUp),
                        ]
                        :
                        [
                            Small(Kit.Button("ButtonEquip", "!!EQUIP", Tone.Confirm)).OnClick(view.OnClickBtnEquip)
                                .Into(out view.btnEquip),
                            Kit.IconButton("ButtonPowerUp", Icons.Upgrade, Tone.Main, 56).OnClick(view.OnClickBtnPowerUp)
                                .Into(out view.btnPowerUp),
                            Kit.IconButton("ButtonSell", Icons.Trash, Tone.Warning, 56).OnClick(view.OnClickBtnSell)
                                .Into(out view.btnSell),
                        ])
                    .Named("Actions").Gap(6).With(out view.groupButton).Active(withActions),
                new Node("NewRune").WithTimeline(out view.newRuneEffect,
                    new AnimationTrack("Rune").On(() => view.runeItemView).Scale(0, 0.4f, 1.3f, 1, Ease.OutBack),
                    new Track("Sound").Sound(0, "sfx_drvk_item_rewards")))
            .Named("RuneInfo").Gap(6).Pad(12);

    /// <summary>
    /// The smallest letters of the ribbon, which no text goes below: the longest names, such as the Vietnamese legendary
    /// runes of the third slot after a level of two digits, take a second line instead.
    /// </summary>
    private const float HeaderFloor = 16;

    private const float HeaderSize = 20;

    /// <summary>
    /// A rune at its last level has five lines, which stand this close so that its panel keeps clear of the tree of
    /// slots above it; a line whose name takes two lines of letters is as high as they are.
    /// </summary>
    private const float LineHeight = 24;

    /// <summary>How far the close button reaches into the panel past its padding: the ribbon stops short of it.</summary>
    private const float CloseRoom = 36;

    /// <summary>
    /// A rune's line has no base number, so the empty one gives its room to the name; a name too long for what is left, as
    /// the Vietnamese critical damage, goes on to a second line, and the number keeps room for its widest value.
    /// </summary>
    private static void StatLine(StatsItemView line)
    {
        line.TxtBaseNumber.Object.SetActive(false);
        (line.TxtType.Wrap, line.TxtType.Alignment) = (true, Anchor.Left);
        line.TxtBonusNumber.Object.GetOrAddComponent<LayoutElement>().MinWidth = BonusRoom;
    }

    /// <summary>The width of the widest bonus a rune gives, as "+199.99%".</summary>
    private const float BonusRoom = 76;

    /// <summary>Three buttons share the width of a narrow panel.</summary>
    private static Node Small(Node button) =>
        button.Height(56).Configure<LayoutElement>(element => element.MinWidth = 120);
}
