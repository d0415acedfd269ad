/*
 * Checks a dropdown built by code: its caption and hidden list before it opens, and the order of
 * its items once shown.
 */
namespace Cindermoor.Game.Tests;

public sealed class UIBuildingTests : UITest
{
    [Fact]
    public void ABuiltDropdownUnfoldsOneItemAChoiceEachBelowTheLast()
    {
        var field = PopupRoot.RectTransform.AddChild("Field").SetAnchor(AnchorPreset.MiddleCenter).SetSize(300, 50);
        var dropdown = field.AddDropdown(20.7f, 200, 40);
        dropdown.AddOptions("Gold", "Gems", "Energy");
        Step();

        // The size asked for is 20.7 and the caption's is 20: the fraction is cut off, where
        // rounding would give 21. With nothing chosen yet, the caption shows the first option.
        Assert.Equal(("Gold", Color.Black, 20f, Anchor.Left), (dropdown.Caption!.Text, dropdown.Caption.Color, dropdown.Caption.FontSize,
            dropdown.Caption.Alignment));
        Assert.Equal((false, 200f), (dropdown.ListTemplate.Object.ActiveSelf, dropdown.ListTemplate.SizeDelta.Y));

        dropdown.Show();
        Step();
        var shown = dropdown.Transform.FindDescendant("List")!.Object.GetComponentsInChildren<Toggle>()
            .Select(item => (item.GetComponentInChildren<Label>()!.Text, item.RectTransform.ScreenRect.Y)).ToList();

        Assert.Equal(["Gold", "Gems", "Energy"], shown.Select(item => item.Text));
        // Screen Y grows upwards, so each later item has the smaller Y.
        Assert.True(shown[0].Y > shown[1].Y && shown[1].Y > shown[2].Y, $"the choices stand at {string.Join(", ", shown)}");
    }
}
