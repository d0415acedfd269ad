/*
 * Raises a hero's tier, its level or one of its skills by one step per call. The handlers share an
 * order: find the hero, which refuses one the player lacks, check the limits, pay, and only then
 * raise the number, so a payment that throws leaves the hero as it was.
 */
namespace Cindermoor.Server;

internal sealed class EnhanceHeroCall() : CallHandler<HeroEnhanceRequestProto>("106002")
{
    protected override IMessage? Handle(Call call, HeroEnhanceRequestProto request)
    {
        var hero = call.Player.State<Roster>().Get(request.Id);
        Refusal.Unless(hero.Star < call.Tables.Tuning.Int("MaxHeroStar"), $"Hero {request.Id} is at the top tier.");
        var price = HeroRows.Of(call.Tables, request.Id).TierPrice(hero.Star + 1);
        // The tuning's limit has passed by now, so a missing price means that the hero table lacks
        // the next tier.
        Refusal.Unless(price.HasValue, $"Hero {request.Id} has no tier above {hero.Star}.", ErrorCode.InconsistentData);
        call.Player.Wallet.Pay(price.Value);
        hero.Star++;
        return null;
    }
}

internal sealed class LevelUpHeroCall() : CallHandler<HeroLevelUpRequestProto>("106003")
{
    protected override IMessage? Handle(Call call, HeroLevelUpRequestProto request)
    {
        var hero = call.Player.State<Roster>().Get(request.Id);
        // A hero at level 4 pays what the row of level 5 holds; without such a row there is no
        // price.
        var price = HeroRows.Of(call.Tables, request.Id).LevelPrice(hero.Level + 1);
        Refusal.Unless(price.HasValue, $"Hero {request.Id} is at the last level.");
        Refusal.Unless(
            hero.Level < call.Player.Profile.LevelRow.Int("MaxHeroLevel"), "The player's level holds the hero back.");
        Upgrades.Pay(call, price.Value, request.IsWatchAds);
        hero.Level++;
        return null;
    }
}

internal sealed class LevelUpSkillCall() : CallHandler<HeroLevelUpSkillRequestProto>("106004")
{
    /// <summary>The third skill comes with awakening, which nobody can do yet.</summary>
    private const int AwakeningSlot = 2;

    protected override IMessage? Handle(Call call, HeroLevelUpSkillRequestProto request)
    {
        var hero = call.Player.State<Roster>().Get(request.HeroId);
        var slot = Array.IndexOf(HeroRows.Of(call.Tables, request.HeroId).Skills, request.SkillId);
        Refusal.Unless(slot >= 0 && slot != AwakeningSlot, $"Hero {request.HeroId} cannot raise skill {request.SkillId}.");

        // Unlike a hero's level, a skill's level row holds the price of the next one.
        var level = hero.SkillLevels.GetValueOrDefault(request.SkillId, 1);
        var rows = call.Tables["CharacterSkill"].Group("Id", request.SkillId).Where(row => row.Has("Level")).ToList();
        // Levels count from 1 and rows from 0: of 5 rows, level 4 pays by rows[3], and level 5 is
        // refused.
        Refusal.Unless(level < rows.Count, $"Skill {request.SkillId} is at its top level.");
        var current = rows[level - 1];
        // A row without a currency takes the nearest one above it, so the search runs back from
        // the current level's row.
        var currency = rows.Take(level).Last(row => row.Has("LevelUpCurrency"))["LevelUpCurrency"];
        Upgrades.Pay(call, new Cost(currency, current.Int("LevelUpCost")), request.IsWatchAds);
        hero.SkillLevels[request.SkillId] = level + 1;
        return null;
    }
}

internal static class Upgrades
{
    /// <summary>The rewarded video that makes one upgrade free.</summary>
    private const string FreeUpgradeOffer = "free_upgrade_hero";

    /// <summary>
    /// A video replaces the whole price, whatever it is. Hero levels and skills draw on the same
    /// offer.
    /// </summary>
    public static void Pay(Call call, Cost price, bool byVideo)
    {
        if (byVideo)
            call.Player.State<AdViews>().Use(FreeUpgradeOffer, call.Reply);
        else
            call.Player.Wallet.Pay(price);
    }
}
