using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BattleUnderWayTests : GameTest
{
    [Fact]
    public void AStartAfterABattleThatEndedLogsNothing()
    {
        BattleUnderWay.Begin("Forest 1", [new Cost("5:energy", ':')]);
        BattleUnderWay.End();

        BattleUnderWay.TellIfAbandoned();

        Assert.Empty(Logged);
        Assert.False(SaveData.HasKey(SaveKeys.BATTLE_UNDER_WAY, BattleUnderWay.File));
    }

    // A battle that ended while only this device's disk was full was told as abandoned at the next start of a game closed
    // before there was room, since its note's deletion waited for room to write the save again; a deletion needs none.
    [Fact]
    public void ABattleThatEndsOnAFullDiskLeavesNoNoteForTheNextStart()
    {
        BattleUnderWay.Begin("Forest 1", [new Cost("5:energy", ':')]);
        SaveFiles.IsFull = true;

        BattleUnderWay.End();
        SaveData.ForceSave();

        var restarted = new QVSaveData(SaveFiles);
        Assert.False(restarted.HasKey(SaveKeys.BATTLE_UNDER_WAY));
        Assert.False(restarted.HasKey(SaveKeys.BATTLE_UNDER_WAY, BattleUnderWay.File));
    }

    // A player battle that the server counted as lost at this start is told as given up when it was the one given up at
    // the notice that the server had no room for its end, and as stopped with the game otherwise; the note goes either way.
    [Theory]
    [InlineData("Brannoch", "Brannoch", 10, "!!RAID_GIVEN_UP_MESSAGE")]
    [InlineData("Brannoch", "Brannoch", 0, "!!RAID_GIVEN_UP_FREE_MESSAGE")]
    [InlineData("Ysolde", "Brannoch", 10, "!!RAID_ABANDONED_MESSAGE")]
    [InlineData(null, "Brannoch", 10, "!!RAID_ABANDONED_MESSAGE")]
    public void ARaidGivenUpAtTheNoRoomNoticeIsToldAsGivenUp(string? givenUp, string lost, int trophies, string words)
    {
        if (givenUp is not null)
            BattleUnderWay.NoteGivenUpRaid(givenUp);

        BattleUnderWay.NoteLostRaids(Battle((lost, trophies)));

        var notice = BattleUnderWay.Notice(BattleUnderWay.UntoldRaids());
        Assert.Equal(UIText.Get(words, lost, UIText.Get("!!TROPHY_COUNT", trophies)).Replace(' ', '\u00A0'), notice.content.Replace(' ', '\u00A0'));
        Assert.False(SaveData.HasKey(SaveKeys.RAID_GIVEN_UP));
    }

    // Every battle that the server counted as lost since the last start is told in the one notice, with what each cost
    // and their sum, where only the last was told; one notice left unread at a start is told with the next start's.
    [Fact]
    public void EveryRaidCountedAsLostIsToldInOneNotice()
    {
        BattleUnderWay.NoteLostRaids(Battle(("Brannoch", 10), ("Ysolde", 0)));
        BattleUnderWay.NoteLostRaids(Battle(("Tamsin", 12)));

        var notice = BattleUnderWay.Notice(BattleUnderWay.UntoldRaids()).content.Replace('\u00A0', ' ');

        Assert.Equal(
            string.Join(
                "\n",
                UIText.Get("!!RAIDS_ABANDONED_MESSAGE", 3, UIText.Get("!!TROPHY_COUNT", 22)),
                UIText.Get("!!RAID_LOST_LINE", "Brannoch", UIText.Get("!!TROPHY_COUNT", 10)),
                UIText.Get("!!RAID_LOST_FREE_LINE", "Ysolde"),
                UIText.Get("!!RAID_LOST_LINE", "Tamsin", UIText.Get("!!TROPHY_COUNT", 12))),
            notice);
    }

    private static CommonInitResponseProto.Types.BattleProto Battle(params (string Opponent, int Trophies)[] raids)
    {
        var told = raids.Select(raid => new CommonInitResponseProto.Types.AbandonedProto { Opponent = raid.Opponent, Trophy = raid.Trophies });
        var battle = new CommonInitResponseProto.Types.BattleProto { Abandoned = told.Last() };
        battle.EarlierAbandoned.Add(told.SkipLast(1));
        return battle;
    }

    // The notice keeps a level with its number and an amount with its currency on one line, where Vietnamese broke
    // "(Cấp" from "1)" and "4" from "Lương thực".
    [Fact]
    public void TheNoticeKeepsALevelAndAnAmountWhole()
    {
        var notice = BattleUnderWay.Notice(new BattleUnderWay.Abandoned("Goblin Warrens (Level 1)", ["4:Food"]));

        Assert.Contains("Goblin Warrens (Level\u00A01)", notice.content, StringComparison.Ordinal);
        Assert.Contains("4\u00A0", notice.content, StringComparison.Ordinal);
    }
}
