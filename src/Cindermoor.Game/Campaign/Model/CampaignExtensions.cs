/*
 * Converts the campaign part of the session-start answer into the player's history. LoadData
 * creates the fast-forward and refill records first, because ReadChapter writes each chapter's
 * usage counts into the former while it builds the chapter's own record.
 */
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

public static class CampaignExtensions
{
    /// <summary>Fills an empty history from the session-start answer.</summary>
    public static void LoadData(this CampaignHistoriesData history, CampaignProto? campaign)
    {
        // A missing campaign is read as an empty one, so both records still exist and no chapter
        // is added.
        campaign ??= new CampaignProto();
        history.CampaignFastForwardLimitData = new CampaignFastForwardLimitData(campaign.LastTime);
        history.CampaignRefillFastForwardData = new CampaignRefillFastForwardData(campaign.RefillCount, campaign.LastTime);
        foreach (var (id, chapter) in campaign.Chapter)
        {
            // Add throws on an id that is already there, which is why the history must start
            // empty.
            history.chapterHistories.Add(id, ReadChapter(id, chapter, history.CampaignFastForwardLimitData));
        }
    }

    private static ChapterHistoryData ReadChapter(
        string id, CampaignProto.Types.ChapterProto chapter, CampaignFastForwardLimitData fastForwards)
    {
        var record = new ChapterHistoryData { Id = id };
        record.SquadData.SetSquadData(chapter.Formation, chapter.ActiveFormation, defenseSquad: 0);
        fastForwards.FastForwardedTimesHistory.Add(id, []);
        foreach (var (name, progress) in chapter.Difficulty)
        {
            var difficulty = DifficultyOf(name);
            // The ids are dropped here, so order alone ties stars to levels: level 2 with 1 star
            // and level 1 with 3 stars become 3, 1.
            var stars = progress.Level.OrderBy(level => level.Id).Select(level => level.Star);
            // If two keys lead to the same difficulty, the later one replaces the earlier, here
            // and in the usage counts.
            record.chapterHistoryData[difficulty] = new ChapterDifficultyData(stars, progress.MileStone);
            var usage = new Dictionary<int, int>();
            foreach (var level in progress.Level)
            {
                // Unlike the stars, usage stays keyed by level id.
                usage[level.Id] = level.FastForward;
            }

            fastForwards.FastForwardedTimesHistory[id][difficulty] = usage;
        }

        return record;
    }

    /// <summary>The difficulty a key names, in any case; any other key, a number among them, is Normal.</summary>
    internal static CampaignDifficulty DifficultyOf(string key) =>
        Enum.GetValues<CampaignDifficulty>().FirstOrDefault(
            value => string.Equals(value.ToString(), key, StringComparison.OrdinalIgnoreCase), CampaignDifficulty.Normal);
}
