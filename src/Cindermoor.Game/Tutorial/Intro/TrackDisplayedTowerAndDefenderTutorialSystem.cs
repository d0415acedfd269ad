/*
 * Scans the towers and troops that are not yet marked as introduced and opens the matching popup
 * when a living hero is near. An entity is marked once it is settled: its kind has no
 * introduction, its id was met before, or its popup is being opened. The mark takes it out of the
 * group, so later frames skip it. TutorialManager answers whether an id is new, and the popups
 * report the ids they show to it.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Introduces a tower or a defender the first time that a hero of the attacking party comes within reach of one: at most
/// one a frame, and never in the first dungeon.
/// </summary>
public sealed class TrackDisplayedTowerAndDefenderTutorialSystem(Contexts contexts) : IExecuteSystem
{
    private const float Reach = 4;

    /// <summary>
    /// Decided once, when the system is made. With the first setting at 1 and the second at 0, it
    /// is true only if IsFTUE was false at that moment.
    /// </summary>
    private readonly bool CheckExecute = MiscParams.TryGetInt(MiscParams.SHOW_HERO_BUILDING_TUT_IN_BATTLE, 1) > 0
        && (MiscParams.TryGetInt(MiscParams.SHOW_BATTLE_HERO_BUILDING_TUT_IN_FTUE, 1) >= 1 || !TutorialManager.IsFTUE);

    private readonly Group<GameEntity> towerAndTroopGroup =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TowerType).NoneOf(GameMatcher.Destroyed, GameMatcher.DisplayedTutorial));

    private readonly Group<GameEntity> heroes = contexts.game.LivingHeroes();
    private readonly GameStateContext _gameStateContext = contexts.gameState;
    private readonly DungeonIdAndLevel ftueDungeonIdAndLevel = MiscParams.Instance.FtueDungeon;

    private static TutorialManager? _tutorialManager => ServiceLocator.Find<TutorialManager>();

    public void Execute()
    {
        var isFirstDungeon = _gameStateContext.hasDungeonContext
            && _gameStateContext.dungeonContext.dungeonId == ftueDungeonIdAndLevel.id
            && _gameStateContext.dungeonContext.dungeonLevel == ftueDungeonIdAndLevel.level;
        if (isFirstDungeon || !CheckExecute || heroes.Count == 0 || _tutorialManager is not { } tutorial)
        {
            return;
        }

        // Marking an entity removes it from the group during this loop, so the loop runs over the
        // result of GetEntities and not over the group.
        foreach (var entity in towerAndTroopGroup.GetEntities())
        {
            var kind = (BuildingType)entity.towerType.type;
            if (kind is not (BuildingType.Tower or BuildingType.House or BuildingType.Trap or BuildingType.Wall or BuildingType.Troop))
            {
                entity.isDisplayedTutorial = true;
                continue;
            }

            var isDefender = kind == BuildingType.Troop;
            // Defenders are known by character id, buildings by tower id; an entity without its id
            // component counts as 0.
            var id = isDefender ? (entity.hasCharacterId ? entity.characterId.value : 0) : (entity.hasTowerID ? entity.towerID.value : 0);
            if (isDefender ? !tutorial.IsFirstTimeMeetHero(id) : !tutorial.IsFirstTimeMeetBuilding(id))
            {
                entity.isDisplayedTutorial = true;
                continue;
            }

            // Height is ignored: a hero 3 away on the ground and 5 higher is within the reach of
            // 4. An entity out of reach stays unmarked and is tried again next frame.
            if (entity.hasPosition && heroes.GetEntities().Any(hero => hero.hasPosition
                && MathHelper.SmallerDistanceWithoutYAxis(hero.position.value, entity.position.value, Reach)))
            {
                entity.isDisplayedTutorial = true;
                var popups = ServiceLocator.Get<IGamePopupManager>();
                if (isDefender)
                    popups.ShowPopupImmediately<PopupHeroTutorialInfo>(id);
                else
                    popups.ShowPopupImmediately<PopupBuildingTutorialInfo>(id);
                // Leaves the remaining entities unmarked for a later frame, so that two popups do
                // not open together.
                return;
            }
        }
    }
}
