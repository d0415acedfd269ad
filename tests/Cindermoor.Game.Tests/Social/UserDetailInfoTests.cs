using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class UserDetailInfoTests : GameTest
{
    private readonly UserDetailInfoView card;

    public UserDetailInfoTests()
    {
        SamplePlayer.Load();
        Node.Of<UserDetailInfoView>(UserDetailInfoView.Layout).Into(out card).Spawn();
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
            Assert.Equal((clanName, "ID: fenriders"), (card.txt_ClanName.Text, card.txt_ClanId.Text));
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
}
