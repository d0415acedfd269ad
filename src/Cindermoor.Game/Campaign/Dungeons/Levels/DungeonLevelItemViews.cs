/*
 * Adds to the shared level row what each kind of level needs: the repeatable one shows featured
 * rewards and the best rank, the one-time one its own rewards. Each Layout calls Frame and then
 * points its controller field at the reward list that Frame made, so Layout must run before
 * SetData.
 */
namespace Vexhollow.Devevez;

/// <summary>A level that can be won again and again: it shows its featured rewards and the best rank.</summary>
public sealed class DungeonLevelItemView : BaseDungeonLevelItemView
{
    internal const string TemplatePath = "Prefabs/UI/Dungeons/DungeonLevelItemView";

    internal Label txtRank = null!;

    internal CurrencyScrollerController currencyScrollerController = null!;

    public override void SetData(IData data, IData? nextData)
    {
        base.SetData(data, nextData);
        var item = dungeonLevelItemData;
        // The base call has just settled isGrayScale, so the reward tiles follow the tone of the
        // row.
        currencyScrollerController.PopulateData(GetListFeatureReward(item.DungeonId, item.Level), isGrayScale);
        // D is the lowest rank shown; below it the label is hidden, whatever text it gets.
        txtRank.Object.SetActive(item.DungeonRank >= (int)DungeonRank.D);
        txtRank.Text = ((DungeonRank)item.DungeonRank).ToString();
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(DungeonLevelItemView view)
    {
        var cell = Frame(view, Kit.Row(Kit.Title("", 40).Named("Rank").Tinted(Palette.TextGold).Into(out view.txtRank)).Width(84));
        view.currencyScrollerController = view.rewards;
        return cell;
    }
}

/// <summary>A level that pays once.</summary>
public sealed class DungeonOneTimeLevelItemView : BaseDungeonLevelItemView
{
    internal const string TemplatePath = "Prefabs/UI/Dungeons/DungeonOneTimeLevelItemView";

    internal SceneObject listCurrencyHolder = null!;

    internal CurrencyScrollerController currencyController = null!;

    public override void SetData(IData data, IData? nextData)
    {
        listCurrencyHolder.SetActive(true);
        base.SetData(data, nextData);
        // Goes by the lock alone, so an unlocked level of an ended dungeon passes false here even
        // when its row is grey.
        currencyController.PopulateData(dungeonLevelItemData.OneTimeReward, !dungeonLevelItemData.IsUnLocked);
        // The holder is an empty row in the place of the rank. The rewards are in the list that
        // Frame made, so hiding the holder hides no tile.
        listCurrencyHolder.SetActive(false);
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(DungeonOneTimeLevelItemView view)
    {
        var cell = Frame(view, Kit.Row().Named("ListCurrencyHolder").Into(out view.listCurrencyHolder));
        view.currencyController = view.rewards;
        return cell;
    }
}
