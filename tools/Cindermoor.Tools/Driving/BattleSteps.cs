using Cindermoor.Engine;
using Vexhollow.Devevez;
using State = Vexhollow.Devevez.GameController.State;

namespace Cindermoor.Tools;

/// <summary>Sets battles up directly, and plays them to their end.</summary>
public static class BattleSteps
{
    /// <summary>No turn or walk takes this many seconds, so a battle in which nothing changes for so long has stalled.</summary>
    private const float StallSeconds = 45;

    private static GameStateContext Battle => Contexts.sharedInstance.gameState;

    /// <summary>Leaves the battle in progress, if any, and returns when the new one has had its intro.</summary>
    public static void StartBattle(this GameDriver game, BattleSetup setup, Action? duringIntro = null)
    {
        if (ServiceLocator.IsSet<Match3Canvas>())
            game.LeaveBattle();
        else
            game.WaitForHome();

        setup.Install();
        Scenes.SceneLoaded += Seed;
        Battle.ReplaceBattleMode(BattleMode.TestBase);
        ServiceLocator.Get<GameSceneManager>().LoadBattleScene(null);
        duringIntro?.Invoke();
        game.WaitForBattle();
        Scenes.SceneLoaded -= Seed;

        // The loading screen draws random numbers too, so the battle's own begin with its scene.
        void Seed(Scene loaded) => Rng.Seed(setup.Seed);
    }

    public static void WaitForBattle(this GameDriver game) => game.WaitUntil(
        () => Battle.hasWaveState && GameController.GameState.Value == State.Running,
        GameDriver.DefaultPatience,
        "the battle to begin");

    public static void LeaveBattle(this GameDriver game)
    {
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
        game.WaitUntil(() => !ServiceLocator.IsSet<Match3Canvas>(), GameDriver.DefaultPatience, "the battle to close");
        game.WaitForHome();
    }

    public static void Retreat(this GameDriver game)
    {
        game.Tap("ButtonPause");
        game.Tap("ButtonRetreat");
        game.Tap("ButtonSurrender");
    }

    public static bool IsBattleOver(this GameDriver game) => Battle is { hasWinOrLose: true, winOrLose.value: not 0 };

    /// <summary>Waits while auto-play fights.</summary>
    /// <returns>Whether the party won.</returns>
    public static bool AwaitResult(this GameDriver game) => game.Fight(() => game.Step());

    /// <summary>Fights with the pointer: every skill as soon as it is ready, and else the first legal move.</summary>
    /// <returns>Whether the party won.</returns>
    public static bool PlayBattle(this GameDriver game) => game.Fight(() =>
    {
        if (Battle.turnState.value != TurnState.Player || !game.CanMove())
            game.Step();
        else if (Array.Find(Sides.PartyHeroes, hero => !EntityHelper.CheckBlockSkill(hero)) is { } hero)
            game.CastSkill(hero.hero.value);
        else
            game.MakeMove();
    });

    public static void CastSkill(this GameDriver game, int slot)
    {
        game.Tap($"Skill{slot}");
        game.Wait(0.5f);
    }

    public static void TapUnit(this GameDriver game, GameEntity unit) =>
        game.Tap(ServiceLocator.Get<ThreeDCamRef>().Camera.WorldToScreenPoint(unit.position.value.WithY(1)).XY);

    /// <summary>
    /// The turn and every standing unit, in one line. It is written when something has gone wrong, often while the battle
    /// is being taken down, so it says what is left instead of failing on what is gone.
    /// </summary>
    public static string DescribeBattle(this GameDriver game)
    {
        var wave = Battle.hasWaveState ? $"Wave {Battle.waveState.value + 1}" : "No wave";
        var turn = Battle.hasTurnState ? $"turn {Battle.turnState.value}" : "no turn";
        var units = Sides.PartyHeroes.Concat(Sides.EnemyHeroes).Select(DescribeUnit).ToList();
        return $"{wave}, {turn}: {(units.Count == 0 ? "no unit stands" : string.Join(", ", units))}";
    }

    private static string DescribeUnit(GameEntity unit) =>
        (unit.hasCharacterId ? $"{unit.characterId.value}" : $"unit {unit.CreationIndex}")
        + (unit.hasHp ? $":{unit.hp.value:0}" : " without hp")
        + (unit.isInAttackProgress ? " attacking" : "")
        + (unit.hasSkillEntity ? " casting" : "");

    /// <summary>Acts again and again until the battle is over, and fails if it stalls.</summary>
    internal static bool Fight(this GameDriver game, Action act)
    {
        var (turn, since) = (Battle.turnState.value, Time.UnscaledNow);
        while (!game.IsBattleOver())
        {
            act();
            if (Battle.turnState.value != turn)
                (turn, since) = (Battle.turnState.value, Time.UnscaledNow);
            else if (Time.UnscaledNow - since > StallSeconds)
                throw new JourneyException($"The battle has stalled. {game.DescribeBattle()}");
        }

        return Battle.winOrLose.value > 0;
    }
}
