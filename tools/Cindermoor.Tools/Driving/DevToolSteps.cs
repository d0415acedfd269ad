using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Works the debug panel as a developer does.</summary>
public static class DevToolSteps
{
    private const int PressesToOpen = 5;
    private const int MostWheelTurns = 40;

    public static GameDebugTool DebugTool => Scenes.FindComponents<GameDebugTool>().Single();

    /// <summary>Makes the opening gesture: five quick presses of the Up arrow.</summary>
    public static void PressDebugGesture(this GameDriver game)
    {
        for (var i = 0; i < PressesToOpen; i++)
            game.Key(InputKey.Up);
    }

    public static void OpenDebugPanel(this GameDriver game)
    {
        game.PressDebugGesture();
        game.WaitFor("GameDebugTool/MainPanel");
        game.Wait(1);
    }

    public static void CloseDebugPanel(this GameDriver game)
    {
        game.Tap("GameDebugTool/Button Close");
        game.WaitUntil(() => !DebugTool.isOpening.Value);
    }

    /// <summary>Opens a group of actions and closes the others, so that its rows are on the screen.</summary>
    public static void ExpandDebugGroup(this GameDriver game, string group)
    {
        foreach (var (index, title) in DebugTool.Groups.Index())
        {
            if (DebugTool.IsExpanded(index) != (title == group))
            {
                game.ScrollDebugPanelTo($"{title}/Title");
                game.Tap($"{title}/Title");
            }
        }
    }

    /// <summary>Turns the wheel over the panel until a control is in view.</summary>
    public static void ScrollDebugPanelTo(this GameDriver game, string name)
    {
        var panel = game.PositionOf(game.WaitFor("GameDebugTool/ScrollView"));
        if (game.CanTap(name))
            return;

        game.Wheel(panel, MostWheelTurns);
        for (var turns = 0; turns < MostWheelTurns && !game.CanTap(name); turns++)
            game.Wheel(panel, -1);
    }

    /// <summary>Fills an action's fields in order, and presses its button.</summary>
    public static void RunDebugAction(this GameDriver game, string group, string action, params string[] arguments)
    {
        game.ExpandDebugGroup(group);
        if (arguments.Length == 0)
        {
            game.ScrollDebugPanelTo($"{group}/Normal Functions/Button {action}");
            game.Tap($"{group}/Normal Functions/Button {action}");
            return;
        }

        var row = $"{group}/Fuction {action}";
        var fields = game.WaitFor(row).Transform.Children.Select(child => child.Object).Where(child => child.Name != $"Button {action}");
        game.ScrollDebugPanelTo($"{row}/Button {action}");
        foreach (var (field, text) in fields.Zip(arguments))
        {
            game.Tap(field);

            // A field keeps what was typed into it last, and the tap puts the caret where it lands, inside the old words.
            field.GetComponent<InputField>()?.Text = "";
            game.Type(text);
        }

        game.Tap($"{row}/Button {action}");
    }
}
