namespace Vexhollow.Devevez;

/// <summary>What the party did in one battle; event scores are worked out from it.</summary>
public sealed class BattleAchievementData
{
    /// <summary>0 for auto-play, 1 for manual play.</summary>
    public int play_mode;
    public int buff_members;
    public int buff_positive;
    public int debuff;
    public int shield_max;
    public int heal_minion;
    public int minion_max;
    public int star;

    /// <summary>By the hero's id in the static tables.</summary>
    public Dictionary<int, HeroAchievementData> heroesData = [];
}

public sealed class HeroAchievementData
{
    public int id;
    public int star;
    public CharacterRole[] role = [];
    public ElementType element = ElementType.None;
    public RarityType rarity;
    public bool dead;
    public int heroKill;
    public int minionKill;
    public int buildingDestroy;
    public bool aoeSkill;
    public int shield;
    public int damage;
    public int minionDamage;
    public int heal;
    public int score;
    public int resurrect;
    public int resurrectMinion;
    public int maxHitDamage;
    public int debuffCoppy;
    public int takenDamage;
    public int castedEffect;
}
