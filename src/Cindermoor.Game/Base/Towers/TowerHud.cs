namespace Vexhollow.Devevez;

/// <summary>The frame of the menus that open over a cell of the base: low on the screen, so the cell stays in sight.</summary>
internal static class TowerHud
{
    public static Node Panel(BasePopupView view, string title, params IEnumerable<Node?> content) =>
        Kit.Dialog(view, title, [Kit.Close().OnClick(view.CloseMe), .. content]).OverPrevious();
}
