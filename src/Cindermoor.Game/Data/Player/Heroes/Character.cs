using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>One hero: a row of the hero table together with its owner's progress on it.</summary>
public sealed partial class Character
{
    private const string NewUnlockedKey = "new_unlocked_hero";

    public Character()
    {
        Id = 1;
        StaticId = 1;
        RuneIds = [];
        WatchNewUnlocked();
    }

    /// <summary>One of the player's heroes. Its stats wait for <see cref="AddFirstModifierStat"/>.</summary>
    public Character(UserDataProto.Types.HeroProto hero) : this(hero.StaticId, hero.Level, hero.Star, awakenStar: 0)
    {
        foreach (var skill in hero.Skills)
        {
            LoadSkill(skill.Id, skill.Level, $" character {(HasStaticData ? StaticData.DisplayName : "")}");
        }

        // Fewer than four slots would leave equipping into a later slot reading past the end of the list.
        var slots = Math.Max(hero.Rune.Count, RuneIds.Count);
        RuneIds = [.. Enumerable.Range(0, slots).Select(slot => new ReactiveProperty<int>(Math.Max(hero.Rune.ElementAtOrDefault(slot), 0)))];
        CachedRuneIds = [.. Enumerable.Range(0, slots).Select(_ => new ReactiveProperty<int>())];

        UpdateCachedRuneIds();
        GetAllRunes().ForEach(rune => rune.EquipTo(this));
        FollowPlayer();
    }

    public Character(FTUEBattleGetAttackerResponseProto.Types.HeroProto hero) : this(hero.Id, hero.Level, hero.Star, hero.Awaken)
    {
        foreach (var skill in hero.Skill)
        {
            LoadSkill(skill.Id, skill.Level);
        }

        FollowPlayer();
    }

    /// <summary>An opponent's hero, for previews.</summary>
    public Character(BattleTargetDataProto.Types.HeroProto hero) : this(hero.Id, hero.Level, hero.Star, hero.Awaken)
    {
    }

    /// <summary>A hero that is still locked.</summary>
    public Character(int id, int staticId) : this(ServiceLocator.Get<CharacterStatDatabase>().GetDataById(staticId))
    {
        if (!HasStaticData)
        {
            Log.Error($"[ERROR] Character data {staticId} not found!");
            return;
        }

        StaticId = staticId;
        Level.Value = 1;
        Id = id;
        RuneIds.ForEach(slot => slot.Value = -1);
        UpdateCachedRuneIds();
        AddFirstModifierStat();
        FollowPlayer();
    }

    /// <summary>A hero of a dungeon or campaign layout. Its stats stay those of level 1.</summary>
    public Character(int staticId, int level, int star) : this(-1, staticId)
    {
        Level.Value = level;
        Star.Value = star;
    }

    /// <summary>A preview copy without modifiers, which shares its skill levels and rune slots with the source.</summary>
    public Character(Character source) : this(source.StaticId, source.Level.Value, source.Star.Value, source.AwakenStar.Value)
    {
        Id = source.Id;
        SkillPoint.Value = source.SkillPoint.Value;
        CharacterResource.Value = source.CharacterResource.Value;
        RuneIds = [.. source.RuneIds];
        CachedRuneIds = [.. source.CachedRuneIds];
        SkillLevels = [.. source.SkillLevels];
        EntityStats = source.EntityStats.ToDictionary(
            stat => stat.Key, stat => new EntityStat(stat.Value.BaseValue, stat.Value.NextBonusValue, stat.Value.isPercent));
        WatchNewUnlocked();
    }

    private Character(CharacterStatData? row) => StaticData = row!;

    private Character(int staticId, int level, int star, int awakenStar)
    {
        StaticId = staticId;
        StaticData = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(staticId)!;
        Level.Value = level;
        Star.Value = star;
        AwakenStar.Value = awakenStar;
    }

    public ReactiveProperty<int> Level { get; set; } = new();

    public int Id { get; set; } = -1;

    public int StaticId { get; set; }

    public CharacterStatData StaticData { get; set; } = null!;

    /// <summary>False for an id that the hero table does not know.</summary>
    private bool HasStaticData => StaticData != null;

    public ReactiveProperty<int> SkillPoint { get; } = new();

    public bool IsInSquad { get; set; }

    public bool JustUnlocked { get; set; }

    /// <summary>The tier; 0 while the hero is locked.</summary>
    public ReactiveProperty<int> Star { get; set; } = new();

    public ReactiveProperty<int> AwakenStar { get; set; } = new();

    /// <summary>In the order of the static data's skill ids.</summary>
    public List<ReactiveProperty<int>> SkillLevels { get; } = [new(1), new(1), new(1)];

    /// <summary>The player's amount of the currency that unlocks this hero or, once unlocked, raises its tier.</summary>
    public ReactiveProperty<int> CharacterResource { get; } = new();

    public ReactiveProperty<int> NewUnlocked { get; } = new();

    public ReactiveProperty<int> Enhancable { get; } = new();

    public ReactiveProperty<int> Levelupable { get; } = new();

    public ReactiveProperty<int> LevelUpSkillable { get; } = new();

    public bool Unlocked => Star.Value > 0;

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private static PlayerData Player => Master.playerData;

    /// <summary>
    /// A hero whom the player does not have, shown once by a view. It does not follow the wallet, whose signal would
    /// otherwise keep it, and whatever holds it, for the rest of the run.
    /// </summary>
    public static Character LockedPreview(int staticId)
    {
        var hero = new Character(0, staticId);
        hero.StopFollowingPlayer();
        return hero;
    }

    public void OnCurrencyChange(string name, int oldValue, int newValue)
    {
        if (name == GetNextResource().Name)
        {
            CharacterResource.Value = newValue;
        }
    }

    public void MarkOldUnlockedCharacter()
    {
        NewUnlocked.Value = 0;
        ServiceLocator.Find<ISaveData>()?.Remove(StaticId, NewUnlockedKey);
    }

    public void UpdateNewUnlockedCharacter(int value)
    {
        if (ServiceLocator.Find<BadgeNotificationsManager>() is { } badges && ServiceLocator.IsSet<PlayerGameDataMaster>())
        {
            var anyIsNew = value >= 1 || Master.listCharacter.Any(hero => hero.NewUnlocked.Value > 0);
            badges.NewUnlockedCharacter.Value = anyIsNew ? 1 : 0;
        }
    }

    /// <summary>A copy with only the level and tier: defenders wear no runes and are never awakened.</summary>
    internal Character ToDefender()
    {
        var defender = new Character(StaticId, Level.Value, Star.Value, awakenStar: 0) { Id = Id, RuneIds = [] };
        defender.AddFirstModifierStat();
        return defender;
    }

    internal void RefreshUpgradeFlags()
    {
        Enhancable.Value = CanEnhance ? 1 : 0;
        Levelupable.Value = CanLevelUp ? 1 : 0;
    }

    private void LoadSkill(int skillId, int level, string owner = "")
    {
        if (StaticData?.skillIds.IndexOf(skillId) is >= 0 and < 3 and var index)
        {
            SkillLevels[index].Value = level;
        }
        else
        {
            Log.Error($"Character skill {skillId} not found...{owner}");
        }
    }

    private void FollowPlayer()
    {
        RefreshUpgradeFlags();
        WatchNewUnlocked();
        ServiceLocator.Get<CurrencyChangeSignal>().AddListener(OnCurrencyChange);
    }

    private void StopFollowingPlayer() => ServiceLocator.Get<CurrencyChangeSignal>().RemoveListener(OnCurrencyChange);

    private void WatchNewUnlocked()
    {
        NewUnlocked.Value = ServiceLocator.Find<ISaveData>()?.Contains(StaticId, NewUnlockedKey) == true ? 1 : 0;
        NewUnlocked.Subscribe(UpdateNewUnlockedCharacter);
    }
}
