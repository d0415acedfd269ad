namespace Vexhollow.Devevez;

public enum HeroFreeUpgradeType
{
    None,
    Level,
    Skill,
}

/// <summary>Offers a free level, or skill level, for one hero. The choice is kept across runs while it stays possible.</summary>
public sealed class FreeUpgradeHeroAdData : BaseAdsData
{
    public const string KEY_UPGRADE_HERO_RANDOMED = "KEY_UPGRADE_HERO_RANDOMED";

    // The saved choice is one number: hero, four digits of skill, one digit of type.
    private const int HeroFactor = 100_000;
    private const int SkillFactor = 10;
    private const int OfferedSkills = 2;

    private int heroIdFreeUpgrade;
    private int saveDataKeyUgradeHeroRandomed;

    public FreeUpgradeHeroAdData(AdsKey key) : base(key)
    {
        (MinLevelHero, MaxLevelHero) = (Parameter(0), Parameter(1));
        (StartWeight, WeightDecrease) = (Parameter(2), Parameter(3));
        MaxLevelSkill = Parameter(4);

        var code = saveDataKeyUgradeHeroRandomed = saveData.Get(KEY_UPGRADE_HERO_RANDOMED, 0);
        heroIdFreeUpgrade = code / HeroFactor;
        SkillHeroFreeUpgrade = code % HeroFactor / SkillFactor;
        FreeUpGradeType = (HeroFreeUpgradeType)(code % SkillFactor);

        int Parameter(int index) => NumberAt(index, ",:");
    }

    public int MinLevelHero { get; }

    public int MaxLevelHero { get; }

    public int MaxLevelSkill { get; }

    public int StartWeight { get; }

    public int WeightDecrease { get; }

    /// <summary>The cap of the battle-rank penalty. The table gives none, so there is no such penalty.</summary>
    public int MaxWeightDecrease { get; }

    public HeroFreeUpgradeType FreeUpGradeType { get; private set; }

    public int SkillHeroFreeUpgrade { get; private set; }

    /// <summary>The offered hero, drawn anew when the last choice no longer holds; 0 when none qualifies.</summary>
    public int HeroIdFreeUpgrade
    {
        get
        {
            if (!ChoiceHolds())
            {
                RandomHeroAndType();
            }

            return heroIdFreeUpgrade;
        }
    }

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    public void RandomHeroAndType()
    {
        RandomHero();
        if (heroIdFreeUpgrade >= 1)
        {
            RandomType(heroIdFreeUpgrade);
        }

        // A skill of -1 would borrow from the hero's digits, and the saved choice would read back as another hero.
        var code = heroIdFreeUpgrade * HeroFactor + Math.Max(SkillHeroFreeUpgrade, 0) * SkillFactor + (int)FreeUpGradeType;
        if (code != saveDataKeyUgradeHeroRandomed)
        {
            saveDataKeyUgradeHeroRandomed = code;
            saveData.Save(code, KEY_UPGRADE_HERO_RANDOMED);
        }
    }

    public void RandomHero() => heroIdFreeUpgrade = Master.HeroIdFreeLevelUpOrPowerUp();

    public void RandomType(int heroId)
    {
        var hero = heroId < 1 ? null : Master.GetCharacterDataByStaticID(heroId);
        FreeUpGradeType = (HeroFreeUpgradeType)(hero?.GetTypeFreeUpgrade ?? 0);
        SkillHeroFreeUpgrade = FreeUpGradeType == HeroFreeUpgradeType.Skill ? hero!.GetIdSkillHasFreePowerUp() : -1;
    }

    public bool HeroFreeLevelUp(Character? hero) => CanTakeLevel(hero) && ReadyToDisplay;

    public bool SkillFreePowerUp(Character? hero) => hero is { Unlocked: true } && LowSkills(hero).Count > 0 && ReadyToDisplay;

    public bool SkillCanFreeUpgrade(CharacterSkillDynamicData skill) => ReadyToDisplay && skill.Level.Value < MaxLevelSkill;

    /// <summary>The id of the skill that a free level would go to, or -1.</summary>
    public int SkillCanFreeUpgrade(Character hero) => SkillFreePowerUp(hero) ? LowSkills(hero).Random() : -1;

    /// <summary>This offer spends its view when the request is sent, so a failure gives it back.</summary>
    public override void OnWatchAdFail()
    {
        UpdateLimited(Limited + 1);
        base.OnWatchAdFail();
    }

    private static IEnumerable<(int Id, int Level)> Skills(Character hero) =>
        hero.StaticData.skillIds.Zip(hero.SkillLevels, (id, level) => (id, level.Value));

    private List<int> LowSkills(Character hero) =>
        [.. Skills(hero).Take(OfferedSkills).Where(skill => skill.Level < MaxLevelSkill).Select(skill => skill.Id)];

    private bool CanTakeLevel(Character? hero) =>
        hero is { Unlocked: true, isMaxLevel: false } && hero.Level.Value >= MinLevelHero && hero.Level.Value <= MaxLevelHero;

    private bool ChoiceHolds() => Master.GetCharacterDataByStaticID(heroIdFreeUpgrade) is { } hero && FreeUpGradeType switch
    {
        HeroFreeUpgradeType.Level => CanTakeLevel(hero),
        HeroFreeUpgradeType.Skill => SkillCanStillRise(hero),
        _ => false,
    };

    /// <summary>Whether the offered skill has a level that a free one can follow; asked every second, so by index.</summary>
    private bool SkillCanStillRise(Character hero)
    {
        var (ids, levels) = (hero.StaticData.skillIds, hero.SkillLevels);
        for (var i = 0; i < Math.Min(ids.Count, levels.Count); i++)
        {
            if (ids[i] == SkillHeroFreeUpgrade && levels[i].Value > 0 && levels[i].Value < MaxLevelSkill)
            {
                return true;
            }
        }

        return false;
    }
}
