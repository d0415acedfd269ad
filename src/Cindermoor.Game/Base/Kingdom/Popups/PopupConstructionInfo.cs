/*
 * Shows a slot's building with the offer to construct, and gives the open popup a second screen id
 * that names the slot. FillData stores the slot name and fills the title, the details and the
 * offer. Open then writes the name into a child screen and activates it, and Close deactivates it
 * again. FillData has to run before Open, or the id lacks the slot.
 */
namespace Vexhollow.Devevez;

/// <summary>A kingdom slot: what its building does now and next, and the offer to build the next level.</summary>
public sealed class PopupConstructionInfo : KingdomSlotPopup
{
    internal KingdomConstructionInfoView constructionInfoView = null!;
    internal Screen subScreen = null!;

    public override void FillData(object data)
    {
        currSlotSelected = (string)data;
        // A slot with no building data stops here: the name is stored, but the title and both
        // views stay unfilled.
        if (ServiceLocator.Get<KingdomBuildingStatDatabase>().GetValueOrDefault(currSlotSelected) is not { } building)
            return;

        var level = KingdomConstructionServices.Instance.GetKingdomBuildingCurLevel(currSlotSelected);
        txtTitle.Text = KingdomArt.TitleOf(building, level);
        infoView.SetData(building, level);
        constructionInfoView.SetData(currSlotSelected, CloseMe);
    }

    /// <summary>Names the screen after the slot while the popup is open.</summary>
    public override void Open()
    {
        base.Open();
        // The id is set while the child is still inactive, so activation already finds the full
        // name, such as Base:ConstructionInfo:North.
        subScreen.SetScreenID($"Base:ConstructionInfo:{currSlotSelected}");
        subScreen.Object.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        subScreen.Object.SetActive(false);
    }

    [Popup]
    internal static Node Layout(PopupConstructionInfo view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<KingdomBuildingInfo>(KingdomBuildingInfo.Layout).Into(out view.infoView),
                Node.Of<KingdomConstructionInfoView>(KingdomConstructionInfoView.Layout).Into(out view.constructionInfoView),
                Kit.Group("SubScreen").With(out view.subScreen).Inactive())
            .TitleInto(out view.txtTitle).ScreenId("Base:ConstructionInfo");

    [Gallery("popup-construction-info", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupConstructionInfo>("North");
}
