namespace Vexhollow.Devevez;

/// <summary>One level of a dungeon, with the button that fits its state.</summary>
public abstract partial class BaseDungeonLevelItemView : CellView
{
    internal readonly CurrencyView[] attackCost = new CurrencyView[2];
    internal Label txtLevel = null!;
    internal Label txtName = null!;
    internal Label txtRankNeeded = null!;
    internal Button btnAttackButton = null!;
    internal Button btnCompletedButton = null!;
    internal Button btnLockButton = null!;
    internal Button Strategy = null!;
    internal GroupChangeGrayScale cellGrayScale = null!;
    internal CurrencyScrollerController rewards = null!;

    protected DungeonLevelItemData dungeonLevelItemData = null!;
    protected bool isGrayScale;

    public Button AttackButton => btnAttackButton;

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    public static int GetPower(int dungeonId, int level) => DungeonsDatabase.LevelOf(dungeonId, level).LevelPower;

    public static List<Cost> GetListFeatureReward(int dungeonId, int level) =>
        [.. DungeonsDatabase.LevelOf(dungeonId, level).FeatureCurrencyName.Select(name => new Cost(0, name))];

    /// <summary>The heading of a level's row, in the player's language.</summary>
    internal static string LevelTitle(int level) => $"{UIText.Get("!!LEVEL")} {level}";

    /// <summary>What a level asks of the level before it, said under its lock; the first level asks nothing.</summary>
    internal static string LockReason(int dungeonId, int level)
    {
        if (level <= 1)
            return "";

        var rankNeeded = DungeonsDatabase.LevelOf(dungeonId, level).DungeonLevelEntryRule.previousRankRequire;
        return rankNeeded > DungeonRank.D
            ? UIText.Get("!!DUNGEON_RANK_NEEDED", rankNeeded, level - 1)
            : UIText.Get("!!DUNGEON_LEVEL_NEEDED", level - 1);
    }

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var item = dungeonLevelItemData = (DungeonLevelItemData)data;
        txtLevel.Text = LevelTitle(item.Level);
        txtName.Text = DungeonsDatabase.LevelOf(item.DungeonId, item.Level).CodeName;
        attackCost.ShowEach(item.EntryCost, (view, cost) => view.UpdateView(cost));

        var lockReason = LockReason(item.DungeonId, item.Level);
        txtRankNeeded.Object.SetActive(lockReason.Length > 0);
        txtRankNeeded.Text = lockReason;

        var isCompleted = item.IsEnd ? item.IsCleared : item.IsCompleteted;
        var isMissed = item.IsEnd && !isCompleted;
        var showsLock = !item.IsUnLocked && !item.IsEnd && !isCompleted;
        isGrayScale = !item.IsUnLocked || isMissed;
        cellGrayScale.SetGrayScale(isGrayScale);

        // A grey cell's strategy does nothing, so it shows no button at all rather than one that does not answer.
        Strategy.Object.SetActive(LevelLayouts.OfDungeon(item.DungeonId, item.Level).BossId > 0 && !isGrayScale);
        btnLockButton.Object.SetActive(showsLock);
        btnCompletedButton.Object.SetActive(isCompleted);
        btnAttackButton.Object.SetActive(!isCompleted && !showsLock);
    }

    private static void Refuse(string reason) => ServiceLocator.Get<ToastMessage>().ShowMessage(reason, true);

    private void Attack()
    {
        var item = dungeonLevelItemData;
        if (item.IsEnd)
            return;

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        if (!master.playerData.IsAbleToUseCurrency(item.EntryCost, showUpSell: false))
        {
            if (item.EntryCost.Find(cost => master.playerData.GetResourceValue(cost.Name) < cost.Value) is { Name: [_, ..] } missing)
            {
                if (missing.Name == CurrencyData.FOOD)
                    PopupRefillCurrency.Show(missing.Name, missing.Value);
                else
                    OfferShop(missing.Name);
            }

            return;
        }

        var squad = master.GetDungeonHistoryData(item.DungeonId).SquadData;
        Popups.ShowPopup<BattlePrepMainPopup>(
            new object[] { new BattlePrepDataDungeon(BattleMode.DUNGEON, squad, item.DungeonId, item.Level) });
    }

    public void GoToShop(string uri) => ServiceLocator.Get<IDeepLinkService>().DeepLink(uri);

    /// <summary>
    /// A shortage of anything but food points to the shop's offers, with the level popup's crystal counter lent to the
    /// question, lit red, until it closes.
    /// </summary>
    private void OfferShop(string currency)
    {
        var name = ShopSingleItemView.NameOf(currency);
        var header = ServiceLocator.Find<DungeonLevelCrystalHeaderViewRef>().OrNull();
        var question = new PopupCommonData(
            SubTypePopup.Not_Enough_Gold,
            UIText.Get("!!NOT_ENOUGH_RESOURCE_GENERIC", name).ToUpperInvariant(),
            UIText.Get("!!YOU_NEED_MORE_RESOURCE_TO_ATTACK_GENERIC", name),
            btnActionText: UIText.Get("!!DUNGEON_GO_TO_SHOP"),
            btnActionAction: () => GoToShop(CMDeeplinkParam.SHOP_OFFERS),
            zadiIcon: "zadi_need_more",
            showBtnClose: true,
            isCloseByBlurBg: true,
            closeAction: () =>
            {
                header?.RevertParent();
                Log.Error("RevertParent");
            });
        Popups.ShowPopup<PopupCommonView>(question, onPopupLoaded: popup =>
        {
            header?.ChangeParent(popup.Transform);
            header?.HighLighter?.HighLight(Palette.TextBad);
        });
    }

    private void ShowStrategy()
    {
        if (!isGrayScale)
            Popups.ShowPopup<PopupDungeonStrategy>(new List<int> { dungeonLevelItemData.DungeonId, dungeonLevelItemData.Level });
    }
}
