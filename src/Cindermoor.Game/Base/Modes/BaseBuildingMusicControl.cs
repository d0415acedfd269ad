namespace Vexhollow.Devevez;

/// <summary>Silences the previous scene's music; the loading screen starts the base's own.</summary>
public sealed class BaseBuildingMusicControl : BaseMusicControl
{
    protected override void OnCreate() => controlName = "BaseView";

    protected override void OnStart() => ServiceLocator.Get<IGameAudioManager>().StopCurrentPlaylist();
}
