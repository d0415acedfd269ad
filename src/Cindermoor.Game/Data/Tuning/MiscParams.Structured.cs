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
    private DungeonIdAndLevel? ftueDungeon;

    public int[] RuneSlotStarRequire => field ??= GetIntArray(RUNE_SLOT_STAR_REQUIRE);

    public int[] RunePowerUpChance => field ??= GetIntArray(RUNE_POWER_UP_CHANCE);

    public int[] ChestFTUEIds => field ??= GetIntArray(CHEST_FTUE_IDS);

    public string[] DisableLinkDeviceFeatures => field ??= GetValueArray(DISABLE_LINK_DEVICE_FEATURES);

    public DungeonIdAndLevel FtueDungeon => ftueDungeon ??= ParseDungeon(GetValueArray(FTUE_DUNGEON, CsvRow.ParseInt, ':'));

    public Dictionary<string, int> ResourceToFinishFtue => field ??= GetValueArray(RESOURCE_TO_FINISH_MAIN_FTUE)
        .Select(piece => piece.Split(':'))
        .Where(parts => parts.Length >= 2)
        .ToDictionary(parts => parts[0], parts => CsvRow.ParseInt(parts[1]));

    public TimeRefreshCycle FriendSuppliesRefreshCycle => field ??= ParseCycle(GetValueArray(FRIEND_SHOP_CYCLE, '-'));

    public Color[] LoginRewardBGColors => field ??= GetValueArray(LOGIN_REWARD_BG_COLOR, ParseColor);

    public int[] GetMaxUnitDefederDefine() => maxUnitDefenders ??= GetIntArray(MAX_UNIT_DEFENDER_DEFINE);

    public int[] GetDefaultBuilding() => defaultBuildings ??= GetIntArray(DEFAULT_BUILDINGS);

    public int[] GetListIndexGroundPlaceDefender() => defenderGroundIndexes ??= GetIntArray(LIST_INDEX_OF_SUB_OBJECTIVE);

    public HashSet<int> GetSetHeroIdHaveDifferenceModelBaseOnElement() =>
        heroIdsWithElementModels ??= [.. Pieces(LIST_HERO_IDS_HAVE_DIFFERENCE_MODEL_BASE_ON_ELEMENT).Select(CsvRow.ParseInt)];

    public Vector3[] GetWaypointAutoMode() => autoModeWaypoints ??= GetValueArray(BATTLE_AUTO_MODE_WAYPOINTS, ParseWaypoint);

    public List<float> GetDungeonRankList() =>
        dungeonRanks ??= [.. this[DUNGEON_RANK_MILE_STONE].Split(',').Select(piece => CsvRow.ParseFloat(piece.Split(':')[1]))];

    public Vector3 GetBattleEnterFirstAreaOffset() =>
        GetValueArray(BATTLE_ENTER_FIRST_AREA_OFFSET).Length == 3
            ? new Vector3(GetFloatArray(BATTLE_ENTER_FIRST_AREA_OFFSET))
            : Vector3.Zero;

    public string[] GetTokenArray() => Pieces(CURRENCIES_TOKEN_KEY);

    private static DungeonIdAndLevel ParseDungeon(int[] parts) => new(parts[0], parts[1]);

    private static TimeRefreshCycle ParseCycle(string[] parts) => new(CsvRow.ParseInt(parts[0]), ParseLong(parts[1]));

    private static Color ParseColor(string html) => Color.TryParse(html, out var color) ? color : default;

    private static Vector3 ParseWaypoint(string text)
    {
        var parts = Array.ConvertAll(text.Split(':'), CsvRow.ParseInt);
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    private string[] Pieces(string key) => GetValue(key).Split(',', StringSplitOptions.RemoveEmptyEntries);
}
