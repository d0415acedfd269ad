namespace Cindermoor.Server;

/// <summary>
/// Records stars in the campaign as won battles would, without their rewards. Like the client, it passes over a level beyond
/// the next unplayed one and never lowers a level's stars, so that both keep the same record.
/// </summary>
internal sealed class CampaignCheatCall() : CheatCall<CheatCampaignPassRequestProto>("c111001")
{
    protected override IMessage? Handle(Call call, CheatCampaignPassRequestProto request)
    {
        var progress = call.Player.State<CampaignProgress>();
        foreach (var entry in request.PassCampaign)
        {
            Refusal.Unless(call.Tables["CampaignChapter"].Find("Id", entry.Chapter) is not null, $"There is no chapter {entry.Chapter}.");
            var difficulty = CampaignChapter.Difficulties.FirstOrDefault(
                name => string.Equals(name, entry.Difficulty, StringComparison.OrdinalIgnoreCase)) ?? CampaignChapter.Difficulties[0];
            Refusal.Unless(entry.Star is >= 0 and <= CampaignChapter.StarsPerLevel, "A level has up to three stars.");
            Refusal.Unless(
                entry.Level >= 1 && entry.Level <= new CampaignChapter(call.Tables, entry.Chapter).LevelCount, "There is no such level.");

            var stars = progress.Of(entry.Chapter, difficulty).Stars;
            if (entry.Level <= stars.Count + 1)
                stars[entry.Level] = Math.Max(stars.GetValueOrDefault(entry.Level), entry.Star);
        }

        return null;
    }
}
