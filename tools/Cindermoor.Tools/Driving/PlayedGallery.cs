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
    /// the tiles of the swap are lit, the arrow points at it and the two tiles are halfway through playing it.
    /// </summary>
    [Gallery("tutorial-lesson-board-swap", Boot = true, Seconds = 2.5f)]
    private static void BoardSwap(GameDriver game)
    {
        game.StartBattle(new BattleSetup());
        game.WaitUntil(() => BoardGuidance.Board is { hasPossibleSwap: true, hasSwapTile: false }, what: "a move on the board");
        var move = BoardGuidance.Board!.possibleSwap.Value;
        var cells = FormattableString.Invariant($"({move.firstTile.X},{move.firstTile.Y}),({move.secondTile.X},{move.secondTile.Y})");
        BoardLesson("!!TUTORIAL_DUNGEON_SWAP", PositionEnum.Top, () => new TutorialActionSwipePossibleSwap(), true,
            cells, TutorialEffect.ArrowPointing);
    }

    /// <summary>
    /// The first dungeon's words on matches beside the full board, with the button on below the words rather than beside
    /// them; the welcome before the board fills is tutorial-lesson-first-dungeon.
    /// </summary>
    [Gallery("tutorial-lesson-board-match", Boot = true, Seconds = 1)]
    private static void BoardMatch(GameDriver game)
    {
        game.StartBattle(new BattleSetup());
        BoardLesson("!!TUTORIAL_DUNGEON_MATCH", PositionEnum.Top, () => new TutorialActionTapOrAutoSkip(), false);
    }

    /// <summary>
    /// The first dungeon's bomb as its lesson points at it: the board dimmed but for the bomb, and the arrow on the cell
    /// beside it, on the side of the board's middle, pointing at it.
    /// </summary>
    [Gallery("tutorial-lesson-board-bomb", Boot = true, Seconds = 1.5f)]
    private static void BoardBomb(GameDriver game)
    {
        game.StartBattle(new BattleSetup());
        game.WaitUntil(() => BoardGuidance.Board is { hasPossibleSwap: true, hasSwapTile: false }, what: "a settled board");
        BoardGuidance.TileAt(new Vector2Int(3, 0))!.AddTileBooster("Bomb", null);
        BoardLesson("!!TUTORIAL_DUNGEON_BOMB", PositionEnum.Top, () => new TutorialActionActiveSpecialBooster(), true,
            "(3,0)", TutorialEffect.ArrowPointing);
    }

    /// <summary>A step of the first dungeon's lessons beside the board: the trainer's words, then the step's own action.</summary>
    private static void BoardLesson(string text, PositionEnum position, Func<TutorialActionBase> step, bool lit,
        string value = "", TutorialEffect effect = TutorialEffect.None)
    {
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(1, () =>
        {
            ServiceLocator.Get<TutorialDialogView>().ShowDialog(new TutorialStepTrainerData("zadi_ask", text, position, []));
            var action = step();
            action.AddOnCompleteListener(() => { });
            action.SetData(value, lit, effect, TutorialEffectAnchor.MiddleCenter);
            action.Execute();
        });
    }

    /// <summary>The friend tab after the stand-in sign-in has brought the bot friends.</summary>
    [Gallery("popup-friends", Boot = true)]
    private static void Friends(GameDriver game)
    {
        game.OpenInbox("TabFriend");

        // A sign-in that an earlier visit linked brings the friends at once, without the prompt to link one.
        if (game.IsShown("FriendTab/ConnectPrompt"))
        {
            game.Tap("FriendTab/Connect");
            game.Tap("StandInPrompt/Accept");
        }

        game.WaitUntil(
            () => Scenes.FindComponents<FriendInGameItemView>().Count(row => row.Object.ActiveInHierarchy && row.Row is not null) >= 3,
            what: "the bot friends");
    }
}
