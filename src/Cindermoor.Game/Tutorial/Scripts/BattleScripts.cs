using System.Globalization;

namespace Vexhollow.TutorialSystem.CustomScripts;

// Scripts that set a lesson's battle up: its states, its clock and its heroes.

/// <summary>The party's fighters, by their places 0 to 3; empty places are left out.</summary>
internal static class PartySlots
{
    public const int Count = 4;

    public static IEnumerable<GameEntity> Heroes() => Enumerable.Range(0, Count)
        .Select(slot => Contexts.sharedInstance.game.GetEntityWithHero(slot))
        .OfType<GameEntity>();

    /// <summary>A name of the enumeration in any case, or its number; the fallback for anything else.</summary>
    public static T EnumOf<T>(string text, T fallback) where T : struct, Enum =>
        Enum.TryParse<T>(text.Trim(), ignoreCase: true, out var value) && Enum.IsDefined(value) ? value : fallback;
}

/// <summary>Puts the board's turn in the state that the argument names.</summary>
public sealed class TutorialBattleSetMatch3TurnState : ITutorialCustomAction
{
    public void Start(string data) =>
        Contexts.sharedInstance.gameState.ReplaceTurnState(PartySlots.EnumOf(data, TurnState.Nothing));

    public void End()
    {
    }
}

/// <summary>Puts the battle in the state that the argument names, unless it is paused or lost.</summary>
public sealed class TutorialBattleSetState : ITutorialCustomAction
{
    public void Start(string data)
    {
        if (GameController.GameState.Value is not (GameController.State.Pause or GameController.State.Lose))
        {
            GameController.SetGameState(PartySlots.EnumOf(data, GameController.State.Prepare));
        }
    }

    public void End()
    {
    }
}

/// <summary>Leaves the battle all the time that a lesson may take.</summary>
public sealed class Tutorial1_1 : ITutorialCustomAction
{
    public const float Seconds = 10_000_000;

    public void Start(string data) => Contexts.sharedInstance.gameState.ReplaceBattleTime(Seconds);

    public void End()
    {
    }
}

/// <summary>The party's heroes stun with their attacks while the sub-action lasts.</summary>
public sealed class TutorialSetStunHeroes : ITutorialCustomAction
{
    public void Start(string data) => Set(true);

    public void End() => Set(false);

    private static void Set(bool isStunning)
    {
        foreach (var hero in PartySlots.Heroes())
        {
            hero.isStunAttack = isStunning;
        }
    }
}

/// <summary>Makes the party stronger by a factor for the rest of the battle; 1 when the argument is no number.</summary>
public sealed class TutorialBuffSuperHero : ITutorialCustomAction
{
    public void Start(string data)
    {
        // Read with the invariant culture: under a comma-decimal culture "1.5" would be misread as 15.
        var factor = float.TryParse(data, NumberStyles.Float, CultureInfo.InvariantCulture, out var read) ? read : 1;
        foreach (var hero in PartySlots.Heroes())
        {
            if (hero.hasBaseAttack) hero.ReplaceBaseAttack(hero.baseAttack.value * factor);
            if (hero.hasAttack) hero.ReplaceAttack(hero.attack.value * factor);
            if (hero.hasBaseDefense) hero.ReplaceBaseDefense(hero.baseDefense.value * factor);
            if (hero.hasDefense) hero.ReplaceDefense(hero.defense.value * factor);
            if (hero.hasHp) hero.ReplaceHp(hero.hp.value * factor);
            if (hero.hasMaxHp) hero.ReplaceMaxHp(hero.maxHp.value * factor);
        }
    }

    public void End()
    {
    }
}

/// <summary>Gives the coming battle the board that the argument names.</summary>
public sealed class TutorialLoadMatch3FTUEBoard : ITutorialCustomAction
{
    public void Start(string data)
    {
        if (ServiceLocator.Find<IAttackerDataMaster>() is { } attacker)
        {
            attacker.match3BoardId = data;
        }
    }

    public void End()
    {
    }
}

/// <summary>
/// Fills a hero's mana to its base, or to 100 for a hero without one, so that the lesson on skills can be given at once.
/// The argument is the hero's place in the party; without one, it is the hero whose skill button last showed new mana, the
/// one that the skill lesson points at.
/// </summary>
public sealed class TutorialFillUpManaPoint : ITutorialCustomAction
{
    private const int FullWithoutBase = 100;

    public void Start(string argument)
    {
        var hero = int.TryParse(argument, CultureInfo.InvariantCulture, out var place)
            ? Contexts.sharedInstance.game.GetEntityWithHero(place)
            : ServiceLocator.Find<Match3UpdateManaPointSignal>()?.lastHeroUpdatedManaPoint?.Hero;
        hero?.ReplaceManaPoint(hero.hasBaseManaPoint ? hero.baseManaPoint.value : FullWithoutBase);
    }

    public void End()
    {
    }
}
