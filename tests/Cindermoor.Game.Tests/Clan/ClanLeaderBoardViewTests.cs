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
    // A row flies the flag atlas's picture of its clan's region, any region but the empty one, and keeps the atlas for the next clan it shows.
    [Theory]
    [InlineData("GB", true)]
    [InlineData("ZZ", true)]
    [InlineData("", false)]
    public void ARowFliesItsRegionsFlagFromTheFlagAtlas(string region, bool shown)
    {
        SpriteAtlas? flags = null;
        SpriteAtlases.Load(SpriteAtlases.WORLDFLAGS, atlas => flags = atlas);
        Node.Of<ClanLeaderBoardCellView>(ClanLeaderBoardCellView.Layout).Into(out ClanLeaderBoardCellView row).Spawn(PopupRoot.Transform);
        row.SetData(new ClanLeaderBoardData("c1", "Moor", 0, 500, 1, "US"), null);
        Step(0.5);

        row.SetData(new ClanLeaderBoardData("c2", "Fen", 0, 400, 2, region), null);

        Assert.Equal(shown, row.flag.Object.ActiveSelf);
        if (shown)
            Assert.Same(flags!.GetSprite(region.ToLowerInvariant()), row.flag.Sprite);
    }
}
