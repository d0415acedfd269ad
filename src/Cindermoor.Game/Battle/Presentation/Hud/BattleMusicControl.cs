/*
 * Picks the battle's next track from two sources: the boss zoom signals, which switch to the
 * courtyard sting and back to the battle music, and the end of a song.
 */
namespace Vexhollow.Devevez;

/// <summary>Chains the battle's stings and songs.</summary>
public sealed class BattleMusicControl : BaseMusicControl
{
    public void OnStartZoomBoss() => BattleHud.PlaySong(PlaylistSongName.stg_drvk_enter_enemy_courtyard);

    public void OnEndZoomBoss() => BattleHud.PlaySong(PlaylistSongName.mus_drvk_battle);

    protected override void OnCreate() => controlName = PlaylistName.Battle;

    protected override void OnStart()
    {
        base.OnStart();
        this.ListenTo<StartZoomBossSignal>(OnStartZoomBoss);
        this.ListenTo<EndZoomBossSignal>(OnEndZoomBoss);
    }

    /// <summary>
    /// The welcome sting leads into the battle music, and victory or out of time into the closing
    /// sting; other songs start nothing here.
    /// </summary>
    protected override void OnSongEnd(string songName)
    {
        if (songName is PlaylistSongName.stg_drvk_battle_victory or PlaylistSongName.stg_drvk_out_of_time)
            BattleHud.PlaySong(PlaylistSongName.stg_drvk_battle_end);
        else if (songName == PlaylistSongName.stg_drvk_battle_welcome)
            BattleHud.PlaySong(PlaylistSongName.mus_drvk_battle);
    }
}
