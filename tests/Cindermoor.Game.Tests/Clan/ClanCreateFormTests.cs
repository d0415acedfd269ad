namespace Cindermoor.Game.Tests;

/// <summary>The founding form's name field, under which the name's check speaks, and its price.</summary>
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

    // The player is told of the currency he is short of: gold has the word every gold shortfall has, and only a price in
    // gems sends him towards the gem shop.
    [Theory]
    [InlineData(CurrencyData.GOLD, false)]
    [InlineData(CurrencyData.GEM, true)]
    public void AFoundingThePlayerCannotPayNamesTheCurrencyHeLacks(string currency, bool toTheGemShop)
    {
        TestContent.Load();
        var player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        MiscParams.Instance["ClanCreateCost"] = $"1000:{currency}";
        player.SetResources(currency, 999);
        ServiceLocator.SetAndGet(new UpSellSignal()).BindSignalCommand(new UpSellCommand());
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        var missingGem = PopupCatalog.Build(typeof(PopupClanCreateMissingGem)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupClanCreateMissingGem>()!;
        Popups.AddBasePopupView(missingGem);
        ServiceLocator.SetAndGet(new ClanController());
        Node.Of<PopupClanCreate>(PopupClanCreate.Layout).Inactive().Into(out PopupClanCreate popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupClanCreate>();
        Step(1);

        popup.OnClickConfirm();
        Step(1);

        Assert.Equal(toTheGemShop, Popups.GetCurrentPopupView == missingGem);
        Assert.Equal(!toTheGemShop, toast.Object.ActiveSelf && toast.label.Text == UIText.Get("!!NOT_ENOUGH_RESOURCE"));
        Assert.Equal(999, player.GetResourceValue(currency));
    }

    // A step down takes a whole 250 from any positive number, so 1..249 goes below nothing; from 0 nothing moves.
    [Theory]
    [InlineData(500, 250)]
    [InlineData(100, -150)]
    [InlineData(0, 0)]
    public void TheTrophyStepDownTakesAWholeStepFromAnyPositiveNumber(int before, int after)
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.SetAndGet(new ClanController());
        Node.Of<PopupClanCreate>(PopupClanCreate.Layout).Inactive().Into(out PopupClanCreate popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupClanCreate>();
        Step(1);
        popup.Data.minimumTrophy = before;

        popup.OnClickReduceTrophy();

        Assert.Equal((after, after.ToString(System.Globalization.CultureInfo.InvariantCulture)), (popup.Data.minimumTrophy, popup.trophyRequireText.Text));
    }
}
