namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>
/// The screen of the first dungeon's welcome sets the dungeon's opening in the scene, before the welcome's steps lend it
/// the heroes; the screen leaves nothing of its own to undo.
/// </summary>
public sealed class LoadFTUEDungeonCutscene : ITutorialCustomEnvironment
{
    public void CustomEnvironment() => FirstFTUEScene.Instance.LoadFTUEDungeonCutscene();

    public void ResetEnvironment()
    {
    }
}
