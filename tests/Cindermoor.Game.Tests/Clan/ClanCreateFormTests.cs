namespace Cindermoor.Game.Tests;

/// <summary>The founding form's name: the rule under its field, and a founding that the name does not allow.</summary>
public sealed class ClanCreateFormTests : UITest
{
    private const string Empty = "Clan name cannot be empty.";

    private readonly FakeServer server;
    private readonly PopupClanCreate form;

    public ClanCreateFormTests()
    {
        SeatPlayerInClan();
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.SetResources("Gold", 5000);
        ServiceLocator.SetAndGet(new ClanController());
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        TestRoutineRunner.Register();
        server = new FakeServer(Host);
        form = Place<PopupClanCreate>(_ => Node.Of<PopupClanCreate>(PopupClanCreate.Layout).Inactive());
        Open();
    }

    private Label Warning => form.unAcceptedWordWarning;

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnOpenedFormSaysNothingOfTheNameUntilThePlayerTypesOne()
    {
        Assert.False(Warning.Object.ActiveSelf);

        form.clanName.Text = "ab";
        Assert.True(Warning.Object.ActiveSelf);
        Assert.Contains("3", Warning.Text);

        form.clanName.Text = "";
        Assert.Equal((true, Empty), (Warning.Object.ActiveSelf, Warning.Text));

        form.clanName.Text = "Ash Wardens";
        Assert.False(Warning.Object.ActiveSelf);
    }

    [Fact]
    public void FoundingWithoutANameSaysWhyAndAsksNothingAndTheNextOpeningIsQuietAgain()
    {
        form.createClan.Clicked.Dispatch();
        server.Settle();

        Assert.Equal((true, Empty), (Warning.Object.ActiveSelf, Warning.Text));
        Assert.Equal(Empty, ServiceLocator.Get<ToastMessage>().label.Text);
        Assert.DoesNotContain(server.Requests, request => request.Code == "008002");

        form.CloseMe();
        Step(1);
        Open();
        Assert.False(Warning.Object.ActiveSelf);
    }

    private void Open()
    {
        Popups.ShowPopup<PopupClanCreate>();
        Step(0.5);
    }
}
