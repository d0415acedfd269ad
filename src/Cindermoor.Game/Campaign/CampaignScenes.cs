/*
 * Builds one battle scene for each of three environments: every method wraps the scenery from
 * BattleScenery in a root node that bears the same name as its Scene attribute.
 */
namespace Vexhollow.Devevez;

/// <summary>The scenery that the levels of each chapter are fought in.</summary>
internal static class CampaignScenes
{
    [Scene("CampaignForest", "qv_scene_campaignforest")]
    private static Node Forest() => new("CampaignForest", BattleScenery.Build(BattleEnvironment.Forest));

    [Scene("CampaignMarsh", "qv_scene_campaignmarsh")]
    private static Node Marsh() => new("CampaignMarsh", BattleScenery.Build(BattleEnvironment.Marsh));

    [Scene("CampaignCinder", "qv_scene_campaigncinder")]
    private static Node Cinder() => new("CampaignCinder", BattleScenery.Build(BattleEnvironment.Cinder));
}
