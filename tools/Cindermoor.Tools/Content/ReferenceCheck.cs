/*
 * Collects the keys of a column into a set and reports each cell elsewhere that names a key
 * outside it. Run first works through the References map, then the reward pools of dungeons, whose
 * cells have a syntax of their own, and last the columns that must count up from 1. It works on
 * the raw cell text from ContentIndex, so keys are compared as exact strings, letter case
 * included.
 */
namespace Cindermoor.Tools;

/// <summary>Checks the columns that name rows of other tables.</summary>
internal static class ReferenceCheck
{
    /// <summary>
    /// The asterisk is a literal character of the currency's name, not a pattern. RunesOfAnElement
    /// keeps the key from the last underscore of this prefix on, so "RUNE_*_Rare_1" and the element
    /// Fire give "RUNE_Fire_Rare_1".
    /// </summary>
    private const string AnyRune = "RUNE_*_";

    /// <summary>
    /// Each key column with the columns that refer to it, as Table.Column. A cell may list several keys with commas between
    /// them, and a key may be followed by a colon and an amount.
    /// </summary>
    private static readonly Dictionary<string, string[]> References = new()
    {
        ["AbilityTemplate.Id"] = ["CharacterSkill.TemplateID"],
        ["Awakening.Id"] = ["Character.AwakenId"],
        ["Boost.Id"] = ["WinningStreak.BoostId"],
        ["BoostEffect.Id"] = ["Boost.BoostEffects"],
        ["CampaignChapter.Id"] = ["CampaignMilestone.Chapter"],
        ["CampaignLayout.ID"] = ["CampaignChapter.ChapterLayout"],
        ["CampaignRewardPool.Id"] = ["CampaignChapter.RewardPools"],
        ["Character.Id"] =
        [
            "CampaignLayout.HeroID", "DungeonLayouts.HeroID", "DungeonLayouts.TipHeroIds", "League.HeroId", "LoadScreens.HeroId",
        ],
        ["CharacterSkill.Id"] = ["Character.SkillId", "Character.AttackId", "Minion.SkillId", "Minion.AttackId"],
        ["ChestPool.Id"] = ["Chest.PoolsId", "Chest.ExtraPool"],
        ["server/Bot.Id"] = ["server/BotFriend.Bot", "server/ClanBot.Bot"],
        ["Currency.Name"] =
        [
            "CampaignChapter.EntryCost", "CampaignChapter.OnceTimeRewards", "CampaignMilestone.Reward",
            "CampaignRewardPool.Reward", "Chest.SpeedUpCurrency", "ChestPool.RewardData",
            "KingdomBuilding.ConstructionCurrency", "KingdomBuilding.AlterCurrency",
            "RefillableCurrency.Name", "RefillableCurrency.RefillCurrency", "RewardAds.AlternativeCurrency",
            "TrophyMilestone.Reward", "server/LevelReward.Rewards",
            "Character.UnlockCurrency", "Character.EnhanceCurrency", "Character.LevelUpCurrency",
            "CharacterSkill.LevelUpCurrency",
            "Dungeon.EntryCost", "Dungeon.OnceTimeRewards", "Dungeon.FeaturedReward", "DungeonPool.Reward",
            "GachaData.CurrencyType", "GachaData.AltCurrencyType", "League.Rewards",
            "RuneData.LevelUpCurrency",
            "RuneData.RecycleCurrency", "RuneData.RerollCurrency", "RuneData.AltRerollCurrency", "RuneProgress.RemoveCurrency",
        ],
        ["Dungeon.Id"] = ["DungeonSchedule.DungeonId"],
        ["DungeonLayouts.ID"] = ["Dungeon.DungeonLayout"],
        ["DungeonScoring.Id"] = ["Dungeon.ScoringRule"],
        ["GachaData.Id"] = ["League.GachaId"],
        ["GachaPool.Id"] = ["GachaData.GachaPoolId"],
        ["League.Id"] = ["Chest.League", "LoadScreensCycle.League", "server/Opponent.League"],
        ["LoadScreens.Id"] = ["LoadScreensCycle.LoadScreenIds"],
        ["LocalSegment.Id"] = ["GameNews.ShowCondition", "InterstitialOffer.ConditionId"],
        ["LoginRewardPackage.ID"] = ["LoginRewardCalendar.RewardPackages"],
        ["RuneEffect.Id"] = ["RuneRecipe.RuneEffectId"],
    };

    /// <summary>
    /// Columns whose rows must hold 1, 2, 3 and so on, in the order of the file.
    /// </summary>
    private static readonly string[] NumberedFromOne = ["League.Id", "PlayerLevel.ID", "WinningStreak.Number"];

    public static void Run(ContentIndex content)
    {
        foreach (var (target, sources) in References)
        {
            // A table without rows belongs to a feature that has no content yet.
            if (Cells(content, target).Select(cell => cell.Text).ToHashSet() is { Count: > 0 } keys)
            {
                // Adds nothing for a table without such rune keys. The query runs while the set
                // grows, which works because RunesOfAnElement goes through a copy of the keys.
                keys.UnionWith(RunesOfAnElement(content, keys));
                // The target doubles as the kind in the message, as in: there is no Character.Id
                // "12". Only the referring cells are split into pieces; a key cell counts whole.
                content.RequireAll(sources.SelectMany(source => Cells(content, source)).SelectMany(Keys), keys, target);
            }
        }

        // Kept out of References because a colon here separates two pools instead of a key and its
        // amount: "D-Loot:Experience,S-Bonus" yields Loot, Experience and Bonus. Unlike in the
        // loop above, an empty target table does not skip the check, so each pool named would be
        // reported.
        content.RequireAll(DungeonPools(content), Cells(content, "DungeonPool.Id").Select(cell => cell.Text).ToHashSet(), "pool");

        foreach (var column in NumberedFromOne)
        {
            // Compares text, so "01" is out of step. Cells leaves out empty cells, so a blank
            // shifts the count and shows at the next filled cell.
            var outOfStep = Cells(content, column).Index().Where(row => row.Item.Text != $"{row.Index + 1}");
            // After one gap the later rows are usually off too, so only the first is reported: for
            // 1, 2, 4, 5 that is the 4, which should be 3.
            foreach (var (index, cell) in outOfStep.Take(1))
            {
                content.Report(cell.Place, $"the rows must run from 1 without gaps, so this should be {index + 1}");
            }
        }
    }

    /// <summary>A level lists its pools by rank, as in "D-Loot:Experience,S-Bonus".</summary>
    private static IEnumerable<Mention> DungeonPools(ContentIndex content) =>
        from cell in Cells(content, "Dungeon.RewardPools")
        from rank in cell.Text.Split(',')
        from pool in rank.Split('-')[^1].Split(':')
        select cell with { Text = pool };

    /// <summary>A reward may name the element of a rune whose currency leaves it to chance, as "RUNE_Fire_Rare_…" for "RUNE_*_Rare_…".</summary>
    private static IEnumerable<string> RunesOfAnElement(ContentIndex content, HashSet<string> keys) =>
        from key in keys.ToList()
        where key.StartsWith(AnyRune, StringComparison.Ordinal)
        from element in Cells(content, "RuneData.Element")
        select "RUNE_" + element.Text + key[(AnyRune.Length - 1)..];

    /// <summary>
    /// Splits at the dot, so "server/Bot.Id" reads the column Id of the table server/Bot.
    /// </summary>
    private static IEnumerable<Mention> Cells(ContentIndex content, string column) =>
        content.Cells(column.Split('.')[0], column.Split('.')[1]);

    /// <summary>
    /// Empty pieces, "0" and "-1" count as no reference, so "12:3,0," yields only 12. Pieces are
    /// not trimmed, so a space after a comma becomes part of the key.
    /// </summary>
    private static IEnumerable<Mention> Keys(Mention cell) =>
        cell.Text.Split(',').Select(piece => cell with { Text = piece.Split(':')[0] })
            .Where(key => key.Text is not ("" or "0" or "-1"));
}
