using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using CampaignProto = Vexhollow.Devevez.Network.Proto.CheatCampaignPassRequestProto.Types.CampaignProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Argument: the campaign levels to record, each with its chapter, difficulty and stars. The answer is matched with its own
/// request, and each level is recorded as the campaign's history would record a win, passing over one it would refuse.
/// </summary>
[GameAPI("c111001")]
public sealed class CheatPassCampaignAPIHandler : BasePlatformAPIHandler
{
    /// <summary>Every level of a chapter up to <paramref name="level"/>, at one difficulty and star count.</summary>
    public static List<CampaignProto> LevelsUpTo(string chapter, string difficulty, int level, int star)
    {
        var levels = ServiceLocator.Find<CampaignChapterDatabase>()?.GetValueOrDefault(chapter)?.CampaignLevel.Count ?? 0;
        return [.. Enumerable.Range(1, Math.Min(levels, level)).Select(i =>
            new CampaignProto { Chapter = chapter, Difficulty = difficulty, Level = i, Star = star })];
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
            return;

        if (!RequestDatas.TryGetValue(response.Id, out var arguments) || arguments[0] is not IEnumerable<CampaignProto> entries)
            return;

        // Recorded as a won level is, so that a chapter never played before gets its record, and its screens, the home's
        // card and the milestones show the levels at once, as the server now has them.
        var campaign = ServiceLocator.Get<CampaignController>();
        foreach (var entry in entries)
        {
            var difficulty = System.Enum.TryParse<CampaignDifficulty>(entry.Difficulty, ignoreCase: true, out var parsed) ? parsed : CampaignDifficulty.Normal;
            campaign.SaveStar(entry.Chapter, difficulty, entry.Level, entry.Star);
        }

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

/// <summary>Arguments: a dungeon id and a level; the server's record reaches the client with the next login.</summary>
[GameAPI("c110002")]
public sealed class CheatDungeonPassAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatDungeonPassRequestProto { Id = (int)requestData[0], Level = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
