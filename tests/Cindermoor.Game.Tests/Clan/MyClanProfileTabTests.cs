using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class MyClanProfileTabTests : UITest
{
    [Theory]
    [InlineData(ClanMemberRole.Leader, true)]
    [InlineData(ClanMemberRole.Officer, true)]
    [InlineData(ClanMemberRole.Member, false)]
    public void EveryoneSeesTheBannersPencilAndOnlyThoseWhoMayEditTheClanGetTheBannerPopup(ClanMemberRole role, bool mayEdit)
    {
        var clan = SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = "me", Name = "me", MemberRole = role }, new() { Id = "hesk", Name = "Hesk", MemberRole = ClanMemberRole.Leader }],
        });

        Node.Of<MyClanProfileTab>(MyClanProfileTab.Layout).Into(out MyClanProfileTab tab).Spawn();
        tab.LoadView();
        Step(0.1);

        Assert.True(tab.btnChangeBanner.Object.ActiveInHierarchy);
        Assert.Equal(mayEdit, tab.goApplicationAndSettingHolder.ActiveInHierarchy);
        tab.OnClickBannerEdit();
        Step(0.1);
        Assert.Equal(mayEdit, Popups.GetCurrentPopupView is PopupClanEditBanner);
    }
}
