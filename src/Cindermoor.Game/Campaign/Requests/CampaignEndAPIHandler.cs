/*
 * Reports a finished level and, once the server answers, collects the rewards, stores the stars
 * and tells the listeners how many are new. Success and failure share CampaignEndGetDataSignal,
 * told apart by the star value.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Reports a won level. Arguments: chapter, level, difficulty, won, stars.</summary>
[GameAPI("120001")]
public sealed class CampaignEndAPIHandler : CampaignAPIHandler
{
    private const int NoResult = -1;

    public override string NoRoomMessage => ServerNoRoomNotice.BattleEnd;

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new CampaignClearRequestProto
    {
        Id = (string)requestData[0],
        Level = (int)requestData[1],
        Difficulty = ((CampaignDifficulty)requestData[2]).ToString(),
        Alternative = (bool)requestData[3],
        Star = (int)requestData[4],
    });

    protected override void Apply(BaseResponseProto response, object[] arguments)
    {
        var (chapter, level, difficulty) = ((string)arguments[0], (int)arguments[1], (CampaignDifficulty)arguments[2]);
        var star = (int)arguments[4];
        var rewards = Collect(response.Unpack<CampaignClearResponseProto>().Items);
        // Read before SaveStar, which may overwrite the stored best and make the gain come out as
        // 0. Going from 1 star to 3 gains 2; a replay with 2 after a best of 3 gains 0.
        var before = Controller.CampaignHistoriesData.GetChapterHistoryData(chapter).GetStar(level, difficulty);
        Controller.SaveStar(chapter, difficulty, level, star);
        ServiceLocator.Find<CampaignEndGetDataSignal>()?.Dispatch(star, Math.Max(star - before, 0), rewards);
    }

    /// <summary>
    /// Rewards are null here, so a listener has to check for NoResult before reading them.
    /// </summary>
    protected override void OnRequestFailed(BaseResponseProto response) =>
        ServiceLocator.Find<CampaignEndGetDataSignal>()?.Dispatch(NoResult, 0, null!);
}
