/*
 * Checks the targeting popup's text for each squad position against a small buff table, which is
 * registered before the popup is built and shown.
 */
namespace Cindermoor.Game.Tests;

public sealed class TargetingPopupTests : UITest
{
    [Fact]
    public void EachPositionShowsWhatItsRowRaisesAndNothingWithoutARowOrARaise()
    {
        var buffs = new PositionBuffDatabase();
        // Row 1 multiplies by 1 and the front has no row, so both stay blank. Mana 1.5 reads as
        // the whole, x150%, but damage 1.2 as the gain, +20%.
        buffs.DeserializeFromCSV("PositionIndex,Position,ManaMultiplier,DamageMultiplier\n0,Back,1.5,1.2\n1,Middle,1,1\n");
        ServiceLocator.Replace(buffs);
        var popup = PopupCatalog.Build(typeof(TargetingSystemView)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<TargetingSystemView>()!;
        Popups.AddBasePopupView(popup);

        Popups.ShowPopup<TargetingSystemView>();
        Step(1);

        var raised = $"{UIText.Get("!!MP_GENERATOR")} <color=green>x150%</color>\nATK <color=green>+20%</color>";
        Assert.Equal((raised, "", ""), (popup.backTextInfo.Text, popup.centerTextInfo.Text, popup.frontTextInfo.Text));
    }
}
