namespace Vexhollow.Devevez;

public sealed partial class Character
{
    private const int AwakeningSkillIndex = 2;

    private bool isRelock;

    /// <summary>Levels reached but not yet reported to analytics.</summary>
    public Queue<int> LevelAnalytic { get; } = [];

    public int MaxLevel => Math.Min(
        ServiceLocator.Get<PlayerLevelDatabase>().GetMaxAvailableLevelHero(Player.level.Value),
        StaticData?.CountStatLevelData ?? 0);

    public bool isMaxLevel => Level.Value >= MaxLevel;

    public bool isMaxStar => Star.Value >= MiscParams.GetInt("MaxHeroStar");

    /// <summary>The price of the next tier, or of the last one at the top; empty when the table has none.</summary>
    public Cost EnhanceCost =>
        // Looked up by index, a hero whose table lacks that tier would throw out of the wallet's change signal.
        StaticData != null && StaticData.EnhanceCosts.TryGetValue(TierOfCost, out var tier) ? tier.Cost : default;

    public bool CanLevelUp => FalseOnFailure(() => Unlocked && !isMaxLevel && HoldsSomeAndEnough(LevelUpCost(Level.Value + 1)));

    public bool CanEnhance => FalseOnFailure(
        () => Unlocked && !isMaxStar && HoldsSomeAndEnough(StaticData.EnhanceCosts[TierOfCost].Cost), logsWhole: true);

    public bool CanTierUp =>
        FalseOnFailure(() => Unlocked && !isMaxStar && Player.IsAbleToUseCurrency(EnhanceCost, showUpSell: false));

    public bool CanFreeLevelUp => Unlocked && !isMaxLevel && FreeUpgradeAd?.HeroFreeLevelUp(this) == true;

    public bool CanFreePowerUp => GetIdSkillHasFreePowerUp() > 0;

    /// <summary>0 for none, 1 for a free level, 2 for a free skill level; a coin decides when both are on offer.</summary>
    public int GetTypeFreeUpgrade => (CanFreeLevelUp, CanFreePowerUp) switch
    {
        (true, true) => Rng.Range(0, 2) + 1,
        (true, false) => 1,
        (false, true) => 2,
        _ => 0,
    };

    internal bool CanLevelUpAnySkill => StaticData?.skillIds.Take(SkillLevels.Count).Where(CanLevelUpSkill).Any() == true;

    private static FreeUpgradeHeroAdData? FreeUpgradeAd =>
        ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_UPGRADE_HERO) as FreeUpgradeHeroAdData;

    private int TierOfCost => isMaxStar ? Star.Value : Star.Value + 1;

    public int GetIdSkillHasFreePowerUp() => FreeUpgradeAd?.SkillCanFreeUpgrade(this) ?? 0;

    /// <summary>Heroes who attack most lose least: the battle log's rank of the hero is taken off too.</summary>
    public int GetFreeLevelUpWeight() => FreeUpgradeAd is { } ad
        ? ad.StartWeight - (ad.WeightDecrease * (Level.Value - ad.MinLevelHero))
            - (ServiceLocator.Find<BattleLogController>()?.GetHeroRanks(StaticId) ?? 0)
        : 0;

    public void LevelUp()
    {
        if (CanLevelUp)
        {
            FreeLevelUp();
            Player.TryMinusResources(LevelUpCost(Level.Value));
        }
    }

    public void FreeLevelUp()
    {
        if (Unlocked && !isMaxLevel)
        {
            Level.Value++;
            LevelAnalytic.Enqueue(Level.Value);
            TierUpEntityStat();
        }
    }

    /// <summary>Undoes a level-up. The caller refunds its cost.</summary>
    public void LevelDown() => StepDown(Level, floor: 1);

    public void Enhance()
    {
        if (!CanEnhance)
        {
            return;
        }

        var cost = EnhanceCost;
        Star.Value++;
        Player.TryMinusResources(cost);
        TierUpEntityStat();
        Log.Info($"Enhance character to {Star.Value} star, max level now {MaxLevel} enhance cost now {EnhanceCost}");
    }

    public void TierDown() => StepDown(Star, floor: 0);

    public bool IsAbleToUnlock() => StaticData != null && Player.IsAbleToUseCurrency(StaticData.UnlockCost, showUpSell: false);

    public void Unlock()
    {
        if (Unlocked || !IsAbleToUnlock())
        {
            return;
        }

        SetProgress(StaticData.baseStar, StaticData.baseLevel);
        Player.TryMinusResources(StaticData.UnlockCost);
        if (FindSaveData() is { } saveData)
        {
            saveData.Add(StaticId, NewUnlockedKey);
            NewUnlocked.Value = 1;
            if (ServiceLocator.Find<BadgeNotificationsManager>() is { } badges)
            {
                badges.NewUnlockedCharacter.Value = 1;
            }
        }
    }

    /// <summary>Undoes an unlock, as soon as other rollbacks have brought the hero back to where it started.</summary>
    public void Relock()
    {
        isRelock = Star.Value != StaticData.baseStar || Level.Value != StaticData.baseLevel;
        if (isRelock)
        {
            return;
        }

        SetProgress(star: 0, level: 1);
        if (FindSaveData() != null)
        {
            MarkOldUnlockedCharacter();
        }
    }

    private static ISaveData? FindSaveData()
    {
        if (!ServiceLocator.IsSet<ISaveData>())
        {
            Log.Error("[ERROR] No save data found!!");
        }

        return ServiceLocator.Find<ISaveData>();
    }

    /// <summary>A hero whose rows or player are missing cannot be upgraded, and says why in the log.</summary>
    private static bool FalseOnFailure(Func<bool> check, bool logsWhole = false)
    {
        try
        {
            return check();
        }
        catch (Exception error)
        {
            Log.Error(logsWhole ? error : error.Message);

            return false;
        }
    }

    private static bool HoldsSomeAndEnough(Cost cost) => Player.GetResourceValue(cost.Name) >= Math.Max(cost.Value, 1);

    private Cost LevelUpCost(int level) =>
        (StaticData.GetLevelData(level) ?? throw new InvalidOperationException($"Hero {StaticId} has no level {level}")).LevelUpCost;

    private bool CanLevelUpSkill(int skillId, int index)
    {
        var isAwakening = index >= AwakeningSkillIndex;
        if (isAwakening && AwakenStar.Value < 1)
        {
            return false;
        }

        var level = SkillLevels[index].Value + (isAwakening ? 1 : 0);
        return ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(skillId)?.GetDataByLevel(level) is { } row
            && Player.IsAbleToUseCurrency(row.LeveUpCost, showUpSell: false);
    }

    private void SetProgress(int star, int level)
    {
        Star.Value = star;
        Level.Value = level;
        TierUpEntityStat();
    }

    private void StepDown(ReactiveProperty<int> progress, int floor)
    {
        if (progress.Value > floor)
        {
            progress.Value--;
            TierUpEntityStat();
        }

        if (isRelock)
        {
            Relock();
        }
    }
}
