namespace Vexhollow.Devevez;

/// <summary>The sounds of the interface. They are silent until the audio service is there.</summary>
public static class UISound
{
    public const string Tap = "sfx_drvk_normal_access_button";
    public const string Refuse = "sfx_drvk_refuse_sound_general";
    public const string PopupOpen = "sfx_drvk_popup_open_general";
    public const string Tip = "sfx_drvk_battle_tips";

    public static void Play(string name)
    {
        ServiceLocator.Find<IGameAudioManager>()?.PlaySFX(name);
    }
}
