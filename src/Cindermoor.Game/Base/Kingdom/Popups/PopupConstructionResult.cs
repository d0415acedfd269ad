namespace Vexhollow.Devevez;

/// <summary>A construction that has finished. Closing it completes the construction.</summary>
public sealed class PopupConstructionResult : BasePopupView
{
    internal Label txtTitle = null!;
    internal KingdomBuildingInfo infoView = null!;

    private string currSlotSelected = "";

    public override void FillData(object data)
    {
        currSlotSelected = (string)data;
        var building = ServiceLocator.Get<KingdomBuildingStatDatabase>()[currSlotSelected];
        var level = KingdomConstructionServices.Instance.GetKingdomBuildingCurLevel(currSlotSelected);

        // It opens before the finish is applied, so the next effect is that of the level just built.
        infoView.SetData(building, level);
        txtTitle.Text = KingdomArt.TitleOf(building, level + 1);
    }

    public override void Close()
    {
        base.Close();
        KingdomConstructionServices.Instance.TryFinishContructAtSlot(currSlotSelected);
    }

    [Popup]
    internal static Node Layout(PopupConstructionResult view) =>
        Kit.Dialog(view, "",
                Kit.Title("!!CONSTRUCTION_COMPLETE", 28).Tinted(Palette.TextGold),
                Node.Of<KingdomBuildingInfo>(KingdomBuildingInfo.Layout).Into(out view.infoView),
                Kit.Button("Ok", "!!OK").OnClick(view.CloseMe))
            .TitleInto(out view.txtTitle).ScreenId("Base:ConstructionResult");

    [Gallery("popup-construction-result", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupConstructionResult>("West");
}
