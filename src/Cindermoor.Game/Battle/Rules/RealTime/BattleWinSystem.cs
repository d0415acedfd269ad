/*
 * Stages the victory scene frame by frame. Once the boss intro is known to be over, it fixes a row
 * of places around the boss's cell, then eases each living hero to its place and turns it around,
 * running at first and idle afterwards. Enemy heroes are hidden in the same pass, without waiting
 * for the intro. The places, the centre and the elapsed time are kept between frames.
 */
namespace Vexhollow.Devevez;

/// <summary>Lines the heroes up where the boss stood, facing the camera.</summary>
public sealed class BattleWinSystem : IExecuteSystem
{
    private const float TimePlayRunAnim = 0.5f;
    /// <summary>
    /// Share of the remaining way covered in each frame, not per second: from 10 units off, a hero
    /// is 8.6 away after one frame and about 7.4 after two.
    /// </summary>
    private const float SharePerFrame = 0.14f;

    /// <summary>Sideways offsets from the centre, by the number of heroes.</summary>
    private static readonly float[][] Lineups = [[], [0], [-1, 1], [-2, 0, 2], [-3, -1, 3, 1]];

    private readonly GameContext gameContext;
    private readonly Vector3 eulerAngle = new(0, 180, 0);
    private readonly Group<GameEntity> heroGroup;
    private readonly Group<GameEntity> heroEnemyGroup;

    private readonly List<Vector3> heroWinPos = [];
    private Vector3 _centerPosition;
    private float countTime;

    public BattleWinSystem(Contexts contexts)
    {
        gameContext = contexts.game;
        heroGroup = gameContext.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed));
        heroEnemyGroup =
            gameContext.GetGroup(GameMatcher.AllOf(GameMatcher.HeroEnemy, GameMatcher.View).NoneOf(GameMatcher.Destroyed));
    }

    public void Execute()
    {
        LerpHeroToWinPosition();
        DisableHeroEnemy();
    }

    private void LerpHeroToWinPosition()
    {
        // The value can be null, and comparing with false makes null wait just as true does.
        if (BossArea.IsIntroPending != false)
            return;

        countTime += Time.DeltaTime;
        var heroes = heroGroup.GetEntities();
        if (heroes.Length == 0)
            return;

        // Places are laid out once, for the number of heroes present then. Lineups covers 0 to 4,
        // so with 3 heroes they stand at -2, 0 and 2 from the centre; with more than 4 no places
        // are made.
        if (heroWinPos.Count == 0 && heroes.Length < Lineups.Length)
        {
            var centre = CenterPosition();
            heroWinPos.AddRange(Lineups[heroes.Length].Select(x => centre + new Vector3(x, 0, 0)));
        }

        var facing = Quaternion.Euler(eulerAngle);
        // Zip stops at the shorter list, so heroes without a place are left as they are, and spare
        // places go unused.
        foreach (var (hero, place) in heroes.Zip(heroWinPos))
        {
            hero.ReplaceAnimation(countTime < TimePlayRunAnim ? "Run" : "Idle", 1, 0);
            hero.ReplacePosition(Vector3.Lerp(hero.position.value, place, SharePerFrame));
            hero.ReplaceRotation(Quaternion.Lerp(hero.rotation.value, facing, SharePerFrame));
        }
    }

    /// <summary>Where the boss stood, found once and kept; zero while the map has nothing at the boss's cell.</summary>
    private Vector3 CenterPosition()
    {
        // Zero doubles as the mark for "not found yet", so the cell is looked up until it gives
        // another position.
        if (_centerPosition != Vector3.Zero || BossArea.Cell is not { } cell)
            return _centerPosition;

        var position = cell.Transform.Position;
        Log.Error(FormattableString.Invariant($"Pos: {position}"));
        return _centerPosition = position;
    }

    private void DisableHeroEnemy()
    {
        // Repeated each frame, which also hides an enemy hero whose view appears after the first
        // pass.
        foreach (var enemy in heroEnemyGroup)
            enemy.view.value.SetActive(false);
    }
}
