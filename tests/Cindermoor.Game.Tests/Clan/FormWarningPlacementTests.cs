/*
 * Opens each of four popup forms, shows and hides the warning below its text field, and checks
 * that the field does not move on screen. The theory picks a form by its label, and Open builds
 * the popup, shows it and hands back the field and warning to watch. The sample player, the
 * bundles and the clan controller are set up before any form opens.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The forms that speak under their field when what is typed will not do: the field must stay under the caret.</summary>
public sealed class FormWarningPlacementTests : UITest
{
    public static TheoryData<string> Forms => ["clan name", "clan notice", "clan settings", "player name"];

    [Theory]
    [MemberData(nameof(Forms))]
    public void TheFieldStaysPutAsTheWarningUnderItComesAndGoes(string form)
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.SetAndGet(new ClanController());
        // The labels in Forms must match these arms. The last arm takes whatever is left, which is
        // "player name", so a new label without an arm of its own would quietly test the name
        // change popup.
        var (field, warning) = form switch
        {
            "clan name" => Open<PopupClanUpdateName>(PopupClanUpdateName.Layout, view => (view.txtInputNewName, view.unAcceptedWordWarning)),
            "clan notice" => Open<PopupClanUpdateDescription>(PopupClanUpdateDescription.Layout, view => (view.clanDesc, view.txtWarningText)),
            "clan settings" => Open<PopupClanUpdate>(PopupClanUpdate.Layout, view => (view.txtInputDecs, view.txtWarningText)),
            _ => Open<PopupNameChangeView>(PopupNameChangeView.Layout, view => (view.inputField, view.txtLogError)),
        };
        // The resting place is measured with the warning hidden, so a layout that makes room only
        // when it appears is caught.
        Assert.False(warning.Object.ActiveSelf);
        var place = field.RectTransform.ScreenRect.Position;

        // The message comes first and the empty text second, so both the showing and the hiding
        // are measured against the same resting place.
        foreach (var message in new[] { "Too short", "" })
        {
            warning.Text = message;
            warning.Object.SetActive(message.Length > 0);
            Step();

            Assert.True(Vector2.Distance(place, field.RectTransform.ScreenRect.Position) < 0.5f,
                $"with \"{message}\" the field moved from {place} to {field.RectTransform.ScreenRect.Position}");
        }
    }

    private (InputField, Label) Open<T>(Func<T, Node> layout, Func<T, (InputField, Label)> parts) where T : BasePopupView, new()
    {
        // The popup is spawned inactive and registered with Popups first, so that ShowPopup is
        // what brings it up. All four forms get the same clan data.
        Node.Of<T>(layout).Inactive().Into(out T popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<T>(new ClanCreateRequestData { id = "1001", Name = "Ash Wardens", bannerId = 3 });
        Step(1);
        return parts(popup);
    }
}
