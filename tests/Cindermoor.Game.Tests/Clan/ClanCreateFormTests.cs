namespace Cindermoor.Game.Tests;

/// <summary>The founding form's name field, under which the name's check speaks.</summary>
public sealed class ClanCreateFormTests : UITest
{
    // The warning comes and goes as the player types; the field under the caret must stay where it is, whether the
    // message is gone or another one, longer, takes its place.
    [Theory]
    [InlineData("Moorfolk", false)]
    [InlineData("Mo", true)]
    [InlineData("Moor#", true)]
    public void TheNameFieldStaysPutWhateverTheWarningUnderItSays(string name, bool warned)
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.SetAndGet(new ClanController());
        Node.Of<PopupClanCreate>(PopupClanCreate.Layout).Inactive().Into(out PopupClanCreate popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupClanCreate>();
        Step(1);
        Assert.True(popup.unAcceptedWordWarning.Object.ActiveSelf);
        var field = popup.clanName.RectTransform.ScreenRect.Position;

        popup.OnChangeName(name);
        Step();

        Assert.Equal(warned, popup.unAcceptedWordWarning.Object.ActiveSelf);
        Assert.True(Vector2.Distance(field, popup.clanName.RectTransform.ScreenRect.Position) < 0.5f,
            $"the field moved from {field} to {popup.clanName.RectTransform.ScreenRect.Position}");
    }
}
