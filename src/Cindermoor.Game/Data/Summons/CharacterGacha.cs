using System.Globalization;

namespace Vexhollow.Devevez;

public enum GachaBannerSize
{
    HalfSize,
    FullSize,
}

/// <summary>A summon banner. The arrays of pulls and costs have one entry for each of its buttons.</summary>
public sealed class CharacterGacha
{
    public const char FEATURE_POOL_DELIM = '|';
    public const char FEATURE_ITEM_DELIM = ',';

    public int Id = -1;
    public string CodeName = "";
    public string Banner = "";
    public int Priority;

    /// <summary>The only league that sees the banner; 0 for all.</summary>
    public int LeagueLevel;

    public int ResetThreshold;
    public int[] GachaPoolId = [];
    public GachaBannerSize GachaBannerSize;
    public int[] NumberOfPulls = [];
    public int[] NumberOfPullsBonus = [];
    public string Currency = "";

    /// <summary>When set, any currency of this category pays.</summary>
    public CurrencyCategory CurrencyCategory;

    public int[] Cost = [];
    public string AltCurrency = "";
    public int[] AltCost = [];
    public DateTime StartTime;
    public DateTime EndTime;
    public string featureString = "";

    private (GameLanguage Language, string Text) endIn = (GameLanguage.None, "");

    public CharacterGacha()
    {
    }

    /// <summary>The dates are texts: an empty one, or a bare date without its time, means no date.</summary>
    public CharacterGacha(
        int id, string codeName, string banner, int priority, int leagueLevel, int resetThreshold, int[] gachaPoolId,
        GachaBannerSize gachaBannerSize, int[] numberOfPulls, int[] numberOfPullsBonus, string currency,
        CurrencyCategory currencyCategory, int[] cost, string altCurrency, int[] altCost, string startTime, string endTime,
        string featureString)
    {
        Id = id;
        CodeName = codeName;
        Banner = banner;
        Priority = priority;
        LeagueLevel = leagueLevel;
        ResetThreshold = resetThreshold;
        GachaPoolId = gachaPoolId;
        GachaBannerSize = gachaBannerSize;
        NumberOfPulls = numberOfPulls;
        NumberOfPullsBonus = numberOfPullsBonus;
        Currency = currency;
        CurrencyCategory = currencyCategory;
        Cost = cost;
        AltCurrency = altCurrency;
        AltCost = altCost;
        StartTime = DateTimeExtensions.Parse(startTime);
        EndTime = DateTimeExtensions.Parse(endTime);
        this.featureString = featureString;
    }

    /// <summary>Looked up once, and again only while the lookup finds nothing.</summary>
    public string EndIn
    {
        get
        {
            // Kept across a change of language, the text would stay in the language it was first read in.
            var language = ServiceLocator.Find<ILocalizationManager>()?.CurrentLanguage ?? GameLanguage.None;
            if (endIn.Text.Length == 0 || endIn.Language != language)
            {
                endIn = (language, UIText.Get("!!END_IN"));
            }

            return endIn.Text;
        }
    }

    /// <summary>The ids of the featured rewards, by pool id.</summary>
    public Dictionary<int, List<int>> Feature => field ??= ParseFeature();

    public bool HasStarted() => StartTime == DateTime.MinValue || Stamp(StartTime) < TimerManager.CurrentStamp;

    public bool HasEnded() => EndTime != DateTime.MinValue && Stamp(EndTime) <= TimerManager.CurrentStamp;

    public string GetTimeLeftString()
    {
        if (HasEnded())
        {
            return UIText.Get("!!GACHA_ENDED");
        }

        if (!HasStarted())
        {
            return UIText.Get("!!GACHA_NOT_STARTED");
        }

        var left = TimeSpan.FromSeconds((long)(Stamp(EndTime) - TimerManager.CurrentStamp));
        return left.Days < 1
            ? UIText.Get("!!GACHA_END_IN_HOURS", left.Hours, left.Minutes)
            : UIText.Get("!!GACHA_END_IN_DAYS", left.Days, left.Hours);
    }

    /// <summary>A number that changes whenever <see cref="GetTimeLeftString"/> gives another text in the same language.</summary>
    public long TimeLeftShown()
    {
        if (HasEnded())
        {
            return -1;
        }

        if (!HasStarted())
        {
            return -2;
        }

        var left = (long)(Stamp(EndTime) - TimerManager.CurrentStamp);
        return left - (left % (TimeSpan.FromSeconds(left).Days < 1 ? 60 : 3600));
    }

    private static double Stamp(DateTime time) => (time - DateTime.UnixEpoch).TotalSeconds;

    private Dictionary<int, List<int>> ParseFeature()
    {
        var featured = new Dictionary<int, List<int>>();
        Log.Error($"featureString \"{featureString}\"");
        foreach (var (poolId, items) in GachaPoolId.Zip(featureString.Split(FEATURE_POOL_DELIM)))
        {
            featured.TryAdd(poolId, []);
            foreach (var item in items.Split(FEATURE_ITEM_DELIM))
            {
                if (int.TryParse(item, CultureInfo.InvariantCulture, out var rewardId))
                {
                    featured[poolId].Add(rewardId);
                }
                else
                {
                    Log.Error($"Can't parse feature item {item}!!");
                }
            }
        }

        return featured;
    }
}
