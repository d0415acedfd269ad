/*
 * Shows one dungeon level as a scroller row and answers its buttons. SetData stores the item,
 * which the click handlers read later, and picks the button and the grey tone from the item's
 * flags. Attack checks the entry cost and opens the battle preparation, or else leads to a food
 * refill or the shop. Subclasses extend SetData and read dungeonLevelItemData and isGrayScale
 * after the base call has set them.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One level of a dungeon, with the button that fits its state.</summary>
public abstract partial class BaseDungeonLevelItemView : CellView
{
    internal readonly CurrencyView[] attackCost = new CurrencyView[2];
    internal Label txtLevel = null!;
    internal Label txtPower = null!;
    internal SceneObject powerHolder = null!;
    internal Button btnAttackButton = null!;
    internal Button btnAttackedButton = null!;
    internal GroupChangeGrayScale attackGrayScale = null!;
    internal Button btnCompletedButton = null!;
    internal Button btnLockButton = null!;
    internal Button Strategy = null!;
    internal GroupChangeGrayScale cellGrayScale = null!;
    internal CurrencyScrollerController rewards = null!;

    protected DungeonLevelItemData dungeonLevelItemData = null!;
    /// <summary>
    /// SetGrayScale keeps this in step with the look of the cell. ShowStrategy ignores clicks while
    /// it is true.
    /// </summary>
    protected bool isGrayScale;

    public Button AttackButton => btnAttackButton;

    internal bool IsGrey => isGrayScale;

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    public static int GetPower(int dungeonId, int level) => DungeonsDatabase.LevelOf(dungeonId, level).LevelPower;

    /// <summary>
    /// The amount 0 stands for a reward that is named without a number; the row's tile hides the
    /// text of a zero.
    /// </summary>
    public static List<Cost> GetListFeatureReward(int dungeonId, int level) =>
        [.. DungeonsDatabase.LevelOf(dungeonId, level).FeatureCurrencyName.Select(name => new Cost(0, name))];

    /// <summary>The heading of a level's row, "Level 3" in English.</summary>
    internal static string LevelTitle(int level) => $"{UIText.Get("!!LEVEL")} {level}";

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var item = dungeonLevelItemData = (DungeonLevelItemData)data;
        txtLevel.Text = LevelTitle(item.Level);
        txtPower.Text = GetPower(item.DungeonId, item.Level).ToString(CultureInfo.InvariantCulture);
        attackCost.ShowEach(item.EntryCost, (view, cost) => view.UpdateView(cost));

        btnLockButton.Object.SetActive(!item.IsUnLocked);
        SetGrayScale(!item.IsUnLocked);

        // In an ended dungeon a level that was not cleared keeps its attack button, greyed, and
        // loses the lock even if it was locked. The row is grey in both cases: a locked level was
        // greyed above, an unlocked one is greyed here.
        if (item.IsEnd && !item.IsCleared)
        {
            if (item.IsUnLocked)
                SetGrayScale(true);
            ShowMode(attack: true, completed: false);
            btnLockButton.Object.SetActive(false);
            attackGrayScale.SetGrayScale(true);
        }
        else if (item.IsEnd || item.IsCompleteted)
        {
            // Reached by a cleared level of an ended dungeon, and by a one-time level that was won
            // while the dungeon is still open.
            ShowMode(attack: false, completed: true);
        }
        else
        {
            ShowMode(attack: true, completed: false);
            // Rows are recycled, so the button may still be grey from an ended level shown before.
            // A locked row is left as it is, since its whole cell was greyed above.
            if (item.IsUnLocked)
                attackGrayScale.SetGrayScale(false);
        }

        // An id of 0 or less counts as no boss. The strategy popup looks the boss up by this id,
        // so it must not be offered without one.
        Strategy.Object.SetActive(LevelLayouts.OfDungeon(item.DungeonId, item.Level).BossId > 0);
        powerHolder.SetActive(false);
    }

    private void SetGrayScale(bool isOn)
    {
        isGrayScale = isOn;
        cellGrayScale.SetGrayScale(isOn);
    }

    private void ShowMode(bool attack, bool completed)
    {
        btnAttackButton.Object.SetActive(attack);
        btnAttackedButton.Object.SetActive(false);
        btnCompletedButton.Object.SetActive(completed);
    }

    private static void Refuse(string reason) => ServiceLocator.Get<ToastMessage>().ShowMessage(reason, true);

    private void Attack()
    {
        var item = dungeonLevelItemData;
        // The attack button stays visible on an ended level that was not cleared, so a click can
        // still arrive here.
        if (item.IsEnd)
            return;

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        if (!master.playerData.IsAbleToUseCurrency(item.EntryCost, showUpSell: false))
        {
            // Finds the first cost that the player can't cover. Its Value is the full price, not
            // the gap: with 10 needed and 4 held, the refill popup is given 10. If no cost
            // matches, or its name is empty, nothing opens and the attack is still refused.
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
        var name = currency;
        // The header registers itself when it starts and withdraws when destroyed, so there may be
        // none; the question then opens without a counter.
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
                // Undoes ChangeParent below: the counter returns to the parent and place it had at
                // its start, and its highlight is taken back. Otherwise it would stay behind in
                // the closed question.
                header?.RevertParent();
                Log.Error("RevertParent");
            });
        // The counter can move only once the popup is loaded, as its Transform is the new parent.
        Popups.ShowPopup<PopupCommonView>(question, onPopupLoaded: popup =>
        {
            header?.ChangeParent(popup.Transform);
            header?.HighLighter?.HighLight(Palette.TextBad);
        });
    }

    /// <summary>
    /// Grey rows, locked or ended without being cleared, ignore the click. The popup reads the list
    /// by position, so the id must come before the level.
    /// </summary>
    private void ShowStrategy()
    {
        if (!isGrayScale)
            Popups.ShowPopup<PopupDungeonStrategy>(new List<int> { dungeonLevelItemData.DungeonId, dungeonLevelItemData.Level });
    }
}
