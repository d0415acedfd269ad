namespace Vexhollow.Devevez;

/// <summary>The sounds of the summon room and its machine.</summary>
internal static class SummonSounds
{
    public const string RoomEnter = "sfx_drvk_summon_room_enter";
    public const string Tap = "sfx_drvk_gacha_tap";
    public const string Spark = "sfx_drvk_gacha_spark";
    public const string Mechanism = "sfx_drvk_gacha_mechanism";
    public const string Flash = "sfx_drvk_gacha_flash";
    public const string PrizeOut = "sfx_drvk_gacha_prize_out";
    public const string Rewards = "sfx_drvk_item_rewards";
    public const string CarouselRolling = PlaylistName.CarouselRolling;

    /// <summary>The fanfare of a prize of each rarity, from none to legendary.</summary>
    public static string RevealOf(RarityType rarity) => $"sfx_drvk_gacha_reveal_{(rarity < RarityType.Common ? RarityType.Common : rarity).ToString().ToLowerInvariant()}";
}
