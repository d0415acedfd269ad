/*
 * Gathers what is shown of a target before the battle: its name, stakes, loot, power and the
 * places of its units. It is filled from a matched opponent, a dungeon or the player's own base,
 * and TargetGameDataMaster then passes it on by signal. The two loads from server messages run
 * inside LoadOrFallBack, which turns an exception into a log entry and a token loot. The load of
 * the own base has no such net, so its exceptions reach the caller.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>What the preparation screen shows of a target.</summary>
public sealed class TargetDataPreview
{
    /// <summary>By formation position.</summary>
    public readonly Dictionary<int, Character> heroes = [];
    /// <summary>
    /// Amounts by currency name.
    /// </summary>
    public readonly Dictionary<string, int> lootCurrencies = [];
    public List<PositionAndId> buildingPositions = [];
    public List<PositionAndId> defenderPositions = [];
    public string userName = "";
    public string clan = "";
    public int trophy;
    public int bossID;
    public int winTrophy;
    public int lostTrophy;
    public int power;
    public long expiryTime;
    public long replenishTime;
    public int skipTime;

    /// <summary>
    /// A tile index, like startPoint, and not a pair of coordinates.
    /// </summary>
    public int bossPosition { get; set; }
    public int startPoint { get; set; }

    public void LoadData(BattleTargetDataProto target) => LoadOrFallBack(() =>
    {
        (userName, clan, trophy, power) = (target.Name, target.Clan, target.Trophy, target.Power);
        (expiryTime, replenishTime, skipTime) = (target.Expiry, target.Replenish, target.Skip);
        (winTrophy, lostTrophy, bossID) = (target.Win, target.Lose, target.Boss);
        // The message has no map layout, so the boss's place and the start come from the
        // registered base map.
        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        bossPosition = map.BossPosition;

        heroes.Clear();
        // Two heroes on one position make Add throw, which ends the load and leads to the
        // fallback.
        foreach (var hero in target.Hero)
            heroes.Add(hero.Position, new Character(hero));

        // The start is stored as column X and row Y. The named arguments keep the two from being
        // swapped.
        startPoint = MathHelper.EnCodeMatrixPositionToIndex(row: map.StartPoint.Y, col: map.StartPoint.X);

        lootCurrencies.Clear();
        // A currency listed twice also throws here. The buildings and defenders below would then
        // not be read.
        foreach (var resource in target.Resources)
            lootCurrencies.Add(resource.Name, resource.Amount);

        buildingPositions = [.. target.Buildings.Select(tile => new PositionAndId(tile.Position, tile.Id))];
        defenderPositions = [.. target.Defender.Select(tile => new PositionAndId(tile.Position, tile.Id))];
    });

    public void LoadData(DungeonGetResponseProto dungeon) => LoadOrFallBack(() =>
    {
        // A dungeon has no clan, trophies at stake or timers, so values from an earlier target
        // must not remain on show.
        ClearStakes();
        (userName, trophy, power) = ("", 0, 0);
        if (dungeon.Boss is { } boss)
            (bossID, bossPosition) = (boss.Id, boss.Position);

        startPoint = dungeon.Start;
        // Only dungeon buildings pass a direction. The other tiles face N.
        buildingPositions = [.. dungeon.Buildings.Select(tile => new PositionAndId(tile.Position, tile.Id, tile.Direction))];
        defenderPositions = [.. dungeon.Defenders.Select(tile => new PositionAndId(tile.Position, tile.Id))];
    });

    /// <summary>Loads the player's own base.</summary>
    public void LoadData()
    {
        ClearStakes();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        (userName, trophy, power) = (player.PlayerName, player.Trophy, PowerHelper.GetBaseBuildingBattlePower());
        ReadBaseMap();
        // The own base offers nothing to win, but the three currencies are listed with 0 so that
        // lookups by name find them.
        foreach (var currency in new[] { CurrencyData.GOLD, CurrencyData.FOOD, CurrencyData.MANA })
            lootCurrencies[currency] = 0;

        // Groups the base's cells by object type in one pass, with the cell's key as the position.
        // A lookup gives an empty sequence for a type that is absent, so a base without towers
        // needs no check.
        var placed = ServiceLocator.Get<PlayerBattleData>().baseBuildingData
            .ToLookup(cell => cell.Value.objectType, cell => new PositionAndId(cell.Key, cell.Value.Id));
        buildingPositions = [.. placed[BaseBuildingObjectType.Tower]];
        defenderPositions = [.. placed[BaseBuildingObjectType.Defender]];
        // Takes the last boss placed, or -1 when the base has none.
        bossID = placed[BaseBuildingObjectType.ObjDefender].Select(boss => boss.id).LastOrDefault(-1);
    }

    /// <summary>
    /// Resets whatever has no meaning outside a battle against another player. Name, trophy and
    /// power are left to the caller.
    /// </summary>
    private void ClearStakes()
    {
        (clan, winTrophy, lostTrophy, skipTime, expiryTime, replenishTime) = ("", 0, 0, 0, 0, 0);
        lootCurrencies.Clear();
    }

    private void ReadBaseMap()
    {
        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        bossPosition = map.BossPosition;
        startPoint = MathHelper.EnCodeMatrixPositionToIndex(row: map.StartPoint.Y, col: map.StartPoint.X);
    }

    /// <summary>A target that cannot be read whole is still offered, with a token loot.</summary>
    private void LoadOrFallBack(Action load)
    {
        // Fields assigned before the exception keep their new values. If the heroes fail, for
        // example, name and trophies are already those of the new target, but its tiles are not.
        try
        {
            load();
        }
        catch (Exception failure)
        {
            Log.Error($"The target's preview could not be read: {failure}");
            // Set by index and not with Add, because the failed load may already have entered
            // these currencies, and a second exception here would escape.
            lootCurrencies[CurrencyData.GOLD] = 100;
            lootCurrencies[CurrencyData.FOOD] = 1000;
        }
    }
}
