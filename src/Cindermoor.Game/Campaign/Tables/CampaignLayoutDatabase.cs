namespace Vexhollow.Devevez;

/// <summary>The enemy waves of the campaign's levels, written like those of the dungeons.</summary>
[BlueprintReader("CampaignLayout")]
public sealed class CampaignLayoutDatabase : DungeonLayoutsDatabase;
