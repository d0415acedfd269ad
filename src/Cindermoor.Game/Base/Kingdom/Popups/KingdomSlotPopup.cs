namespace Vexhollow.Devevez;

/// <summary>A popup about one kingdom slot: a title and what the slot's building does now and next.</summary>
public abstract class KingdomSlotPopup : BasePopupView
{
    internal Label txtTitle = null!;
    internal KingdomBuildingInfo infoView = null!;

    protected string currSlotSelected = "";

    /// <summary>Takes the slot that the popup was opened for and shows what its building does at its level now.</summary>
    protected (KingdomBuildingStatData Building, int Level) ShowSlot(object data)
    {
        currSlotSelected = (string)data;
        var building = ServiceLocator.Get<KingdomBuildingStatDatabase>()[currSlotSelected];
        var level = KingdomConstructionServices.Instance.GetKingdomBuildingCurLevel(currSlotSelected);
        infoView.SetData(building, level);
        return (building, level);
    }
}
