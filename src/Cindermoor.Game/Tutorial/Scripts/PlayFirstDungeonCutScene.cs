namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>Shows the first dungeon's opening, with the heroes placed as it shows them, while the trainer's first words run.</summary>
public sealed class PlayFirstDungeonCutScene : ITutorialCustomAction
{
    public void Start(string argument) => FirstFTUEScene.Instance.LoadFTUEDungeonCutscene();

    public void End()
    {
    }
}
