/*
 * Picks the rewards a banner advertises and fills the name, element, role and rarity widgets for
 * the one being presented. SetData calls ChooseFeaturedRewards, which refills featuredRewards
 * through FeaturedOf and Choose, and then dispatches that list. The texts change separately, when
 * ShowFeaturedRewardUISignal brings a single reward to ShowFeaturedRewardUI. The layout creates
 * the widgets, so it has to run before either.
 */
namespace Vexhollow.Devevez;

// The rewards that a banner advertises, and the texts of the one being presented.
public sealed partial class SummonDetailView
{
    internal Label featuredHeroName = null!;
    internal Label featuredHeroElement = null!;
    internal Image featuredHeroElementIcon = null!;
    internal Label featuredHeroRole = null!;
    internal Label featuredHeroRole2 = null!;
    internal Image featuredHeroRoleIcon = null!;
    internal Image featuredHeroRoleIcon2 = null!;
    internal Image imgPoolRarity = null!;

    /// <summary>Listens to <see cref="ShowFeaturedRewardUISignal"/>.</summary>
    public void ShowFeaturedRewardUI(GachaRewardInfo rewardInfo)
    {
        var hero = rewardInfo.Data as CharacterStatData;
        // The label's parent is the row that also holds its icon, so switching the parent hides
        // both. A reward whose data is not a hero, such as a rune, hides all three rows.
        featuredHeroElement.Transform.Parent!.Object.SetActive(hero != null);
        featuredHeroRole.Transform.Parent!.Object.SetActive(hero != null);
        featuredHeroRole2.Transform.Parent!.Object.SetActive(hero is { Role.Length: > 1 });
        if (hero == null)
        {
            featuredHeroName.Text = UIText.Get(rewardInfo.rootData.DisplayName).ToUpperInvariant();
            ShowRarity(rewardInfo.PoolType.ToString());
            return;
        }

        featuredHeroName.Text = UIText.Get(hero.DisplayName).ToUpperInvariant();
        featuredHeroElement.Text = hero.element.ToString().ToUpperInvariant();
        SpriteAtlases.GetSprite(featuredHeroElementIcon, SpriteAtlases.MAIN_ATLAS,
            PlayerGameDataMaster.elementSpriteName[(int)hero.element]);
        // A hero with no roles gets the enum's default value here, where an index of 0 would
        // throw.
        featuredHeroRole.Text = RoleText(hero.Role.ElementAtOrDefault(0));
        if (hero.Role.Length > 1)
            featuredHeroRole2.Text = RoleText(hero.Role[1]);
        // The callback may run after the icons are gone, so OrNull lets it pass over one that no
        // longer exists.
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            featuredHeroRoleIcon.OrNull()?.Sprite = atlas.GetIconByRole(hero.Role.ElementAtOrDefault(0));
            if (hero.Role.Length > 1)
                featuredHeroRoleIcon2.OrNull()?.Sprite = atlas.GetIconByRole(hero.Role[1]);
        });
        ShowRarity(hero.rarity.ToString());
    }

    /// <summary>
    /// Follows the banner's own list of pool and reward ids, in its order. If that yields nothing,
    /// it takes the rewards of the highest pool type: of types 1, 1, 3 and 3, the last two.
    /// </summary>
    internal static List<GachaRewardInfo> FeaturedOf(CharacterGacha gacha, IReadOnlyList<GachaRewardInfo> rewardInfo)
    {
        var chosen = new List<GachaRewardInfo>();
        var pools = ServiceLocator.Get<GachaPoolDatabase>();
        foreach (var (poolId, rewardIds) in gacha.Feature)
        {
            if (pools.GetDataById(poolId) is not { } pool)
            {
                Log.Error($"No pool {poolId} found");
                continue;
            }

            foreach (var rewardId in rewardIds)
                Choose(chosen, pool, rewardId, rewardInfo);
        }

        // An empty reward list returns here, before Max would have nothing to compare. The
        // fallback also serves a Feature whose entries were all turned down.
        if (chosen.Count > 0 || rewardInfo.Count == 0)
            return chosen;

        Log.Info($"Feature for gacha {gacha.Id} is not configured, use old logic.");
        var best = rewardInfo.Max(reward => reward.PoolType);
        return [.. rewardInfo.Where(reward => reward.PoolType == best)];
    }

    private static string RoleText(CharacterRole role) => UIText.Get($"!!TITLE_ROLE_{role}");

    private static void Choose(List<GachaRewardInfo> chosen, CharacterGachaPool pool, int rewardId, IReadOnlyList<GachaRewardInfo> rewards)
    {
        if (!pool.RewardId.Contains(rewardId))
        {
            Log.Error($"Reward id {rewardId} not found..");
            return;
        }

        // The pool may list an id that has no record, because RewardsOf in the panel leaves out
        // unsupported types and unknown currencies.
        if (rewards.FirstOrDefault(reward => reward.PoolId == pool.Id && reward.Id == rewardId) is not { } record)
        {
            Log.Error($"Reward {rewardId} of pool {pool.Id} not found???");
            return;
        }

        if (chosen.Exists(reward => reward.PoolId == pool.Id && reward.Id == rewardId))
        {
            Log.Error($"Already contains reward {rewardId} of pool {pool.Id} which is {record.Type} {record.Name}");
            return;
        }

        chosen.Add(record);
    }

    private void ChooseFeaturedRewards(CharacterGacha gacha, List<GachaRewardInfo> rewardInfo)
    {
        featuredRewards.Clear();
        featuredRewards.AddRange(FeaturedOf(gacha, rewardInfo));
    }

    /// <summary>
    /// The sprite name ends in an enum member's name, so renaming a member changes which sprite is
    /// looked up.
    /// </summary>
    private void ShowRarity(string name) => SpriteAtlases.GetSprite(imgPoolRarity, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_Rarity_{name}");
}
