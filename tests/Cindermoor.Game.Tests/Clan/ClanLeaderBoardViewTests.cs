namespace Cindermoor.Game.Tests;

/// <summary>The clan leaderboard tab: when it says that a table is loading.</summary>
public sealed class ClanLeaderBoardViewTests : UITest
{
    private readonly FakeServer server;

    public ClanLeaderBoardViewTests()
    {
        SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        Register<ToastMessage>();
        server = new FakeServer(Host);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // The mark shows exactly when opening the tab sent a request; one already on its way hides the mark when it answers.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheLoadingMarkShowsOnlyWhenOpeningTheTabSentARequest(bool inFlight, bool marked)
    {
        ServiceLocator.Get<ClanController>().GlobalLeaderBoardClanData.IsLoading.Value = inFlight;

        Node.Of<ClanLeaderBoardView>(ClanLeaderBoardView.Layout).Into(out ClanLeaderBoardView view).Spawn(PopupRoot.Transform);

        Assert.Equal(marked, view.loadingAnimation.ActiveSelf);
    }
}
