namespace Cindermoor.Game.Tests;

/// <summary>The home's clan card remembers the clan status that it has told, also across a kill.</summary>
public sealed class ClanCardNoticeTests : UITest
{
    [Fact]
    public void AJoinThatHasBeenToldIsRememberedEvenWhenTheGameIsKilledRightAfter()
    {
        Register<ClanUserUpdateStatusSignal>();
        var joined = new ClanStatus("c1", "Moor Wardens", ClanMemberRole.Member);
        Card().OnUpdateClanCurrentStatus(joined, force: false, queue: false);

        // A kill leaves only what reached the files; without it the next start tells of the join again.
        var afterKill = new QVSaveData(SaveFiles);
        Assert.Equal(joined.ToString(), afterKill.Get(ClanBaseUICardView.CLAN_STATUS_KEY, ""));
    }

    private static ClanBaseUICardView Card() =>
        Node.Of<ClanBaseUICardView>(ClanBaseUICardView.Layout).Spawn().GetComponent<ClanBaseUICardView>()!;
}
