using System.Numerics;
using Cindermoor.Engine;
using Cindermoor.Engine.UI;
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Steps on the screen before a battle, which every mode shares.</summary>
public static class PreparationSteps
{
    private const string Editor = nameof(BattlePrepSelectingPartyPopup);

    /// <summary>Waits until the preparation screen shows its opponent.</summary>
    public static void WaitForOpponent(this GameDriver game)
    {
        game.WaitFor("Opponent/TargetName");
        game.Wait(1);
    }

    /// <summary>Edits the party and confirms it.</summary>
    /// <param name="remove">Heroes to take out, by id.</param>
    /// <param name="add">Heroes to put in afterwards, each into the first empty place.</param>
    public static void ChangeParty(this GameDriver game, int[] remove, int[]? add = null)
    {
        game.Tap("ButtonParty");
        game.WaitFor("ButtonConfirm");
        foreach (var heroId in remove.Concat(add ?? []))
        {
            // The board draws the party's cards a moment after the editor opens.
            game.WaitUntil(() => FindCard(heroId) is not null);
            game.Tap($"{Editor}/{FindCard(heroId)!.Name}");
        }

        game.Tap("ButtonConfirm");
        game.WaitUntil(() => ServiceLocator.Get<BattlePrepSelectingPartyPopup>().IsClosed);
    }

    /// <summary>Presses the battle button of whichever mode is being prepared, and waits until the board takes a move.</summary>
    public static void StartPreparedBattle(this GameDriver game)
    {
        game.WaitForOpponent();
        game.Tap(Scenes.Find("ButtonStartLevel") is { ActiveInHierarchy: true } ? "ButtonStartLevel" : "ButtonStartBattle");
        game.WaitForBattle();
        game.WaitUntil(() => game.CanMove());
    }

    private static CharacterCardData? FindCard(int heroId) => ServiceLocator.Get<BattlePrepSelectingPartyPopup>()
        .GetComponentsInChildren<CharacterCardData>().FirstOrDefault(card => card.Id.Value == heroId);
}
