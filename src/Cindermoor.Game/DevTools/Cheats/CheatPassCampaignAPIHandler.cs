using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using CampaignProto = Vexhollow.Devevez.Network.Proto.CheatCampaignPassRequestProto.Types.CampaignProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Argument: the campaign levels to record, each with its chapter, difficulty and stars.</summary>
[GameAPI("c111001")]
public sealed class CheatPassCampaignAPIHandler : BasePlatformAPIHandler
{
    /// <summary>Every level of a chapter up to <paramref name="level"/>, at one difficulty and star count.</summary>
    public static List<CampaignProto> LevelsUpTo(string chapter, string difficulty, int level, int star)
    {
        var levels = ServiceLocator.Find<CampaignChapterDatabase>()?.GetValueOrDefault(chapter)?.CampaignLevel.Count ?? 0;
        var entries = new List<CampaignProto>();
        for (var i = 1; i <= levels && i <= level; i++)
            entries.Add(new CampaignProto { Chapter = chapter, Difficulty = difficulty, Level = i, Star = star });
        return entries;
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (!RequestDatas.TryGetValue(response.Id, out var arguments) || arguments[0] is not IEnumerable<CampaignProto> entries)
            return;

        var histories = ServiceLocator.Get<CampaignController>().CampaignHistoriesData;
        foreach (var entry in entries)
        {
            var difficulty = System.Enum.TryParse<CampaignDifficulty>(entry.Difficulty, ignoreCase: true, out var parsed) ? parsed : CampaignDifficulty.Normal;
            // A chapter never played has no record to keep the stars, so its passed levels would stay unshown until the next login.
            histories.GetChapterHistoryData(entry.Chapter);
            histories.GetChapterHistoryDataByDifficulty(entry.Chapter, difficulty).SetStar(entry.Level, entry.Star);
        }

        // The home's card and an open campaign room would show the old stars until the player leaves and comes back.
        if (ServiceLocator.Find<MainModeView>() is { IsShow.Value: true } home)
            home.OnShowInternal();
        ServiceLocator.Find<CampaignRoomScreen>()?.Redraw();
    }

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatCampaignPassRequestProto { PassCampaign = { (IEnumerable<CampaignProto>)requestData[0] } });

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
