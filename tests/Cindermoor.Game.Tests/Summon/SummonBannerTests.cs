/*
 * Checks the home card that shows one hero of a configured sequence at each opening and leads to
 * the premium summon. The sequence and the position in it are static and shared by the banners, so
 * the constructor resets both, and Banner writes the parameter before it spawns the card that will
 * read it. The hero's model arrives only after clock steps. Links sent by the button are caught in
 * a list through a deep link service registered here.
 */
namespace Cindermoor.Game.Tests;

public sealed class SummonBannerTests : GameTest
{
    private readonly List<string> links = [];

    public SummonBannerTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        // Left filled by an earlier test, the list would keep that test's sequence and Banner's
        // own would go unread.
        CurvedBaseUI.currentActiveSummonHeroes.Clear();
        CurvedBaseUI.currentIndex = 0;
        var deepLinks = Create<DeepLinkService>();
        deepLinks.Handler += link => links.Add(link.Uri);
        ServiceLocator.Set<IDeepLinkService>(deepLinks);
    }

    private static CharacterStatData Hero(int id) => ServiceLocator.Get<CharacterStatDatabase>().GetDataById(id)!;

    private CurvedBaseUI Banner(string sequence)
    {
        MiscParams.Instance[MiscParams.BASE_UI_HERO_IDS_SEQUENCE] = sequence;
        var banner = Node.Of<CurvedBaseUI>(CurvedBaseUI.Layout).Spawn().GetComponent<CurvedBaseUI>()!;
        Step();
        return banner;
    }

    [Fact]
    public void EachOpeningShowsTheNextKnownHeroOfTheSequenceAndEveryBannerSharesIt()
    {
        var first = Banner("101,9999,702,303");
        var shown = new List<int>();
        for (var opening = 0; opening < 4; opening++)
        {
            first.OnShow();
            shown.Add(first.Shown!.id);
        }

        // The sequence is read once: a later banner keeps it and goes on from where the first one stopped.
        EngineObject.Destroy(first.Object);
        var second = Banner("404");
        second.OnShow();
        shown.Add(second.Shown!.id);

        // 9999 names no hero and is passed over, so four openings show 101, 702, 303 and 101
        // again. The second banner goes on with 702, not with its own 404.
        Assert.Equal([101, 702, 303, 101, 702], shown);
    }

    // The card is narrow: each hero of the shipped sequence has his name and rarity whole on it, in either language.
    [Theory]
    [InlineData(GameLanguage.EN)]
    [InlineData(GameLanguage.VI)]
    public void EveryHeroOfTheSequenceHasHisNameAndRarityWholeOnTheCard(GameLanguage language)
    {
        var (texts, sequence) = (ShippedTexts.Shipped(language), MiscParams.GetArrayInt(MiscParams.BASE_UI_HERO_IDS_SEQUENCE));
        var banner = Banner(string.Join(',', sequence));
        var cut = new List<string>();
        foreach (var hero in sequence.Select(Hero))
        {
            (banner.heroName.Text, banner.heroRarity.Text) =
                (texts[hero.DisplayName], texts[$"!!RARITY_{hero.rarity.ToString().ToUpperInvariant()}"]);
            Step();
            // A label that shows fewer characters than its text holds was cut; the texts are
            // gathered so that a failure lists each one.
            cut.AddRange(new[] { banner.heroName, banner.heroRarity }
                .Where(label => label.ShownCharacterCount < label.Text.Length).Select(label => label.Text));
        }

        // An empty sequence would skip the loop and let the next check pass without testing a
        // hero.
        Assert.NotEmpty(sequence);
        Assert.Empty(cut);
    }

    [Fact]
    public void AnEmptySequenceShowsNothing()
    {
        var banner = Banner("");

        banner.OnShow();
        Step(1);

        Assert.Null(banner.Shown);
        Assert.Equal("", banner.heroName.Text);
        Assert.Equal(0, banner.heroHolder.ChildCount);
    }

    [Fact]
    public void TheHeroStandsWithItsNameAndRarityOnTheBannersOwnLayer()
    {
        var banner = Banner("702,101");
        banner.OnShow();

        // The next opening comes before the first model has arrived: only the later hero may stand.
        banner.OnShow();
        // Gives both models time to arrive: 702 was asked for first and must not join 101 under
        // the holder.
        Step(1);

        var hero = Hero(101);
        Assert.Equal(UIText.Get(hero.DisplayName), banner.heroName.Text);
        Assert.Equal(UIText.Get($"!!RARITY_{hero.rarity.ToString().ToUpperInvariant()}"), banner.heroRarity.Text);
        Assert.Equal(ColorsRarityCollection.GetColorByRarity(hero.rarity)[0], banner.heroRarity.Color);
        Assert.Equal(1, banner.heroHolder.ChildCount);
        var model = banner.heroHolder.GetChild(0).Object;
        Assert.Equal(Figures.KindIn(hero.codeName), model.GetComponentInChildren<Figure>()!.Kind);
        // Inactive parts are checked too, since a part left on another layer would be missing from
        // the card once switched on.
        Assert.All(model.GetComponentsInChildren<Transform>(includeInactive: true), part => Assert.Equal(CurvedBaseUI.HeroLayer, part.Object.Layer));
        Assert.True(banner.stageCamera.Shows(CurvedBaseUI.HeroLayer));
        Assert.False(banner.stageCamera.Shows(Layers.Default));
    }

    [Fact]
    public void TheButtonOpensThePremiumSummon()
    {
        var banner = Banner("101");

        banner.summonButton.Clicked.Dispatch();

        Assert.Equal([CMDeeplinkParam.SUMMON_PREMIUM], links);
    }
}
