namespace Vexhollow.Devevez;

/// <summary>The playlist controllers.</summary>
public static class PlaylistName
{
    public const string BaseView = "BaseView";
    public const string Battle = "Battle";
    public const string SummonRoom = "SummonRoom";

    /// <summary>The turning of the prize ring, then the clunk of its stop.</summary>
    public const string CarouselRolling = "CarouselRolling";
}

/// <summary>Music and stings. The defeat sting is the out-of-time sting, and the battle music relies on that.</summary>
public static class PlaylistSongName
{
    public const string mus_drvk_throne_room = "mus_drvk_throne_room";
    public const string stg_drvk_hero_star_rank_up = "stg_drvk_hero_star_rank_up";
    public const string stg_drvk_receive_new_hero = "stg_drvk_receive_new_hero";
    public const string mus_drvk_battle = "mus_drvk_battle";
    public const string stg_drvk_battle_defeat = "stg_drvk_out_of_time";
    public const string stg_drvk_battle_end = "stg_drvk_battle_end";
    public const string stg_drvk_battle_victory = "stg_drvk_battle_victory";
    public const string stg_drvk_battle_welcome = "stg_drvk_battle_welcome";
    public const string stg_drvk_enter_enemy_courtyard = "stg_drvk_enter_enemy_courtyard";
    public const string stg_drvk_out_of_time = "stg_drvk_out_of_time";
    public const string mus_drvk_base_building = "mus_drvk_base_building";
    public const string stg_drvk_unlock_reward = "stg_drvk_unlock_reward";
    public const string mus_drvk_carousel_rolling = "mus_drvk_carousel_rolling";
    public const string stg_drvk_carousel_stop = "stg_drvk_carousel_stop";
}
