/*
 * Turns tuning texts that hold lists, pairs or points into typed values. Each getter fetches its
 * text by key, splits it and parses the pieces. Most keep the result in a field, so a dictionary
 * entry changed after the first read does not reach them.
 */
namespace Vexhollow.Devevez;

// Values with a structure of their own, most of them parsed once.
public sealed partial class MiscParams
{
    private HashSet<int>? heroIdsWithElementModels;
    private int[]? maxUnitDefenders;
    private int[]? defaultBuildings;
    private int[]? defenderGroundIndexes;
    private Vector3[]? autoModeWaypoints;
    private List<float>? dungeonRanks;
    /// <summary>
    /// An id of -1 means not parsed yet.
    /// </summary>
    private DungeonIdAndLevel ftueDungeon = new(-1, -1);

    /// <summary>
    /// When parsing throws, nothing is assigned, so the next read parses again. The other one-line
    /// ??= getters work alike.
    /// </summary>
    public int[] RuneSlotStarRequire => field ??= GetIntArray(RUNE_SLOT_STAR_REQUIRE);

    public int[] RunePowerUpChance => field ??= GetIntArray(RUNE_POWER_UP_CHANCE);

    public int[] ChestFTUEIds => field ??= GetIntArray(CHEST_FTUE_IDS);

    /// <summary>
    /// GetStringArray is static: it reads the registered instance, and on an error logs and gives
    /// an empty array, which is then kept.
    /// </summary>
    public string[] DisableLinkDeviceFeatures => field ??= GetStringArray(DISABLE_LINK_DEVICE_FEATURES);

    /// <summary>Parsed again at each read until the id is no longer -1.</summary>
    public DungeonIdAndLevel FtueDungeon => ftueDungeon.id != -1
        ? ftueDungeon
        : ftueDungeon = ParseDungeon(GetValueArray(FTUE_DUNGEON, CsvRow.ParseInt, ':'));

    /// <summary>A bad piece fails the first read and keeps the pieces before it for every later one.</summary>
    public Dictionary<string, int> ResourceToFinishFtue
    {
        get
        {
            if (field != null)
            {
                return field;
            }

            field = [];
            foreach (var parts in GetValueArray(RESOURCE_TO_FINISH_MAIN_FTUE).Select(piece => piece.Split(':')))
            {
                // A piece without a colon is skipped: "Gold:100,Gem" gives only Gold with 100. A
                // missing key gives one empty piece and so an empty dictionary.
                if (parts.Length >= 2)
                {
                    // Add throws when a name comes twice.
                    field.Add(parts[0], CsvRow.ParseInt(parts[1]));
                }
            }

            return field;
        }
    }

    /// <summary>
    /// Split at the dash, so "3600-50" is an interval of 3600 seconds counted from second 50.
    /// </summary>
    public TimeRefreshCycle FriendSuppliesRefreshCycle => field ??= ParseCycle(GetValueArray(FRIEND_SHOP_CYCLE, '-'));

    public Color[] LoginRewardBGColors => field ??= Array.ConvertAll(GetStringArray(LOGIN_REWARD_BG_COLOR), ParseColor);

    public int[] GetMaxUnitDefederDefine() => maxUnitDefenders ??= GetIntArray(MAX_UNIT_DEFENDER_DEFINE);

    public int[] GetDefaultBuilding() => defaultBuildings ??= GetIntArray(DEFAULT_BUILDINGS);

    public int[] GetListIndexGroundPlaceDefender() => defenderGroundIndexes ??= GetIntArray(LIST_INDEX_OF_SUB_OBJECTIVE);

    /// <summary>A bad id fails the first read and keeps the ids before it for every later one.</summary>
    public HashSet<int> GetSetHeroIdHaveDifferenceModelBaseOnElement()
    {
        if (heroIdsWithElementModels != null)
        {
            return heroIdsWithElementModels;
        }

        heroIdsWithElementModels = [];
        foreach (var piece in Pieces(LIST_HERO_IDS_HAVE_DIFFERENCE_MODEL_BASE_ON_ELEMENT))
        {
            // A repeated id is simply ignored by the set.
            heroIdsWithElementModels.Add(CsvRow.ParseInt(piece));
        }

        return heroIdsWithElementModels;
    }

    /// <summary>A bad point fails the first read; later ones get the full list, zero from the bad point on.</summary>
    public Vector3[] GetWaypointAutoMode()
    {
        if (autoModeWaypoints != null)
        {
            return autoModeWaypoints;
        }

        var pieces = GetValueArray(BATTLE_AUTO_MODE_WAYPOINTS);
        autoModeWaypoints = new Vector3[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            autoModeWaypoints[i] = ParseWaypoint(pieces[i]);
        }

        return autoModeWaypoints;
    }

    /// <summary>
    /// Takes the number after the colon, so "A:10,B:20" gives 10 and 20. The indexer throws for a
    /// missing key, where GetValue would give an empty text.
    /// </summary>
    public List<float> GetDungeonRankList() =>
        dungeonRanks ??= [.. this[DUNGEON_RANK_MILE_STONE].Split(',').Select(piece => CsvRow.ParseFloat(piece.Split(':')[1]))];

    /// <summary>
    /// Parsed at each call. The count is checked first, so a missing key, which splits into one
    /// piece, gives zero without being parsed.
    /// </summary>
    public Vector3 GetBattleEnterFirstAreaOffset() =>
        GetValueArray(BATTLE_ENTER_FIRST_AREA_OFFSET).Length == 3
            ? new Vector3(GetFloatArray(BATTLE_ENTER_FIRST_AREA_OFFSET))
            : Vector3.Zero;

    public string[] GetTokenArray() => Get(CURRENCIES_TOKEN_KEY).Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// "3:2" is id 3 at level 2; a text without a colon throws.
    /// </summary>
    private static DungeonIdAndLevel ParseDungeon(int[] parts) => new(parts[0], parts[1]);

    private static TimeRefreshCycle ParseCycle(string[] parts) => new(CsvRow.ParseInt(parts[0]), ParseLong(parts[1]));

    /// <summary>
    /// An unreadable colour becomes the default one, so the others keep their indexes.
    /// </summary>
    private static Color ParseColor(string html) => Color.TryParse(html, out var color) ? color : default;

    /// <summary>
    /// Reads whole numbers only: "1:0:5" is (1, 0, 5). Fewer than three parts throw, further ones
    /// are ignored.
    /// </summary>
    private static Vector3 ParseWaypoint(string text)
    {
        var parts = Array.ConvertAll(text.Split(':'), CsvRow.ParseInt);
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    /// <summary>
    /// Drops empty pieces, unlike GetValueArray, so a missing key gives no pieces at all.
    /// </summary>
    private string[] Pieces(string key) => GetValue(key).Split(',', StringSplitOptions.RemoveEmptyEntries);
}
