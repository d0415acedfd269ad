/*
 * Creates the units of a battle from the squad and wave data and sets the damage multipliers of
 * its waves. OnStart calls InitHero and InitOpponent once EntityServices is registered, and gives
 * the sum of their results to the asset tracker. Opponents of all waves are created at the start,
 * each bound to a holder and a marker, but they stay without a faction until their wave comes.
 * MultiplierEntityStats scales heroes by one common factor and opponents by the factor of their
 * wave.
 */
namespace Vexhollow.Devevez;

public sealed partial class Match3BattleGameController
{
    private const int StartTurnPoolId = 1;

    private static CharacterStatDatabase Characters => ServiceLocator.Get<CharacterStatDatabase>();
    /// <summary>
    /// Looked up at each use, so it follows the EntityServices that the current battle has
    /// registered.
    /// </summary>
    private static EntityServices Factory => ServiceLocator.Get<EntityServices>();

    /// <returns>The number of heroes in the squad, a hero whose slot has no holder included.</returns>
    public static int InitHero()
    {
        var formation = ServiceLocator.Get<PartySquadFormationView>();
        var factor = MiscParams.TryGetFloat("BattleHeroStatMultiplier", 1);
        var squad = ServiceLocator.Get<IAttackerDataMaster>().HeroesInSquad;
        var created = 0;
        // Slot order decides which hero is created first, and so which one starts as the selected
        // target.
        foreach (var (slot, hero) in squad.OrderBy(entry => entry.Key))
        {
            if (formation.GetSquadHolderAtIndex(slot) is not { } holder)
                continue;

            var unit = Factory.CreateHeroEntity(new CharacterEntityData(
                Characters[hero.StaticId], "Idle", hero.Level.Value, hero.Star.Value, hero.AwakenStar.Value,
                GameConstant.PartyFaction, hero.GetAllRunes(), holder.Position,
                [.. hero.SkillLevels.Select(level => level.Value)]));
            unit.AddParentTransform(holder);
            unit.ReplaceRotation(holder.Rotation);
            unit.AddHero(slot);
            unit.AddSquadIndex(slot);
            unit.ReplaceGetTarget(new GetTargetInMatch3Formation());
            unit.AddReady(false);
            MultiplierEntityStats(unit, factor);
            // Only heroes with a holder are counted: if slots 0 and 1 are filled but slot 0 has no
            // holder, the hero of slot 1 is selected.
            if (created++ == 0)
                unit.AddSelectTarget(true);
        }

        return squad.Count;
    }

    /// <returns>The number of units of the first wave.</returns>
    public static int InitOpponent()
    {
        var squads = ServiceLocator.Get<TargetGameDataMaster>().OpponentTurnBaseSquadData;
        var formation = ServiceLocator.Get<OpponentSquadFormationView>();
        // The wave index is used for both collections, so statsModifier needs an entry for each
        // wave.
        for (var wave = 0; wave < squads.SquadWaves.Count; wave++)
            CreateOpponentHeroes(squads.SquadWaves[wave], formation, wave, squads.statsModifier[wave]);

        return squads.GetCurrentWave().Count;
    }

    public static void CreateOpponentHeroes(
        List<DefenderObjectInMapApiTargetData> units, OpponentSquadFormationView formation, int wave, float factor)
    {
        // Cloned once per call and shared by the units of this wave, so each wave draws from a
        // clone of its own.
        var turnPool = ServiceLocator.Get<EnemyTurnPoolStartBattleDatabase>()[StartTurnPoolId].Clone();

        // Moved by its offset alone, a unit behind a big figure is hidden by it and can never be chosen by a tap.
        BattleFormations.MakeRoom([
            .. from record in units
               let holder = formation.GetSquadHolderAtIndex(wave, record.position - 1)
               where holder != null
               select (holder, FigureSize(Characters[record.id])),
        ]);
        // A second pass, because MakeRoom needs the holders and sizes of the whole wave before any
        // unit is placed.
        foreach (var record in units)
        {
            // Positions in the data count from 1 and slots from 0: position 3 is slot 2.
            var slot = record.position - 1;
            if (formation.GetSquadHolderAtIndex(wave, slot) is not { } holder)
                continue;

            // Wherever a squad holder exists, a position holder is expected too; BindMarker cannot
            // work with null.
            var place = formation.GetCharacterPositionHolderAtIndex(wave, slot)!;
            // The holder itself is moved, and before CreateTroopy, which takes the unit's position
            // from it.
            holder.Position += record.offset;
            // A record that is no hero gets no runes, no ability levels and awaken 0; its star
            // comes from the base record.
            var hero = record as HeroObjectInMapApiTargetData;
            var unit = CreateTroopy(
                record.id, record.level, holder.Position, hero?.runes ?? [], hero?.abilityLevel ?? [], record.star,
                hero?.awaken ?? 0, holder);
            unit.AddSquadIndex(slot);
            unit.ReplaceGetTarget(new GetTargetInMatch3Formation());
            unit.AddEnemyTurnRemain(turnPool.DrawnValue());
            WaitForWave(unit, wave);
            BindMarker(unit, place);
            MultiplierEntityStats(unit, factor);
        }
    }

    /// <summary>
    /// A codeName with no figure kind counts as size 1. A figure of size 2 with a view scale of 1.5
    /// gives 3, and without a kind the result would be 1.5.
    /// </summary>
    private static float FigureSize(CharacterStatData stats) =>
        (Figures.KindIn(stats.codeName) is { } kind ? Figures.ModelOf(kind).Size : 1) * stats.ScaleViewValue;

    /// <summary>
    /// The unit comes back with the enemy faction and unscaled stats; CreateOpponentHeroes then
    /// adds slot, wave, marker and factor. With a null parent it keeps the given position and gets
    /// no parent rotation.
    /// </summary>
    public static GameEntity CreateTroopy(
        int id, int level, Vector3 position, List<Rune> runes, List<int> abilityLevels, int star, int awaken,
        Transform? parent)
    {
        var stats = Characters[id];
        var unit = Factory.CreateEnemyEntity(new CharacterEntityData(
            stats, "Idle", level, star, awaken, GameConstant.EnemyFaction, runes, position, abilityLevels));
        if (parent is not null)
        {
            unit.AddParentTransform(parent);
            unit.ReplaceRotation(parent.Rotation);
        }

        unit.AddBaseTurnRemain(stats.BaseTurnRemainPoolId);
        return unit;
    }

    /// <summary>A unit belongs to no side, and so cannot be hit, until the party reaches its wave.</summary>
    private static void WaitForWave(GameEntity unit, int wave)
    {
        unit.AddWaveIndex(wave);
        unit.isEnemy = false;
        unit.RemoveFaction();
        unit.isHeroEnemy = false;
    }

    /// <summary>
    /// Links both ways: the marker hears when the unit is selected as a target or taunted or
    /// blinded, and when that ends, and it keeps the unit in GameEntity.
    /// </summary>
    private static void BindMarker(GameEntity unit, CharacterPositionHolder place)
    {
        unit.AddSelectTargetListener(place);
        unit.AddSelectTargetRemovedListener(place);
        unit.AddTauntAndBlindEffectListener(place);
        unit.AddTauntAndBlindEffectRemovedListener(place);
        place.GameEntity = unit;
    }

    /// <summary>Scales each stat the unit has and sets the current value to it: the unit starts at full strength.</summary>
    public static void MultiplierEntityStats(GameEntity unit, float factor)
    {
        // The second line reads the value just replaced: a maximum of 200 with factor 1.5 becomes
        // 300, and current HP is then 300 too. Factors compound, so a second call with 1.5 would
        // give 450.
        if (unit.hasMaxHp)
        {
            unit.ReplaceMaxHp(unit.maxHp.value * factor);
            unit.ReplaceHp(unit.maxHp.value);
        }

        if (unit.hasBaseAttack)
        {
            unit.ReplaceBaseAttack(unit.baseAttack.value * factor);
            unit.ReplaceAttack(unit.baseAttack.value);
        }

        if (unit.hasBaseDefense)
        {
            unit.ReplaceBaseDefense(unit.baseDefense.value * factor);
            unit.ReplaceDefense(unit.baseDefense.value);
        }
    }

    public void SetupDamageMultiplierForDungeon()
    {
        var level = (DungeonPlayerAttackerDataMaster)ServiceLocator.Get<IAttackerDataMaster>();
        SetupDamageMultiplier(LevelLayouts.OfDungeon(level.dungeonID, level.dungeonlevel));
    }

    public void SetupDamageMultiplierForCampaign()
    {
        var level = (CampaignPlayerAttackerDataMaster)ServiceLocator.Get<IAttackerDataMaster>();
        var difficulty = (CampaignDifficulty)level.difficulty;
        SetupDamageMultiplier(LevelLayouts.OfCampaign(level.campaignId, level.campaignLevel, difficulty));
    }

    /// <summary>
    /// Keeps one multiplier per wave, in layout order: waves of 1, 1.2 and 1.5 give a list of those
    /// three. OnBattleLoadFinish stores a single value instead.
    /// </summary>
    public void SetupDamageMultiplier(DungeonLayoutData layout) =>
        _gameContext.ReplaceDamageMultiplier([.. layout.WaveDungeonDatas.Select(wave => wave.damageMultiplier)]);
}
