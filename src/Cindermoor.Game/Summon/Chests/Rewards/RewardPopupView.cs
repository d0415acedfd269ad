/*
 * Flattens a chest into one total per reward name and shows the totals in a recycling list.
 * FillData collects the totals, then gets the row template, from the bundle the first time and
 * from the kept field afterwards. Reload makes the popup the list's source, and the list then asks
 * it for the count, the row height and the cells, all read from Rewards.
 */
namespace Vexhollow.Devevez;

/// <summary>Lists everything in a chest. Data: a <see cref="ChestResourceItem"/>.</summary>
public sealed class RewardPopupView : BasePopupView, IRecyclingListSource
{
    internal Label txtTitle = null!;
    internal RecyclingList scrollView = null!;

    /// <summary>
    /// Depth starts at 0, so levels 0 to 9 are read; an item at depth 10 is logged and left out.
    /// </summary>
    private const int DeepestNesting = 9;

    private RewardPopupItemView? rewardPopupItemPrefab;

    private ChestResourceItem? reward;

    private OrderedDictionary<string, int>? rewards;

    public OrderedDictionary<string, int> Rewards => rewards ??= [];

    /// <summary>The popup's name among the game's popups; the scene object keeps its own name.</summary>
    public new GamePopupName Name => GamePopupName.RewardInfo;

    /// <summary>
    /// Adds to whatever entries already holds, so the caller clears it first. Equal names share one
    /// row at the place where the name first came up: 50 and then 30 of the same currency give a
    /// single row of 80.
    /// </summary>
    public static void GetRewardInfos(IResourceItem item, OrderedDictionary<string, int> entries, int depth = 0)
    {
        if (depth > DeepestNesting)
        {
            Log.Error("Endless recursive here..");
            return;
        }

        // A LeagueResourceItem is not unpacked, but goes on to the switch below.
        if (item is ContainerResourceItem container and not LeagueResourceItem)
        {
            container.Contents.ForEach(inner => GetRewardInfos(inner, entries, depth + 1));
            return;
        }

        // Boosts and runes count as one apiece, under a prefixed id that the row later looks up as
        // a currency name. An unlisted kind throws, which ends FillData before the list is
        // reloaded.
        var (name, amount) = item switch
        {
            BoostResourceItem boost => (CurrencyData.BOOST_PREFIX + boost.boostID, 1),
            RuneResourceItem rune => (CurrencyData.RUNE_PREFIX + rune.runeStaticId, 1),
            Rune rune => (CurrencyData.RUNE_PREFIX + rune.StaticData.Id, 1),
            CurrencyResourceItem currency => (currency.currencyName, currency.amount),
            XPResourceItem xp => (CurrencyData.EXP, xp.xpAmount),
            _ => throw new ArgumentOutOfRangeException(nameof(item), item.type, "Not a reward that can be listed"),
        };
        entries[name] = entries.GetValueOrDefault(name) + amount;
    }

    public override void FillData(object data)
    {
        // Data of another type leaves the totals and the title as they were.
        reward = data as ChestResourceItem;
        if (reward == null)
        {
            Log.Error("[ERROR] ");
            return;
        }

        Rewards.Clear();
        GetRewardInfos(reward, Rewards);
        txtTitle.Text = "CHEST ITEMS";
        if (rewardPopupItemPrefab.Exists())
        {
            Reload(rewardPopupItemPrefab.Object);
            return;
        }

        ServiceLocator.Get<AssetBundlesResourcesManager>()
            .LoadGameObject(GameBundles.Common, RewardPopupItemView.Path, false, Reload);
    }

    public int GetNumberOfCells(RecyclingList list) => Rewards.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => RewardPopupItemView.Height;

    /// <summary>
    /// The template is set by the time this runs, because Reload stores it before it makes the
    /// popup the list's delegate.
    /// </summary>
    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = list.GetCellView(rewardPopupItemPrefab!);
        var (name, amount) = Rewards.GetAt(dataIndex);
        cell.SetData(name, amount);
        return cell;
    }

    [Popup]
    internal static Node Layout(RewardPopupView view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Recycler("Rewards").Into(out view.scrollView),
                Kit.Button("Ok", "!!OK").OnClick(view.CloseMe))
            .TitleInto(out view.txtTitle);

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.SetActive(false);
    }

    [Gallery("popup-reward-list", Boot = true)]
    private static void Sample() => UIGallery.Popup<RewardPopupView>(OpenChestView.SampleChest());

    private void Reload(SceneObject? template)
    {
        // The load may finish after the popup is gone, or bring no template.
        if (template == null || !this.Exists())
            return;

        rewardPopupItemPrefab = template.GetComponent<RewardPopupItemView>();
        scrollView.Delegate = this;
        scrollView.ReloadOnNextUpdate = true;
    }
}
