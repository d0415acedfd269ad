/*
 * Fills a dialog for one slot under construction from the slot name passed to FillData. The
 * inherited ShowSlot stores that name and fills the building details, then the title is set from
 * the same building and level. The skip view comes last, because its worker is looked up by the
 * stored name, and it is handed CloseMe along with the worker.
 */
namespace Vexhollow.Devevez;

/// <summary>A slot whose building is going up: what it will do, the time left and the price of finishing now.</summary>
public sealed class PopupConstructingProgressInfo : KingdomSlotPopup
{
    internal SkipBuildingTimeView finishNow = null!;

    public override void FillData(object data)
    {
        var (building, level) = ShowSlot(data);
        txtTitle.Text = KingdomArt.TitleOf(building, level);
        finishNow.SetData(
            UIText.Get("!!KD_BUILDING_DESC_SKIP_TIME"), ServiceLocator.Get<PlayerBattleData>().GetWorkerAtSlot(currSlotSelected), CloseMe);
    }

    [Popup]
    internal static Node Layout(PopupConstructingProgressInfo view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<KingdomBuildingInfo>(KingdomBuildingInfo.Layout).Into(out view.infoView),
                Node.Of<SkipBuildingTimeView>(SkipBuildingTimeView.Layout).Into(out view.finishNow))
            .TitleInto(out view.txtTitle).ScreenId("Base:ConstructingProgress");

    [Gallery("popup-constructing-progress", Boot = true)]
    private static void Sample()
    {
        // The popup looks up the worker at its slot, so one is set building at North before it
        // opens.
        var worker = new KingdomBuildingWorker();
        worker.ConstructBuilding("North", TimerManager.CurrentStamp - 20);
        ServiceLocator.Get<PlayerBattleData>().AddWorker(worker);
        UIGallery.Popup<PopupConstructingProgressInfo>("North");
    }
}
