using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Tools;

/// <summary>The pictures of screens that can only be reached by playing.</summary>
internal static class PlayedGallery
{
    [Gallery("battle-screen", Boot = true, Seconds = 3)]
    private static void Battle(GameDriver game) => game.StartBattle(new BattleSetup());

    [Gallery("battle-screen-boss", Boot = true, Seconds = 8)]
    private static void Boss(GameDriver game) =>
        game.StartBattle(new BattleSetup { Waves = [[1701, 1201, 1602]], EnemyLevel = 10, Auto = true });

    /// <summary>
    /// The first dungeon's swap as its lesson shows it: the trainer speaks beside the board, whose rows all stay in sight,
    /// and the tiles of the swap are lit.
    /// </summary>
    [Gallery("tutorial-lesson-board-swap", Boot = true, Seconds = 1)]
    private static void BoardSwap(GameDriver game)
    {
        game.StartBattle(new BattleSetup());
        game.WaitUntil(() => BoardGuidance.Board is { hasPossibleSwap: true, hasSwapTile: false }, what: "a move on the board");
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, () =>
        {
            ServiceLocator.Get<TutorialDialogView>().ShowDialog(
                new TutorialStepTrainerData("zadi_ask", "!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Top, []), blocksScreen: false);
            var swap = new TutorialActionSwipePossibleSwap();
            swap.AddOnCompleteListener(() => { });
            swap.SetData("", true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
            swap.Execute();
        });
    }

    /// <summary>The first dungeon's welcome beside the board, with the button on below the words rather than beside them.</summary>
    [Gallery("tutorial-lesson-board-welcome", Boot = true, Seconds = 1)]
    private static void BoardWelcome(GameDriver game)
    {
        game.StartBattle(new BattleSetup());
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, () =>
        {
            ServiceLocator.Get<TutorialDialogView>().ShowDialog(
                new TutorialStepTrainerData("zadi_ask", "!!TUTORIAL_DUNGEON_WELCOME", PositionEnum.Bottom, []), blocksScreen: true);
            var welcome = new TutorialActionTapOrAutoSkip();
            welcome.AddOnCompleteListener(() => { });
            welcome.SetData("", false, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
            welcome.Execute();
        });
    }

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
