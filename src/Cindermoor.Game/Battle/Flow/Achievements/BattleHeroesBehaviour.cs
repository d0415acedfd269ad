/*
 * Collects the deeds of the party's heroes, one HeroBehaviour for each, from the start signal of a
 * battle to its outcome. Reports arrive through the Update methods, which find the record by
 * static id and raise the flag that makes the achievement record refresh. The start signal must
 * come first, because per-hero reports are dropped while the list is empty. At the outcome the
 * records are ranked, summed into the party totals and sorted.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps the statistics of the party's heroes for one battle, and ranks them at its end.</summary>
public sealed class BattleHeroesBehaviour : Component
{
    public int TotalDamage { get; private set; }

    public int MinionDamage { get; private set; }

    public int HighestDamage { get; private set; }

    public int TotalHeal { get; private set; }

    public int TotalMinionHeal { get; private set; }

    public int DamageTaken { get; private set; }

    public int Kills { get; private set; }

    public int RankPoint { get; private set; }

    /// <summary>In squad order while the battle runs; the most valuable hero first afterwards.</summary>
    public List<HeroBehaviour> BattleHeroes { get; private set; } = [];

    private static GameContext gameContext => Contexts.sharedInstance.game;

    public void UpdateDamage(int staticId, int value) => Record(staticId, hero => hero.UpdateDamage(value));

    public void UpdateMinionDamage(int staticId, int value) => Record(staticId, hero => hero.UpdateMinionDamage(value));

    public void UpdateHeal(int staticId, int value) => Record(staticId, hero => hero.UpdateHeal(value));

    public void UpdateDamageTaken(int staticId, int value) => Record(staticId, hero => hero.UpdateDamageTaken(value));

    public void UpdateDamageTakenMinion(int staticId, int value) => Record(staticId, hero => hero.UpdateDamageTakenMinion(value));

    public void UpdateKills(int staticId, int value, EntityType type) => Record(staticId, hero => hero.UpdateKills(value, type));

    public void UpdateShieldPoint(int staticId, int value) => Record(staticId, hero => hero.UpdateShieldPoint(value));

    public void UpdateRevivePoint(int staticId, int value) => Record(staticId, hero => hero.UpdateRevivePoint(value));

    /// <summary>
    /// Kept for the whole party and not per hero, so it bypasses Record and counts even while there
    /// are no hero records.
    /// </summary>
    public void UpdateTotalMinionHeal(int value)
    {
        TotalMinionHeal += value;
        MarkUpdateBattleAchievementData();
    }

    public void MarkUpdateBattleAchievementData() => gameContext.isFlagUpdateBattleAchievement = true;

    /// <summary>
    /// The first match wins: if two records shared an id, only the first would gather numbers. An
    /// unknown id gives null.
    /// </summary>
    public HeroBehaviour? GetHeroBehaviour(int staticId) => BattleHeroes.Find(hero => hero.StaticId == staticId);

    /// <summary>
    /// Means the best hero only after CalculateHeroesStats has sorted the list; before that it is
    /// simply the first of the squad.
    /// </summary>
    public HeroBehaviour? GetHeroMVP() => BattleHeroes.FirstOrDefault();

    public int GetAssasinDamage()
    {
        var heroes = ServiceLocator.Get<CharacterStatDatabase>();
        // Minion damage is included through TotalDamage, and a hero missing from the database is
        // left out.
        return BattleHeroes
            .Where(hero => heroes.GetDataById(hero.StaticId)?.Role.Contains(CharacterRole.Assassin) == true)
            .Sum(hero => hero.TotalDamage);
    }

    /// <summary>The totals are made afresh, since the outcome may be announced more than once.</summary>
    public void CalculateHeroesStats()
    {
        // Max throws on an empty sequence of numbers, so without heroes the totals are left as
        // they are.
        if (BattleHeroes.Count == 0)
            return;

        // Must come first, since both the RankPoint sum and the final sort read what it sets.
        BattleHeroes.ForEach(hero => hero.CalculateHeroRankPoint());
        TotalDamage = BattleHeroes.Sum(hero => hero.TotalDamage);
        MinionDamage = BattleHeroes.Sum(hero => hero.TotalMinionDamage);
        TotalHeal = BattleHeroes.Sum(hero => hero.TotalHeal);
        DamageTaken = BattleHeroes.Sum(hero => hero.DamageTaken);
        Kills = BattleHeroes.Sum(hero => hero.Kills);
        RankPoint = BattleHeroes.Sum(hero => hero.RankPoint);
        HighestDamage = BattleHeroes.Max(hero => hero.HighestDamage);
        // The sort is stable, so heroes with equal points keep their relative order.
        BattleHeroes = [.. BattleHeroes.Order()];
    }

    public void OnStartBattle()
    {
        // Replaces the records of any earlier battle. This class makes records only here, so a
        // hero that joins later has its reports ignored.
        BattleHeroes = [.. Sides.Living(GameMatcher.Hero).Select(hero => new HeroBehaviour(hero.characterId.value))];
        MarkUpdateBattleAchievementData();
    }

    public void OnEndBattle() => CalculateHeroesStats();

    protected override void OnCreate()
    {
        // Registration lets the achievement system find this component; its filter rejects updates
        // until then.
        ServiceLocator.Replace(this);
        this.ListenTo<StartBattleSignal>(OnStartBattle);
        this.ListenTo<OnWinOrLoseSignal>(OnEndBattle);
    }

    protected override void OnDestroy() => this.Withdraw();

    private void Record(int staticId, Action<HeroBehaviour> change)
    {
        if (BattleHeroes.Count == 0)
            return;

        // An unknown id changes no record, yet the flag below is still raised.
        if (GetHeroBehaviour(staticId) is { } hero)
            change(hero);
        MarkUpdateBattleAchievementData();
    }
}
