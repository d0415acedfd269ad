using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>The pictures of screens that can only be reached by playing.</summary>
internal static class PlayedGallery
{
    [Gallery("battle-screen", Boot = true, Seconds = 3)]
    private static void Battle(GameDriver game) => game.StartBattle(new BattleSetup());

    [Gallery("battle-screen-boss", Boot = true, Seconds = 8)]
    private static void Boss(GameDriver game) =>
        game.StartBattle(new BattleSetup { Waves = [[1701, 1201, 1602]], EnemyLevel = 10, Auto = true });

    /// <summary>The friend tab after the stand-in sign-in has brought the bot friends.</summary>
    [Gallery("popup-friends", Boot = true)]
    private static void Friends(GameDriver game)
    {
        game.OpenInbox("TabFriend");
        game.Tap("FriendTab/Connect");
        game.Tap("StandInPrompt/Accept");
        game.WaitUntil(
            () => Scenes.FindComponents<FriendInGameItemView>().Count(row => row.Object.ActiveInHierarchy && row.Row is not null) >= 3,
            what: "the bot friends");
    }
}
