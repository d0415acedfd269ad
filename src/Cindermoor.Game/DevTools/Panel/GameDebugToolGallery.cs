namespace Vexhollow.Devevez;

internal static class GameDebugToolGallery
{
    [Gallery("debug-panel")]
    private static void Panel() => Opened(group: 0);

    [Gallery("debug-panel-battle")]
    private static void BattleGroup() => Opened(group: 2);

    [Gallery("debug-log-console")]
    private static void LogConsole()
    {
        var console = new Node(nameof(DebugLogConsole)).With<DebugLogConsole>().Spawn().GetComponent<DebugLogConsole>()!;
        Log.Info("shaders=3, textures=41, texture2ds=38, materials=12, mesh=9");
        Log.Error("CheatResourceAPIHandler error code -2");
        console.Show();
    }

    /// <summary>The panel as the gesture leaves it, with one group expanded.</summary>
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
