/*
 * Lays out a dialog with a building's name and description and a priced button each for selling
 * and upgrading. Layout sets the labels and buttons, after which OnCreate can attach the click
 * handlers. FillData blanks the four labels, and Sample writes example texts into them directly.
 */
namespace Vexhollow.Devevez;

/// <summary>The frame for a building's description and prices. Nothing opens it, and its buttons do nothing.</summary>
public sealed class PopupBuildingInfoView : BasePopupView
{
    internal Label txtTitle = null!;
    internal Label txtDescription = null!;
    internal Label txtSellCost = null!;
    internal Label txtUpgradeCost = null!;
    internal Button btnSell = null!;
    internal Button btnLevelUp = null!;

    /// <summary>
    /// Hides the inherited Name instead of overriding it, so code that holds the popup as its base
    /// type does not get this value.
    /// </summary>
    public new GamePopupName Name => GamePopupName.BuildingInfo;

    /// <summary>
    /// The data is not read, so null or any other value gives the same blank labels.
    /// </summary>
    public override void FillData(object data) =>
        txtTitle.Text = txtDescription.Text = txtSellCost.Text = txtUpgradeCost.Text = "";

    public void EventSell()
    {
    }

    public void OpenPopupUpgradeBuilding()
    {
    }

    public void EventUpgrade()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnSell.Clicked.AddListener(EventSell);
        btnLevelUp.Clicked.AddListener(OpenPopupUpgradeBuilding);
        // The second listener on this button: one click calls both methods.
        btnLevelUp.Clicked.AddListener(EventUpgrade);
    }

    [Popup]
    private static Node Layout(PopupBuildingInfoView view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Well(Kit.Body().Into(out view.txtDescription)),
                Kit.Row(
                    PricedButton("Sell", "!!SELL_BUILDING", Tone.Warning, out view.txtSellCost).Into(out view.btnSell),
                    PricedButton("LevelUp", "!!UPGRADE_BUILDING", Tone.Main, out view.txtUpgradeCost).Into(out view.btnLevelUp)))
            .TitleInto(out view.txtTitle).ScreenId("Base:BuildingInfo");

    /// <summary>
    /// Returns the button and hands out its price label, so one call in Layout sets two fields of
    /// the view.
    /// </summary>
    private static Node PricedButton(string name, string text, Tone tone, out Label price) =>
        Kit.Button(name, tone, Kit.ButtonCaption(text), Kit.Amount(Icons.Gold).Into(out price));

    [Gallery("popup-building-info")]
    private static void Sample()
    {
        UIGallery.Popup<PopupBuildingInfoView>();
        // The texts go in after the popup has been created, as FillData would blank them.
        var view = Scenes.FindComponent<PopupBuildingInfoView>()!;
        (view.txtTitle.Text, view.txtDescription.Text) = (UIText.Get("!!T_SNIPER_DNAME"), UIText.Get("!!T_SNIPER_DESC"));
        (view.txtSellCost.Text, view.txtUpgradeCost.Text) = ("120", "450");
    }
}
