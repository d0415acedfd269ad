/*
 * Builds the node tree for drawing a route and a gallery sample that plays one. Layout puts faint
 * spots and, over them, waypoint pictures at the same places; a waypoint's object name is its node
 * id, which OnStart parses to tie picture and node together. The sample turns SampleGraph into a
 * config, waits a frame so that OnStart can read it, then sends touches as a finger would.
 */
namespace Vexhollow.Devevez;

public sealed partial class BattlePrepDrawWaypoint
{
    // A sample graph: two ways from the start that meet, part and meet again before the goal.
    private static readonly (int Id, float X, float Y, string Next)[] SampleGraph =
    [
        (0, -240, 0, "1,2"), (1, -140, 70, "0,3"), (2, -140, -70, "0,3,4"), (3, -30, 0, "1,2,5"),
        (4, -30, -110, "2,5"), (5, 80, -50, "3,4,6"), (6, 190, 10, "5"),
    ];

    internal static Node Layout(BattlePrepDrawWaypoint view, IEnumerable<(int Id, float X, float Y)> nodes) =>
        Kit.Rect("DrawWaypoint",
                Kit.Rect("Spots", [.. nodes.Select(node => Spot(node.X, node.Y))]).Fill(),
                Kit.Rect("Waypoints", [.. nodes.Select(node => Waypoint(node.Id, node.X, node.Y))]).Fill()
                    .Into(out view.waypointContainer))
            .Fill().With(new Image { Color = Color.Clear })
            // The path in the gold of the main action, the way still ahead in Dark's purple, and a step on both in red.
            .Do(_ => (view._visitedColor, view._hintColor, view._bothColor) = (Palette.Light, Palette.Dark, Palette.Fire));

    private static Node Spot(float x, float y) =>
        Kit.Picture("Spot", Skins.Circle).Tinted(Palette.TextMuted.WithAlpha(0.35f)).Size(44, 44).At(Anchor.Center, x, y);

    private static Node Waypoint(int id, float x, float y) =>
        Kit.Picture($"{id}", Skins.Circle).Size(36, 36).At(Anchor.Center, x, y);

    [Gallery("battle-realtime-controls", Seconds = 1)]
    private static IEnumerator Sample()
    {
        // The neighbour list is quoted so that its commas stay inside one cell, as in 2,"0,3,4";
        // OnStart takes the id from the first cell and the neighbours from the second.
        var graph = new TextAsset("Waypoints", System.Text.Encoding.UTF8.GetBytes(
            string.Join('\n', SampleGraph.Select(node => $"{node.Id},\"{node.Next}\""))));
        var drawing = UIGallery.View<BattlePrepDrawWaypoint>(view => Layout(view, SampleGraph.Select(node => (node.Id, node.X, node.Y))));
        var stick = UIGallery.View<BattleJoyStickUI>(BattleJoyStickUI.Layout);
        var frame = Kit.Surface("Controls", Skins.Well).Size(860, 340).Spawn(drawing.Transform.Parent);
        frame.Transform.SiblingIndex = drawing.Transform.SiblingIndex;
        Place((RectTransform)drawing.Transform, new Vector2(520, 300), new Vector2(-150, 0));
        Place((RectTransform)stick.Transform, new Vector2(180, 180), new Vector2(300, 0));
        // The config must be in place before OnStart runs, and OnStart must have filled
        // nodeAndView before ScreenOf looks a node up.
        drawing.config = new WayPointConfig(graph);
        yield return Wait.NextFrame;

        // Draws 0, 2, 3, which leaves 5 and 6 as the hint. Without a Release the unfinished route
        // stays on show.
        drawing.Press(ScreenOf(drawing, 0));
        foreach (var id in (int[])[2, 3])
            drawing.Follow(ScreenOf(drawing, id));
        stick.Show(new Vector2(0.6f, 0.8f));
    }

    private static void Place(RectTransform rect, Vector2 size, Vector2 at)
    {
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
        (rect.SizeDelta, rect.AnchoredPosition) = (size, at);
    }

    private static Vector2 ScreenOf(BattlePrepDrawWaypoint drawing, int id) =>
        new(drawing.nodeAndView[id].RectTransform.Position.X, drawing.nodeAndView[id].RectTransform.Position.Y);
}
