using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class DungeonJourneys
{
    private const int Warrens = 1;
    private const int FirstWinGems = 10;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static DungeonHistoryData History => ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(Warrens);

    [Fact]
    public void AWinEarnsARankAndRewardsAndOpensTheNextLevel()
    {
        var rank = "";
        Journey.Run(
            game =>
            {
                OpenWarrens(game);
                var (gold, gems) = (Player.GetResourceValue("Gold"), Player.GetResourceValue("Gem"));
                game.WaitFor("DungeonLevel_2/Locked");
                Attack(game, level: 1);
                game.Shot("dungeon-battle");
                Assert.True(game.PlayBattle());

                game.Reach("ButtonContinue");
                game.Shot("dungeon-victory");
                Assert.True(Player.GetResourceValue("Gold") > gold);
                Assert.Equal(gems + FirstWinGems, Player.GetResourceValue("Gem"));
                game.Tap("ButtonContinue");

                game.Reach("DungeonLevel_2/Attack");
                game.Shot("dungeon-return");
                rank = game.TextOf("DungeonLevel_1/Rank");
                Assert.Equal(((DungeonRank)History.MaxLevelCompletedRank()).ToString(), rank);
                game.Tap("PopupDungeonLevel/Back");
                game.Reach("DungeonBaseUICard");
            },
            game =>
            {
                OpenWarrens(game);
                game.Reach("DungeonLevel_2/Attack");
                Assert.Equal(rank, game.TextOf("DungeonLevel_1/Rank"));
            });
    }

    [Fact]
    public void ARetreatPaysNothingAndTheLevelCanBeReplayed() => Journey.Run(game =>
    {
        OpenWarrens(game);
        var gold = Player.GetResourceValue("Gold");
        Attack(game, level: 1);
        game.Tap("ButtonPause");
        game.Tap("ButtonRetreat");
        game.Tap("ButtonSurrender");

        game.Reach("ButtonReplay");
        game.Shot("dungeon-defeat");
        Assert.Equal((gold, 0), (Player.GetResourceValue("Gold"), History.MaxLeveCompleted()));
        game.Tap("ButtonReplay");
        game.StartPreparedBattle();
        Assert.True(game.PlayBattle());
        game.Tap("ButtonNext");
        game.StartPreparedBattle();
        Assert.Equal(2, Contexts.sharedInstance.gameState.dungeonContext.dungeonLevel);
    });

    [Fact]
    public void EachDungeonKeepsItsOwnParty() => Journey.Run(
        game =>
        {
            OpenWarrens(game);
            game.Tap("DungeonLevel_1/Attack");
            game.WaitForOpponent();
            game.Shot("dungeon-preparation");
            game.ChangeParty(remove: [101], add: []);
            game.StartPreparedBattle();
            Assert.Equal(4, Sides.PartyHeroes.Length);
        },
        game =>
        {
            OpenWarrens(game);
            Assert.DoesNotContain(101, History.SquadData.GetSquadList());
            Assert.Contains(101, ServiceLocator.Get<SquadData>().GetSquadList());

            game.Tap("DungeonLevel_1/Attack");
            game.WaitForOpponent();
            game.Tap("ButtonExit");
            game.Reach("DungeonLevel_1/Attack");
        });

    private static void OpenWarrens(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("DungeonBaseUICard");
        game.Tap("Dungeon_1");
        game.WaitFor("DungeonLevel_1");
    }

    private static void Attack(GameDriver game, int level)
    {
        game.Tap($"DungeonLevel_{level}/Attack");
        game.StartPreparedBattle();
    }
}
