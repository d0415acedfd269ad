/*
 * Makes the gallery's pictures of the developer overlay and of the log console. Each panel picture
 * goes through one of the two Opened overloads, which call Init, put the panel at rest and expand
 * one group, given by index or by name. They bypass Open, so its developer check, its slide and
 * the refresh on opening do not run, and the property texts need a call of UpdateDebugProperties.
 */
namespace Vexhollow.Devevez;

internal static class GameDebugToolGallery
{
    [Gallery("debug-panel")]
    private static void Panel() => Opened(group: 0);

    [Gallery("debug-panel-battle")]
    private static void BattleGroup() => Opened(group: 2);

    /// <summary>The chest cheat's list of rarities unfolded.</summary>
    [Gallery("debug-panel-list")]
    private static IEnumerator List()
    {
        var tool = Opened("GDC");
        tool.UpdateDebugProperties();
        yield return null;
        tool.GetComponentsInChildren<Dropdown>().First().Show();
    }

    [Gallery("debug-log-console")]
    private static void LogConsole()
    {
        var console = new Node(nameof(DebugLogConsole)).With<DebugLogConsole>().Spawn().GetComponent<DebugLogConsole>()!;
        Log.Info("shaders=3, textures=41, texture2ds=38, materials=12, mesh=9");
        Log.Error("CheatResourceAPIHandler error code -2");
        console.Show();
    }

    /// <summary>The panel as the gesture leaves it, with one group expanded.</summary>
    private static GameDebugTool Opened(string group)
    {
        var tool = new Node(nameof(GameDebugTool), new RectTransform()).With<GameDebugTool>().Spawn().GetComponent<GameDebugTool>()!;
        tool.Init();
        tool.parentPanel.Object.SetActive(true);
        tool.parentPanel.AnchoredPosition = Vector2.Zero;
        // A name that is not among the groups gives -1, which CollapseGroup logs and ignores, so
        // no group is expanded.
        tool.CollapseGroup(tool.Groups.ToList().IndexOf(group));
        return tool;
    }

    private static void Opened(int group)
    {
        var tool = new Node(nameof(GameDebugTool), new RectTransform()).With<GameDebugTool>().Spawn().GetComponent<GameDebugTool>()!;
        tool.Init();
        tool.parentPanel.Object.SetActive(true);
        tool.parentPanel.AnchoredPosition = Vector2.Zero;
        tool.CollapseGroup(group);
        tool.UpdateDebugProperties();
    }
}
