using ClanSearchResponseProto = Vexhollow.Platform.Network.Proto.ClanSearchResponseProto;

namespace Cindermoor.Game.Tests;

/// <summary>The search tab of a player without a clan: its first search, and what it shows when nothing is found.</summary>
public sealed class ClanSearchViewTests : UITest
{
    private readonly FakeServer server;

    public ClanSearchViewTests()
    {
        SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        Register<ToastMessage>();
        TestRoutineRunner.Register();
        server = new FakeServer(Host);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void TheFirstSearchShowsTheClansFoundOrSaysThatThereAreNone(int found, bool marked)
    {
        server.Answer = _ => Reply.Ok(new ClanSearchResponseProto
        {
            Clan = { Enumerable.Range(0, found).Select(index => new ClanSearchResponseProto.Types.ClanInfo { Id = $"c{index}", Name = $"Clan {index}" }) },
        });
        var view = OpenTab();
        server.Settle();

        Assert.Equal("008012", Assert.Single(server.Requests).Code);
        Assert.Equal(found, view.Rows.Count);
        Assert.Equal(marked, view.noSearch.ActiveSelf);
    }

    [Fact]
    public void TheJoinAndApplyButtonsKeepTheRowsPaddingOnTheRight()
    {
        server.Answer = _ => Reply.Ok(new ClanSearchResponseProto
        {
            Clan =
            {
                new ClanSearchResponseProto.Types.ClanInfo { Id = "open", Name = "Open", Approve = false },
                new ClanSearchResponseProto.Types.ClanInfo { Id = "asks", Name = "Asks", Approve = true },
            },
        });
        var view = OpenTab();
        server.Settle();
        Step(0.2);

        var cards = view.GetComponentsInChildren<ClanSearchInfoCardView>().Where(card => card.Object.ActiveInHierarchy).ToList();
        var buttons = cards.SelectMany(card => new[] { card.btnJoin, card.btnApply }.Where(button => button.Object.ActiveInHierarchy)
            .Select(button => (card: card.RectTransform.ScreenRect, button: button.RectTransform.ScreenRect))).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, pair => Assert.True(pair.button.XMax <= pair.card.XMax - Kit.Gap + 0.5f,
            $"button ends at {pair.button.XMax}, row at {pair.card.XMax}"));
    }

    // A found clan's trophies and weekly donation read as plain whole numbers.
    [Fact]
    public void AFoundClansTrophiesAndDonationAreShownWhole()
    {
        server.Answer = _ => Reply.Ok(new ClanSearchResponseProto
        {
            Clan = { new ClanSearchResponseProto.Types.ClanInfo { Id = "c1", Name = "Moor", Trophy = 12345, WeeklyDonation = 4321 } },
        });
        var view = OpenTab();
        server.Settle();
        Step(0.2);

        var card = view.GetComponentsInChildren<ClanSearchInfoCardView>().Single(card => card.Object.ActiveInHierarchy);
        Assert.Equal(("12345", "4321"), (card.txtTrophy.Text, card.txtDonation.Text));
    }

    // A card reused for another clan clears the banner it showed before the new one loads.
    [Fact]
    public void AReusedCardClearsTheBannerOfTheClanBefore()
    {
        server.Answer = _ => Reply.Ok(new ClanSearchResponseProto
        {
            Clan = { new ClanSearchResponseProto.Types.ClanInfo { Id = "c1", Name = "Moor", Banner = 2, Region = "GB" } },
        });
        var view = OpenTab();
        server.Settle();
        Step(1);
        var card = view.GetComponentsInChildren<ClanSearchInfoCardView>().Single(card => card.Object.ActiveInHierarchy);
        card.odlBanner.GetImage().Color = Color.White;

        card.SetData(new ClanSearchInfoCardData { ClanId = "c2", ClanName = "Fen", Banner = 3, Region = "" }, null);

        Assert.Equal(0, card.odlBanner.GetImage().Color.A);
    }

    // A card flies the flag atlas's picture of its clan's region, and keeps the atlas for the next clan it shows; the
    // empty code changes nothing.
    [Theory]
    [InlineData("DE", "de")]
    [InlineData("", "gb")]
    public void ACardFliesItsRegionsFlagFromTheFlagAtlas(string region, string sprite)
    {
        SpriteAtlas? flags = null;
        SpriteAtlases.Load(SpriteAtlases.WORLDFLAGS, atlas => flags = atlas);
        server.Answer = _ => Reply.Ok(new ClanSearchResponseProto
        {
            Clan = { new ClanSearchResponseProto.Types.ClanInfo { Id = "c1", Name = "Moor", Region = "GB" } },
        });
        var view = OpenTab();
        server.Settle();
        Step(1);
        var card = view.GetComponentsInChildren<ClanSearchInfoCardView>().Single(card => card.Object.ActiveInHierarchy);

        card.SetData(new ClanSearchInfoCardData { ClanId = "c2", ClanName = "Fen", Region = region }, null);

        Assert.Same(flags!.GetSprite(sprite), card.imgFlag.Sprite);
    }

    [Theory]
    [InlineData("", "All regions")]
    [InlineData("GB", "United Kingdom")]
    public void TheRegionPickerNamesTheRegionItStartsOnAllRegionsIncluded(string code, string shown)
    {
        var popup = Place<PopupClanSelectRegion>(_ => Node.Of<PopupClanSelectRegion>(PopupClanSelectRegion.Layout).Inactive());
        Popups.ShowPopup<PopupClanSelectRegion>(new object[] { new RegionForm(code), true });
        Step(0.5);

        Assert.Equal(shown, popup.currentRegion.ShownText);
    }

    // The preview and every row take their flag from the flag atlas, which the form that opens the picker has loaded
    // already; a code the atlas has no flag for shows none in the preview, and the row of all regions has none.
    [Theory]
    [InlineData("GB", true)]
    [InlineData("ZZ", false)]
    [InlineData("", false)]
    public void ThePickersFlagsComeFromTheFlagAtlas(string code, bool previewed)
    {
        SpriteAtlas? flags = null;
        SpriteAtlases.Load(SpriteAtlases.WORLDFLAGS, atlas => flags = atlas);
        Step(0.5);
        var popup = Place<PopupClanSelectRegion>(_ => Node.Of<PopupClanSelectRegion>(PopupClanSelectRegion.Layout).Inactive());
        Popups.ShowPopup<PopupClanSelectRegion>(new object[] { new RegionForm(code), true });
        Step(0.5);

        Assert.Equal(previewed, popup.regionIcon.Object.ActiveSelf);
        if (previewed)
            Assert.Same(flags!.GetSprite(code.ToLowerInvariant()), popup.regionIcon.Sprite);
        var rows = popup.GetComponentsInChildren<RegionSelectCellView>().Where(row => row.Object.ActiveInHierarchy && row.cellData is not null).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Equal(row.cellData!.regionCode != "", row.flag.Object.ActiveSelf));
        Assert.All(rows.Where(row => row.cellData!.regionCode != ""),
            row => Assert.Same(flags!.GetSprite(row.cellData!.regionCode.ToLowerInvariant()), row.flag.Sprite));
    }

    // A tap on a row changes only the preview; the form that opened the picker takes the region on the confirm alone.
    [Fact]
    public void TappingARowOnlyPreviewsItUntilTheConfirm()
    {
        var form = new RegionForm("US");
        var popup = Place<PopupClanSelectRegion>(_ => Node.Of<PopupClanSelectRegion>(PopupClanSelectRegion.Layout).Inactive());
        Popups.ShowPopup<PopupClanSelectRegion>(new object[] { form, false });
        Step(0.5);
        var germany = popup.GetComponentsInChildren<RegionSelectCellView>().Single(row => row.cellData?.regionCode == "DE");

        germany.button.Clicked.Dispatch();
        Assert.Equal(("Germany", "US"), (popup.currentRegion.ShownText, form.RegionCode));

        popup.confirm.Clicked.Dispatch();
        Assert.Equal("DE", form.RegionCode);
    }

    private sealed class RegionForm(string code) : IClanRegionDataView
    {
        public string RegionCode { get; private set; } = code;

        public void UpdateRegion(string region) => RegionCode = region;
    }

    // The tab opens inside a frame, as from a tap, so it has started before the answer to the search it sends can come.
    private ClanSearchView OpenTab()
    {
        ClanSearchView? view = null;
        MainThread.Post(() => Node.Of<ClanSearchView>(ClanSearchView.Layout).Into(out view).Spawn(PopupRoot.Transform));
        Step();
        return view!;
    }
}
