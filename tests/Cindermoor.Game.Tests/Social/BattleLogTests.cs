using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BattleLogTests : UITest
{
    private readonly BattleLogController logs;

    public BattleLogTests()
    {
        SamplePlayer.Load();
        logs = ServiceLocator.SetAndGet(new BattleLogController());
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void TheServersFlagIsTheAttackersWinSoADefenceReadsItTheOtherWay(bool isAttack, bool attackerWon, bool won)
    {
        var log = new BattleLogData();

        log.ParseData(new BattleLogProto { Result = attackerWon, Player = new(), Opponent = new() }, isAttack);

        Assert.Equal(won, log.result);
    }

    [Fact]
    public void HeroesAreRankedByTheirAttacksTheFirstMetFirstAmongEquals()
    {
        logs.UpdateBattleLogAttack([Attack(202, 101), Attack(101, 202), Attack(202, 101, 303)]);

        Assert.Equal([0, 1, 2, null], new[] { 202, 101, 303, 404 }.Select(logs.RankOf));
    }

    [Fact]
    public void RaidsSinceTheLastFetchAreNewAndOpenTheLogOnlyUntilItHasBeenSeen()
    {
        SaveData.Save(Now - 100, BattleLogController.LastTimeDefenseLog);
        var raids = new[] { Now - 50, Now - 100, Now - 500 }.Select(start => new BattleLogData { start = start }).ToList();
        raids.ForEach(log => log.NewLog.Value = log.start > logs.LastTimeUpdateDefenseLog);
        logs.acceptShowFirstTimeShowDefenseLog = false;

        logs.UpdateBattleLogDefense(raids);

        Assert.Equal([true, false, false], raids.Select(log => log.NewLog.Value));
        Assert.Equal(1, ServiceLocator.Get<BadgeNotificationsManager>().NewDefenseLogCount.Value);
        Assert.Null(Popups.GetCurrentPopupView);
    }

    [Fact]
    public void AnOpponentsHeroCardKeepsItsFiveStarsInsideItsFaceSoTheyDoNotRunOntoTheNextCard()
    {
        Node.Of<BattleLogRowView>(BattleLogRowView.Layout).Into(out BattleLogRowView row).Spawn();
        row.SetData(new BattleLogData { opponent = new() { name = "Raider", heroes = [new() { id = 101, power = 300, star = 2 }, new() { id = 102 }] } });
        Step(0.1);

        var cards = row.listOpponentHeroes.Where(card => card.Object.ActiveSelf).ToList();
        Assert.Equal(2, cards.Count);
        Assert.All(cards, card =>
        {
            var face = card.RectTransform.ScreenRect;
            var stars = card.Transform.Find("Stars")!.RectTransform.ScreenRect;
            Assert.True(stars.XMin >= face.XMin - 0.5f && stars.XMax <= face.XMax + 0.5f, $"stars {stars} outside card {face}");
        });
    }

    private static BattleLogData Attack(params int[] heroes)
    {
        var log = new BattleLogData();
        log.player.heroes.AddRange(heroes.Select(id => new BattleLogHeroData { id = id }));
        return log;
    }
}
