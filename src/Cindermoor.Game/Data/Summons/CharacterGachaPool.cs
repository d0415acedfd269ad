/*
 * Describes the rewards of one summon pool and turns them into entries that a screen can show.
 * GachaPoolDatabase fills the parallel lists row by row; GetRewardInfos then walks them by
 * position, looks each currency up in CurrenciesDatabase, and lets Classify decide which kind of
 * reward the currency stands for.
 */
namespace Vexhollow.Devevez;

public enum GachaPoolType
{
    Common = 1,
    Rare,
    Epic,
    Legendary,
    Featured,
}

/// <summary>What a summon can give. The lists are parallel: one position for each reward.</summary>
public sealed class CharacterGachaPool(int id, string codeName, GachaPoolType poolType)
{
    public int Id = id;
    public string CodeName = codeName;
    public GachaPoolType PoolType = poolType;
    public List<int> RewardId = [];
    public List<RewardType> RewardType = [];

    /// <summary>A currency id or a rune id.</summary>
    public List<int> RewardData = [];

    public List<int> RewardValue = [];
    public List<int> Weight = [];
    public List<int> WeightModifier = [];
    public List<CharacterStatData> GachaPool = [];

    public CharacterGachaPool() : this(-1, "", GachaPoolType.Featured)
    {
    }

    /// <summary>
    /// RewardId sets how many positions are visited, and the same index is used in the other lists
    /// it reads. A position that can't be shown is logged and left out, so the result may be
    /// shorter than RewardId.
    /// </summary>
    public List<GachaRewardInfo> GetRewardInfos()
    {
        var rewards = new List<GachaRewardInfo>();
        for (var i = 0; i < RewardId.Count; i++)
        {
            // The namespace is spelled out because the RewardType field of this class hides the
            // enumeration of the same name.
            if (RewardType[i] != Devevez.RewardType.Currency)
            {
                Log.Error($"Not implement for gacha reward type {RewardType[i]}");
            }
            else if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(RewardData[i]) is { } currency)
            {
                var (type, data) = Classify(currency);
                rewards.Add(new GachaRewardInfo(type, currency.name, RewardValue[i], data, currency, PoolType, Id, RewardId[i]));
            }
            else
            {
                Log.Error($"[ERROR] Currency id {RewardData[i]} not found");
            }
        }

        return rewards;
    }

    /// <summary>
    /// The cases are tried from the top and the first match wins: a currency in both Shards and
    /// Rune is reported as Currency with its hero data. One in none of the three categories stays a
    /// plain Currency without data.
    /// </summary>
    private static (RewardType Type, object? Data) Classify(CurrencyData currency) => currency.categories switch
    {
        var kinds when kinds.Contains(CurrencyCategory.Shards) => (Devevez.RewardType.Currency, currency.CharacterStatData),
        var kinds when kinds.Contains(CurrencyCategory.Rune) => (Devevez.RewardType.Rune, currency.RuneData),
        var kinds when kinds.Contains(CurrencyCategory.Chest) => (Devevez.RewardType.Chest, currency.ChestData),
        _ => (Devevez.RewardType.Currency, null),
    };
}

/// <summary>A possible reward as the summon screens show it.</summary>
/// <param name="Data">The hero, rune or chest behind the currency.</param>
public sealed record GachaRewardInfo(
    RewardType Type, string Name, int Amount, object? Data, CurrencyData rootData, GachaPoolType PoolType, int PoolId, int Id);
