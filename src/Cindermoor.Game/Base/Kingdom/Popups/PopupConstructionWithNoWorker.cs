/*
 * Brings two slots together: the icon shows the building of the slot passed to FillData, while the
 * skip offer is about a worker that is already busy, whichever slot it works at. FillData picks
 * both from the stored data and hands the skip view CloseMe.
 */
namespace Vexhollow.Devevez;

/// <summary>Every worker is busy: the offer to finish the first running construction at once.</summary>
public sealed class PopupConstructionWithNoWorker : BasePopupView
{
    internal Image buildingIcon = null!;
    internal SkipBuildingTimeView finishNow = null!;

    private string currSlotSelected = "";

    public override void FillData(object data)
    {
        currSlotSelected = (string)data;
        KingdomArt.ShowBuilding(buildingIcon, ServiceLocator.Get<KingdomBuildingStatDatabase>()[currSlotSelected]);
        // Find takes the first busy worker in list order, not the one with the least time left.
        // With none busy, the skip view is left unfilled.
        if (ServiceLocator.Get<PlayerBattleData>().listKingdomWorkers.Find(worker => worker.isBusy) is { } busy)
            finishNow.SetData(UIText.Get("!!KD_BUILDING_DESC_NO_BUILDER"), busy, CloseMe);
    }

    [Popup]
    internal static Node Layout(PopupConstructionWithNoWorker view) =>
        Kit.Dialog(view, "!!NO_FREE_WORKER",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Well(Kit.Icon(null, 120).Into(out view.buildingIcon)).Pad(12).Size(144, 144),
                Node.Of<SkipBuildingTimeView>(SkipBuildingTimeView.Layout).Into(out view.finishNow))
            .ScreenId("Base:NoWorker");

    [Gallery("popup-construction-no-worker", Boot = true)]
    private static void Sample()
    {
        // The busy worker is at West while the popup opens for North, which shows the two slots
        // apart.
        var worker = new KingdomBuildingWorker();
        worker.ConstructBuilding("West", TimerManager.CurrentStamp - 20);
        ServiceLocator.Get<PlayerBattleData>().AddWorker(worker);
        UIGallery.Popup<PopupConstructionWithNoWorker>("North");
    }
}
