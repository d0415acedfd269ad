using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Arguments: hero ids and a skill level, which every skill of each hero that the player has takes, up to its top.</summary>
[GameAPI("c106002")]
public sealed class CheatHeroAbilityLevelAPIHandler : BasePlatformAPIHandler
{
    private int[]? hero_id;
    private int ability_level;

    /// <summary>How many levels the ability has, or 0 when the table does not know it.</summary>
    public static int GetTotalAbilityLevel(int abilityId) =>
        ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(abilityId)?.TotalLevel ?? 0;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (hero_id is null)
            return;

        var player = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var id in hero_id)
        {
            if (player.GetCharacterDataByStaticID(id) is not { StaticData: { } data } hero)
                continue;

            for (var k = 0; k < hero.SkillLevels.Count && k < data.skillIds.Count; k++)
                hero.SkillLevels[k].Value = Math.Min(ability_level, GetTotalAbilityLevel(data.skillIds[k]));
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error($"CheatHeroAbilityLevelAPIHandler error code {response?.Code ?? 100}");

    protected override Any RequestProtoData(object[] requestData)
    {
        (hero_id, ability_level) = ((int[])requestData[0], (int)requestData[1]);
        return Any.Pack(new CheatHeroAbilityLevelRequestProto { Ids = { hero_id }, Level = ability_level });
    }
}
