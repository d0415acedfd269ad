/*
 * Feeds start and end values, by track name, to the counter tracks of the two battle result
 * popups. Each popup's Layout passes an instance to Build, and FillData calls the setters before
 * it plays the animation. A name used here has to match a track from the popup's MainTracks or
 * VictoryCounters. Both classes put themselves in the service locator when created and withdraw
 * when destroyed, and both set counters back to zero when disabled.
 */
namespace Vexhollow.Devevez;

/// <summary>The counters of the victory popup's sequence.</summary>
public sealed class BattleVictoryAnimation : BaseBattleAnimation
{
    private const string Plain = "{0}";

    private static GameStateContext gameState => Contexts.sharedInstance.gameState;

    public void SetChestGoldBoost(int start, int end) => SetDataTrackAnimation("GoldCounterBoost", start, end, Plain);

    public void SetChestFoodBoost(int start, int end) => SetDataTrackAnimation("FoodCounterBoost", start, end, Plain);

    public override void SetDataTrophy(int start, int end) => SetDataTrackAnimation("TrophyCounter", start, end, "+{0}");

    public override void SetLeagueValue(int start, int end) => SetDataTrackAnimation("LeagueCounter", start, end, Plain);

    public override void SetChestGoldReward(int start, int end)
    {
        // Both tracks write the same gold label from the same second, so they take one range. With
        // two different ranges they would compete for the text.
        SetDataTrackAnimation("GoldCounter", start, end, Plain);
        SetDataTrackAnimation("GoldCounterReward", start, end, Plain);
    }

    public override void SetChestFoodReward(int start, int end)
    {
        SetDataTrackAnimation("FoodCounter", start, end, Plain);
        SetDataTrackAnimation("FoodCounterReward", start, end, Plain);
    }

    public override void SetDataAsDefault()
    {
        // The casts drop any fraction of the loot. Start and end are then passed as equal values,
        // so that each counter stands still.
        var (gold, food) = ((int)gameState.goldLoot.value, (int)gameState.foodLoot.value);
        var trophies = ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy;
        SetChestGoldBoost(gold, gold);
        SetChestFoodBoost(food, food);
        SetLeagueValue(trophies, trophies);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
    }

    protected override void OnStart()
    {
        // Read in a battle that set no boost, as a defence, the missing boost would throw and stop the popup's start.
        if (gameState.hasGoldBoost)
            SetChestGoldBoost((int)gameState.goldBoost.start, (int)gameState.goldBoost.end);
        if (gameState.hasFoodBoost)
            SetChestFoodBoost((int)gameState.foodBoost.start, (int)gameState.foodBoost.end);
    }

    protected override void OnDisable()
    {
        // A range of 0 to 0 leaves no number of this battle in these tracks once the popup is
        // switched off.
        SetDataTrophy(0, 0);
        SetLeagueValue(0, 0);
        SetChestFoodReward(0, 0);
        SetChestGoldReward(0, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.Withdraw();
    }
}

/// <summary>The trophy counter of the defeat popup's sequence.</summary>
public sealed class BattleDefeatAnimation : BaseBattleAnimation
{
    public override void SetLeagueValue(int start, int end) => SetDataTrackAnimation("LeagueCounter", start, end, "{0}");

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
    }

    protected override void OnDisable() => SetLeagueValue(0, 0);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.Withdraw();
    }
}
