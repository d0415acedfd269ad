/*
 * Keeps a currency's table values beside the bonuses that change while the game runs.
 * CurrenciesDatabase fills the fields; afterwards AddCapacity and AddBoostGenerateTime adjust the
 * bonus part and announce the result through signals, the latter also updating the player's
 * running countdown. Base values and bonuses stay in separate fields, and the getters combine them
 * on each call, so a bonus can be changed without touching the table value.
 */
namespace Vexhollow.Devevez;

/// <summary>A row of the currency table, with the capacity and generation speed that the player has earned for it.</summary>
public sealed partial class CurrencyData
{
    public const string GOLD = "Gold";
    public const string GEM = "Gem";
    public const string FOOD = "Food";
    public const string ENERGY = "Energy";
    public const string MANA = "Mana";
    public const string EXP = "EXP";
    public const string RUNE_DUST = "Rune_Dust";
    public const string Ability_Point_Tier_1 = "Ability_Point_Tier_1";
    public const string DUNGEONPOINT = "DungeonPoint";
    public const string ARENAPOINT = "ArenaPoint";
    public const string FRIEND = "SocialCoin";
    public const string WATCH_ADS = "WatchAds";
    public const string FREE = "Free";
    public const string IAP = "IAPItem";
    public const string BOOST_PREFIX = "Boost_";
    public const string RUNE_PREFIX = "RUNE_";
    public const string RUNE_PREFIX_2 = "Rune_";
    public const string CHEST_PREFIX = "CHEST_";
    public const string CHEST_PREFIX_2 = "Chest_";
    public const string GACHA_PREFIX = "GACHA_";
    public const string GACHA_PREFIX_2 = "Gacha_";
    public const string AVATAR_PREFIX = "A_AVATAR_";
    public const string AVATAR_PURCHASE_PREFIX = "AVATAR_";
    public const string TEMPLATE_CURRENCY_NAME = "UI_Icon_{0}";

    public int id;
    public string name = "";
    public List<CurrencyCategory> categories = [];
    public long baseCapacity;
    public long addedCapacity;
    public bool isAutoGenerate;
    public int generateAmount;
    public int generateTimeValue = 1;
    public TimeUnit generateTimeUnit;
    /// <summary>
    /// Multiplier on the period: 1 is the unboosted length and 0 leaves no waiting time.
    /// </summary>
    public float boostGenerateTimeValue = 1;
    public DateTime startDate = DateTime.MinValue;
    public DateTime endDate = DateTime.MaxValue;
    public long startElapsed;
    public long endRemained;
    public int sellingBuildingPercent = 90;

    /// <summary>The hero of a shard currency.</summary>
    public CharacterStatData? CharacterStatData { get; set; }

    public ElementType Element => CharacterStatData?.element ?? ElementType.None;

    public bool Is(CurrencyCategory category) => categories.Contains(category);

    /// <summary>
    /// A base below 1 is returned as it is, whatever was added: 0 with 50 added stays 0, while 1000
    /// with 250 added gives 1250.
    /// </summary>
    public long GetCapacity() => baseCapacity < 1 ? baseCapacity : baseCapacity + addedCapacity;

    public void AddCapacity(long value)
    {
        // A negative value takes capacity back, but the bonus stops at 0, so the result cannot
        // fall below the base.
        addedCapacity = Math.Max(addedCapacity + value, 0);
        ServiceLocator.Get<CurrencyCapacityChangeSignal>().Dispatch(name, GetCapacity());
    }

    public void UpdateBaseCapacity(long newCap)
    {
        // Zero and negative capacities are ignored and the earlier base stays. No signal is sent
        // from here.
        if (newCap > 0)
        {
            baseCapacity = newCap;
        }
    }

    public int GetGenerateAmount() => generateAmount;

    public int GetGenerateTimeValue() => generateTimeValue;

    public TimeUnit GetGenerateTimeUnit() => generateTimeUnit;

    /// <summary>
    /// The unit's numeric value is its length in seconds. With 5 units of 60 and a multiplier of
    /// 0.75 the period is 225; fractions of a second are cut off.
    /// </summary>
    public long GetAmountGenerateTimeInSecond() => (long)(boostGenerateTimeValue * (generateTimeValue * (int)generateTimeUnit));

    /// <summary>Shortens the period by a percentage of its unboosted length; a negative value takes a boost back.</summary>
    public void AddBoostGenerateTime(float value)
    {
        // Boosts add up as percentages of the full length: 25 and then 25 again take the
        // multiplier from 1 to 0.75 to 0.5. The clamp keeps it from going negative or above the
        // unboosted length.
        boostGenerateTimeValue = Math.Clamp(boostGenerateTimeValue - (value / 100), 0, 1);
        var period = GetAmountGenerateTimeInSecond();
        ServiceLocator.Get<CurrencyGenerateTimeChangeSignal>().Dispatch(name, period);
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.UpdateResourceGenerateTime(name, period);
    }

    /// <summary>
    /// The comparison is strict, so the start second itself does not count as started; in the same
    /// way, the end second does not yet count as ended.
    /// </summary>
    public bool Started() => startElapsed < TimerManager.CurrentStamp;

    public bool Ended() => endRemained < TimerManager.CurrentStamp;

    public bool Available() => Started() && !Ended();

    /// <summary>
    /// A currency with no refill row gets the default Cost instead of an error.
    /// </summary>
    public Cost GetRefillCost() => ServiceLocator.Get<RefillableCurrenciesDatabase>().GetDataByName(name)?.RefillCost ?? default;
}
