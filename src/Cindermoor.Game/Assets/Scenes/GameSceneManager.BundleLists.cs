/*
 * Works out which on-demand bundles a battle, a dungeon or the base needs, as lists of names that
 * the switch routines hand to the download. Ids from the squad, the target or the player's base
 * are looked up in the stat databases, and an id without data is logged and skipped. The helpers
 * append to the caller's list through AddIfNotExist, so a hero on both sides is listed once. The
 * services that hold this data must be set before a list is asked for.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

// The on-demand bundles that a set of scenes will need.
public sealed partial class GameSceneManager
{
    private static readonly string[] AttackEffectBundles =
        ["effect_melee1", "effect_melee2", "effect_projectilephysic1", "effect_projectilephysic2"];

    public List<string> GetOnDemandBundlesForBattle()
    {
        var bundles = new List<string>();
        foreach (var heroId in ServiceLocator.Get<SquadData>().GetSquadList())
            AddCharacterBundle(heroId, bundles, addEffectBundle: true);

        AddTargetBundles(ServiceLocator.Get<ITargetDataMaster>(), bundles, addBuildingEffects: true);
        // Appended as they are, without the duplicate check that the names before them went
        // through.
        bundles.AddRange(AttackEffectBundles);
        Log.Error($"ODBBattleCount: {bundles.Count}");
        LogListString(bundles);
        return bundles;
    }

    /// <summary>
    /// Leaves out the effects of the squad and of the buildings, but AddTargetBundles still brings
    /// those of the target's heroes. The caller's own bundles, such as that of the layout scene, go
    /// last.
    /// </summary>
    public static List<string> GetOnDemandBundlesForDungeon(
        List<Character> squadData, ITargetDataMaster enemy, List<string> dungeonBundles)
    {
        var bundles = new List<string>();
        foreach (var hero in squadData)
            AddCharacterBundle(hero.StaticId, bundles, addEffectBundle: false);

        AddTargetBundles(enemy, bundles, addBuildingEffects: false);
        bundles.AddRange(dungeonBundles);
        Log.Info($"DungeonBundleCount: {bundles.Count}");
        LogListString(bundles);
        return bundles;
    }

    public static List<string> GetOnDemandBundlesForBase()
    {
        var bundles = new List<string>();
        foreach (var building in ServiceLocator.Get<PlayerBattleData>().baseBuildingData.Values)
            AddBaseObjectBundle(building.objectType, building.Id, bundles);

        if (TutorialManager.IsFTUE)
            AddFirstTimeHeroBundles(bundles);
        return bundles;
    }

    /// <summary>
    /// Adds up to three names: the hero's bundle, its element's bundle and, on request, its effect
    /// bundle. Code name "Abc" gives "effect_abc". An unknown id leaves the list as it was.
    /// </summary>
    public static void AddCharacterBundle(int characterId, List<string> bundleNames, bool addEffectBundle)
    {
        if (ServiceLocator.Get<CharacterStatDatabase>().GetDataById(characterId) is not { } hero)
        {
            Log.Info($"Character data {characterId} not found");
            return;
        }

        bundleNames.AddIfNotExist(hero.BundleGroup);
        bundleNames.AddIfNotExist(hero.ElementBundleName);
        if (addEffectBundle)
            bundleNames.AddIfNotExist(EffectBundleOf(hero.codeName));
    }

    /// <summary>
    /// Puts a comma after the last entry too: "a" and "b" are logged as "a,b,".
    /// </summary>
    public static void LogListString(IEnumerable<string> strings) =>
        Log.Info(string.Concat(strings.Select(entry => entry + ",")));

    private static string EffectBundleOf(string codeName) => $"effect_{codeName.ToLowerInvariant()}";

    /// <summary>
    /// The flag governs the buildings alone: defenders come without their effect bundle and heroes
    /// with it, whatever is passed.
    /// </summary>
    private static void AddTargetBundles(ITargetDataMaster target, List<string> bundles, bool addBuildingEffects)
    {
        foreach (var building in target.TargetBuildingData)
            AddBuildingBundle(building.id, bundles, addBuildingEffects);
        foreach (var defender in target.TargetDefenderData)
            AddCharacterBundle(defender.id, bundles, addEffectBundle: false);
        foreach (var hero in target.TargetHeroData)
            AddCharacterBundle(hero.id, bundles, addEffectBundle: true);
    }

    private static void AddBuildingBundle(int buildingId, List<string> bundles, bool addEffectBundle)
    {
        if (ServiceLocator.Get<BuildingStatDatabase>().GetDataById(buildingId) is not { } building)
        {
            Log.Info($"Building data {buildingId} not found??");
            return;
        }

        bundles.AddIfNotExist(building.BundleGroup);
        if (addEffectBundle)
            bundles.AddIfNotExist(EffectBundleOf(building.codeName));
    }

    private static void AddBaseObjectBundle(BaseBuildingObjectType kind, int id, List<string> bundles)
    {
        switch (kind)
        {
            // The guard takes only a tower whose data is found; one without data falls to the next
            // case, which logs it and adds nothing.
            case BaseBuildingObjectType.Tower when ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id) is { } tower:
                bundles.AddIfNotExist(tower.BundleGroup);
                break;
            case BaseBuildingObjectType.Tower:
                Log.Info($"Data of tower {id} not found...");
                break;
            case BaseBuildingObjectType.Defender:
                AddDefenderBundle(id, bundles);
                break;
            case BaseBuildingObjectType.SubDefender or BaseBuildingObjectType.ObjDefender:
                Log.Info("what is this???");
                break;
            // A kind not named above throws, which ends the building of the whole list, whereas a
            // missing id costs only its own entry.
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static void AddFirstTimeHeroBundles(List<string> bundles)
    {
        foreach (var entry in MiscParams.Instance.GetValueArray("PreDownLoadHeroForBaseBundle"))
        {
            // Entries that are not whole numbers are passed over without a log: " 12" gives 12,
            // "12a" gives nothing.
            if (int.TryParse(entry, CultureInfo.InvariantCulture, out var heroId))
                AddDefenderBundle(heroId, bundles);
        }
    }

    /// <summary>
    /// Adds the hero's own bundle only, without the element and effect bundles that
    /// AddCharacterBundle can bring.
    /// </summary>
    private static void AddDefenderBundle(int heroId, List<string> bundles)
    {
        if (ServiceLocator.Get<CharacterStatDatabase>().GetDataById(heroId) is { } hero)
            bundles.AddIfNotExist(hero.BundleGroup);
        else
            Log.Info($"Data of defender {heroId} not found...");
    }
}
