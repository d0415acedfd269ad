namespace Cindermoor.Game.Tests;

/// <summary>Where the common dialog puts the buttons that it shows.</summary>
public sealed class PopupCommonButtonTests : UITest
{
    [Theory]
    [InlineData("", "Yes", "", new[] { "Yes:0,-30" })]
    [InlineData("No", "Yes", "", new[] { "No:-120,-30", "Yes:120,-30" })]
    [InlineData("No", "Yes", "Action", new[] { "No:-120,-30", "Yes:0,-30", "Action:120,-30" })]
    [InlineData("No", "", "Action", new[] { "No:-120,-30", "Action:120,-30" })]
    public void TheShownButtonsStandAtThePlacesForTheirNumber(string left, string right, string third, string[] places)
    {
        var data = new PopupCommonData(SubTypePopup.Confirmation, "Title", "Words", left, right, third);

        Popups.ShowPopupImmediately<PopupCommonView>(data);
        Step(1);

        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.Object.ActiveInHierarchy);
        Assert.Equal(places, dialog.activeButtons.Select(button =>
            $"{button.Object.Name}:{button.Transform.LocalPosition.X:0},{button.Transform.LocalPosition.Y:0}"));
        Assert.All(dialog.activeButtons, button => Assert.Equal(0, button.Transform.LocalPosition.Z));

        // Buttons that stand closer than they are wide would cover each other.
        var boxes = dialog.activeButtons.Select(button => button.RectTransform.ScreenRect).ToList();
        Assert.All(boxes.Zip(boxes.Skip(1)), pair => Assert.True(pair.First.XMax <= pair.Second.XMin, $"{pair.First} {pair.Second}"));
    }

    // Three buttons stand close, so a caption of two long words keeps every letter on two lines; one of two stays on one.
    [Theory]
    [InlineData("Thoát", "Thử lại", "Khôi phục")]
    [InlineData("Cancel", "Yes", "Restore everything")]
    public void ANarrowButtonShowsAllOfItsCaption(string left, string right, string third)
    {
        Popups.ShowPopupImmediately<PopupCommonView>(new PopupCommonData(SubTypePopup.Confirmation, "Title", "Words", left, right, third));
        Step(1);

        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.Object.ActiveInHierarchy);
        // A break between two lines drops the space there and nothing else.
        Assert.All(dialog.activeButtons, button => Assert.InRange(
            button.Label!.ShownCharacterCount, button.Label.Text.Length - button.Label.Text.Count(c => c == ' '), button.Label.Text.Length));

        dialog.FillData(new PopupCommonData(SubTypePopup.Confirmation, "Two", "", left, right));
        Step();
        Assert.All(dialog.activeButtons, button => Assert.Equal(1, button.Label!.LineCount));
    }

    // One pooled dialog serves every question, so the next one with fewer buttons moves them again.
    [Fact]
    public void AFillWithFewerButtonsPlacesThemAfresh()
    {
        Popups.ShowPopupImmediately<PopupCommonView>(new PopupCommonData(SubTypePopup.Confirmation, "One", "", "No", "Yes", "Action"));
        Step(1);
        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.Object.ActiveInHierarchy);

        dialog.FillData(new PopupCommonData(SubTypePopup.Confirmation, "Two", "", "", "Yes"));
        Step();

        Assert.Equal([dialog.btnYes], dialog.activeButtons);
        Assert.Equal(new Vector3(0, -30, 0), dialog.btnYes.Transform.LocalPosition);
        Assert.False(dialog.btnNo.Object.ActiveSelf);
    }

    // The price question keeps its buttons where its layout stands them, whatever the fill shows: apart, refusal first.
    [Theory]
    [InlineData("No", "Yes")]
    [InlineData("", "Yes")]
    public void ThePriceQuestionKeepsItsTwoButtonsApart(string left, string right)
    {
        Node.Of<PopupConfirmSummon>(PopupConfirmSummon.Layout).Inactive().Into(out PopupConfirmSummon dialog).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(dialog);
        Popups.ShowPopup(dialog, new PopupCommonData(SubTypePopup.Confirmation, "Title", "Words", "No", "Yes"));
        Step(1);

        dialog.FillData(new PopupCommonData(SubTypePopup.Confirmation, "Again", "Words", left, right));
        Step();

        Assert.Equal((new Vector3(-120, -30, 0), new Vector3(120, -30, 0)), (dialog.btnNo.Transform.LocalPosition, dialog.btnYes.Transform.LocalPosition));
        var (no, yes) = (dialog.btnNo.RectTransform.ScreenRect, dialog.btnYes.RectTransform.ScreenRect);
        Assert.True(no.XMax <= yes.XMin, $"{no} {yes}");
    }
}
