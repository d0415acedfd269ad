using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class ClanDonationViewTests : ChatTestBase
{
    private readonly IClan clan;

    public ClanDonationViewTests()
    {
        var player = SamplePlayer.Load().playerData;
        player.PlayerId = Me;
        PlayerGameDataMaster.UserId.Value = Me;
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        Register<ClanContext>();
        ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = Me, Name = "me" }, new() { Id = "hesk", Name = "Hesk" }, new() { Id = "wren", Name = "Wren" }],
        });
        clan.AddRequestDonation("r1", "hesk", "Knight_Light_Shard", 0, 0, Now + 3600);
        clan.AddRequestDonation("r2", "wren", "Knight_Light_Shard", 1, 0, Now + 3600);
    }

    [Fact]
    public void WhileTheGiftsOfTheWindowAreUsedUpEveryGiveButtonIsGreyUntilTheNextWindowOpens()
    {
        var limit = Context.TryGetAction<LimitPlayerSendMessageAction>().GetSendMessageLimitData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_DONATE)!;
        (limit.Interval, limit.SentMessageAmount, limit.lastSentMessageTime) = (60, limit.AllowMessageAmount, Now);

        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();
        Step(0.1);
        var rows = Scenes.FindComponents<DonationRequestItemView>().Where(row => row.Object.ActiveInHierarchy && row.RequestData is not null).ToList();
        Assert.Equal(2, view.Rows.Count);
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.IsGiveGrey && row.btnGive.Interactable));

        Step(61);
        Assert.All(Scenes.FindComponents<DonationRequestItemView>().Where(row => row.Object.ActiveInHierarchy && row.RequestData is not null),
            row => Assert.False(row.IsGiveGrey));
    }

    [Fact]
    public void APlayersGiftThatFillsARequestPlaysOnItsRowBeforeTheRowLeavesAndAnothersGiftShowsAtOnce()
    {
        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();
        Step(0.1);
        var filled = clan.DonationRequests["r1"];
        var row = view.GetDonationRequestCellView("r1")!;

        clan.UpdateRequestDonation("r1", filled.Target, true);
        view.OnUpdateRequest(filled, true);
        Assert.True(row.IsPlayingGift);
        Assert.Contains(filled, view.Rows);

        Step(3);
        Assert.DoesNotContain(filled, view.Rows);
        Assert.True(view.list.Enabled);

        var other = clan.DonationRequests["r2"];
        clan.UpdateRequestDonation("r2", 2, false);
        view.OnUpdateRequest(other, false);
        Assert.Contains(other, view.Rows);
        Assert.Equal(2, other.Current.Value);
    }
}
