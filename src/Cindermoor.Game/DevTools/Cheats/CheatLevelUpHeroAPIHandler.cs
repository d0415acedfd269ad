/*
 * Sets the levels of chosen heroes on the server, then repeats the change on the client's own hero
 * data. RequestProtoData keeps the ids and level, because OnRequestSuccess applies them from the
 * fields and not from the answer.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

/// <summary>Arguments: hero ids and a level, which each hero that the player has takes, up to its own last level.</summary>
[GameAPI("c106001")]
public sealed class CheatLevelUpHeroAPIHandler : BasePlatformAPIHandler
{
    private int[] hero_ids = [];
    private int level;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var id in hero_ids)
        {
            // An id of a hero that the player lacks is passed over. Asking for level 80 on a hero
            // whose MaxLevel is 60 gives 60.
            if (player.GetCharacterDataByStaticID(id) is { } hero)
                hero.Level.Value = Math.Min(level, hero.MaxLevel);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error($"CheatLevelUpHeroAPIHandler error {response.Code}");

    protected override Any RequestProtoData(object[] requestData)
    {
        (hero_ids, level) = ((int[])requestData[0], (int)requestData[1]);
        return Any.Pack(new CheatHeroLevelRequestProto { Ids = { hero_ids }, Level = level });
    }
}
