/*
 * Checks the defeat popup's price check when the player is short of a currency other than food: it
 * refuses the price and opens a common dialog, whose input data is read back for its wording and
 * buttons.
 */
namespace Cindermoor.Game.Tests;

public sealed class DungeonDefeatTests : UITest
{
    public DungeonDefeatTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    // A price that cannot be paid, other than food, names the missing currency and leads to the shop's offers.
    [Fact]
    public void AnUnpayablePriceNamesWhatIsMissingAndLeadsToTheOffers()
    {
        // With no gems left, the price of 10 is certain to be short.
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetResources(CurrencyData.GEM, 0);
        var popup = PopupCatalog.Build(typeof(PopupDefeatDungeon)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupDefeatDungeon>()!;

        Assert.False(popup.CheckCurrency([new Cost(10, CurrencyData.GEM)]));
        // The dialog is only found once it counts as opened, so a step has to pass first.
        Step(1);

        var question = Assert.Single(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.IsOpened).inputData;
        Assert.Equal(
            ("NOT ENOUGH GEM!", "You need more Gem to attack.", "Go To Shop", "", true),
            (question.title, question.content, question.btnActionText, question.btnRightText, question.showBtnClose));
    }
}
