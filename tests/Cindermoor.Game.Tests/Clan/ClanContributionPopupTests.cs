/*
 * Checks that the contribution popup turns the server's unordered scores into a ranked list and
 * captions each row with the player's clan. The constructor sets up the clan and the services the
 * popup needs, and the test shows the popup for event "ev1", settles the server, then steps so
 * that the cells are there to read.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The ranking of what each member of the player's clan scored in one clan event.</summary>
public sealed class ClanContributionPopupTests : UITest
{
    public ClanContributionPopupTests()
    {
        var clan = SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        Register<ToastMessage>();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = "me", Name = "me", MemberRole = ClanMemberRole.Leader }],
        });
    }

    [Fact]
    public void TheServersAnswerIsRankedAndEveryRowNamesThePlayersClan()
    {
        using var server = new FakeServer(Host)
        {
            Answer = _ => Reply.Ok(new ClanRbeContributionResponseProto
            {
                Contribution =
                {
                    new ClanRbeContributionResponseProto.Types.Member { Id = "me", Name = "me", Score = 20 },
                    new ClanRbeContributionResponseProto.Types.Member { Id = "ann", Name = "Ann", Score = 50 },
                    new ClanRbeContributionResponseProto.Types.Member { Id = "oz", Name = "Oz", Score = 0 },
                    new ClanRbeContributionResponseProto.Types.Member { Id = "bob", Name = "Bob", Score = 50 },
                },
            }),
        };
        var popup = Place<PopupClanContribution>(_ => Node.Of<PopupClanContribution>(PopupClanContribution.Layout).Inactive());
        Popups.ShowPopup<PopupClanContribution>("ev1");
        server.Settle();
        Step(0.5);

        // Equal scores share a rank and the next score takes the following number: 50 and 50 are
        // both 1, and 20 is 2, not 3. A score of 0 comes last with rank 0.
        Assert.Equal([("ann", 1), ("bob", 1), ("me", 2), ("oz", 0)], popup.Rows.Select(row => (row.Id, row.Rank)));
        var captions = popup._scrollView.Scroller.ActiveCellViews.OfType<LeaderboardItemView>()
            .Select(cell => cell.Object.GetComponentInChildren<LeaderBoardItemViewPlayerInfo>()!.clanName.Text).ToList();
        // The count is checked first because Assert.All passes on an empty list.
        Assert.Equal(4, captions.Count);
        Assert.All(captions, caption => Assert.Equal("Moor", caption));
    }
}
