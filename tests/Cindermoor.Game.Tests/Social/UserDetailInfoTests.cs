using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class UserDetailInfoTests : GameTest
{
    private readonly UserDetailInfoView card;

    public UserDetailInfoTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<UserDetailInfoView>(UserDetailInfoView.Layout).Into(out card).Spawn();
        Step();
    }

    [Theory]
    [InlineData("fenriders", "Fen Riders", true, false)]
    [InlineData("fenriders", "", true, false)]
    [InlineData("", "", false, true)]
    public void AKnownPlayerShowsHisClanByItsIdOrThatHeHasNone(string clanId, string clanName, bool clan, bool noClan)
    {
        card.FillData(new UserData(new ChatGetGlobalInfoResponseProto
        {
            Id = "bot-marek", Name = "Marek", Clan = clanId, ClanName = clanName, ClanRole = (int)ClanMemberRole.Leader,
        }));

        Assert.Equal((clan, noClan), (card.clanInfo.ActiveSelf, card.notInClanObj.ActiveSelf));
        if (clan)
            Assert.Equal((clanName, "ID: fenriders", "Leader"), (card.txt_ClanName.Text, card.txt_ClanId.Text, card.txt_Role.Text));
    }

    // The level and the figures stand as bare numbers, thousands and all.
    [Fact]
    public void AKnownPlayersLevelAndFiguresShowAsBareNumbers()
    {
        card.FillData(new UserData(new ChatGetGlobalInfoResponseProto
        {
            Id = "bot-marek", Name = "Marek", Trophy = 1450, WinCount = 12000, LongestStreak = 7, HeroPower = 25300,
            SquadPower = 6100, Squad = { 101 },
        }));

        Assert.Equal(("1450", "6100"), (card.txtTrophiesPoint.Text, card.team.power.Text));
        Assert.Equal(("12000", "7", "25300"), (card.txtWinAmount.Text, card.txtLongestWinstreak.Text, card.txtCollectionPowerAmount.Text));
        Assert.Matches("^[0-9]+$", card.txtLevel.Text);
    }

    // The answer carries the other player's base power, which the card shows rather than 0.
    [Fact]
    public void TheProfileAnswerShowsTheOtherPlayersBasePower()
    {
        card.FillData(new UserData(new ChatGetGlobalInfoResponseProto { Id = "bot-marek", Name = "Marek", BasePower = 5400 }));

        Assert.Equal("5400", card.txtBasePowerAmount.Text);
    }

    // The glow behind a clan's banner lights only once the banner has loaded.
    [Fact]
    public void TheClanBannersGlowWaitsForTheBanner()
    {
        card.FillData(new UserData(new ChatGetGlobalInfoResponseProto { Id = "bot-marek", Name = "Marek", Clan = "fenriders", ClanBanner = 1 }));
        Assert.False(card.avaEffect.ActiveSelf);

        for (var frame = 0; frame < 10 && card.odlClanAva.GetImage().Sprite is null; frame++)
            Step();

        Assert.NotNull(card.odlClanAva.GetImage().Sprite);
        Assert.True(card.avaEffect.ActiveSelf);
    }

    // A top rank shows its flag with the flag's glow; a lower rank its number and a period with the text's glow; none a dash.
    [Theory]
    [InlineData(1, 0, "1", true, false)]
    [InlineData(3, 2, "3", true, false)]
    [InlineData(7, -1, "7.", false, true)]
    [InlineData(0, -1, "-", false, false)]
    public void ARankBadgeShowsItsFlagOrItsNumber(int rank, int flag, string text, bool flagGlow, bool textGlow)
    {
        Node.Of<RankFlagView>(RankFlagView.Layout).Into(out RankFlagView badge).Spawn();

        badge.SetRank(rank);

        Assert.Equal(Enumerable.Range(0, 3).Select(index => index == flag), badge.rankFlag.Select(shown => shown.ActiveSelf));
        Assert.Equal((text, flagGlow, textGlow), (badge.rank.Text, badge.flagGlow.ActiveSelf, badge.textGlow.ActiveSelf));
    }

    [Fact]
    public void WhatLittleIsKnownShowsWithPlaceholdersAndNoClanEitherWay()
    {
        card.FillData(new UserData(new ChatGetGlobalInfoResponseProto { Id = "bot-marek", Name = "Marek", Clan = "fenriders" }));

        card.FillData(new UserBriefData("bot-lysa", "Lysa"));

        Assert.Equal(("Lysa", "ID: bot-lysa", "0"), (card.txtUserName.Text, card.txtID.Text, card.txtBasePowerAmount.Text));
        Assert.False(card.clanInfo.ActiveSelf);
        Assert.False(card.notInClanObj.ActiveSelf);
    }

    // Another player's best squad stands as models on a stage, each shown half a second after its model arrived; the
    // places beyond the squad stay hidden.
    [Fact]
    public void TheBestSquadStandsAsModelsEachShownHalfASecondAfterItArrived()
    {
        card.FillData(Player([101, 702, 303]));
        Step(0.2);

        var places = card.team.ListPosHero;
        Assert.All(places.Take(3), place => Assert.NotNull(place.GetComponentInChildren<Figure>(includeInactive: true)));
        Assert.All(places, place => Assert.False(place.Object.ActiveSelf));

        Step(0.5);
        Assert.Equal([true, true, true, false, false], places.Select(place => place.Object.ActiveSelf));
        Assert.True(card.team.pointLight.ActiveSelf);
        Assert.Equal("1900", card.team.power.Text);
    }

    // Each filling clears every place of the squad of all it holds and loads its hero again, the same hero too.
    [Fact]
    public void EveryFillingLoadsTheSquadsHeroesAgain()
    {
        card.FillData(Player([101, 702]));
        Step(1);
        var first = card.team.ListPosHero[0].GetComponentInChildren<Figure>(includeInactive: true);

        card.FillData(Player([101, 702]));
        Step(1);

        Assert.NotSame(first, card.team.ListPosHero[0].GetComponentInChildren<Figure>(includeInactive: true));
        Assert.Single(card.team.ListPosHero[0].Children);
    }

    [Fact]
    public void WhatLittleIsKnownOfAPlayerShowsNoSquadAndNoLight()
    {
        card.FillData(Player([101, 702]));
        Step(1);

        card.FillData(new UserBriefData("bot-1-2-3", "Tovin", 2));

        Assert.All(card.team.ListPosHero, place => Assert.False(place.Object.ActiveSelf));
        Assert.Equal((false, "0"), (card.team.pointLight.ActiveSelf, card.team.power.Text));
    }

    private static UserData Player(List<int> squad) => new("friend-marek", "Marek", 6, 17, 4, 760, 140, 12, 9200, 9, 1900, squad);
}
