namespace Vexhollow.Devevez;

/// <summary>A construction that has finished. Closing it completes the construction.</summary>
public sealed class PopupConstructionResult : KingdomSlotPopup
{
    // It opens before the finish is applied, so the next effect is that of the level just built.
    public override void FillData(object data) => ShowSlot(data);

    public override void Close()
    {
        base.Close();
        KingdomConstructionServices.Instance.TryFinishContructAtSlot(currSlotSelected);
    }

    [Popup]
    internal static Node Layout(PopupConstructionResult view) =>
        Kit.Dialog(view, "!!CONSTRUCTION_COMPLETE",
                Node.Of<KingdomBuildingInfo>(KingdomBuildingInfo.Layout).Into(out view.infoView),
                Kit.Button("Ok", "!!OK").OnClick(view.CloseMe))
            .TitleInto(out view.txtTitle).ScreenId("Base:ConstructionResult");

    [Gallery("popup-construction-result", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupConstructionResult>("West");
}
