namespace Vexhollow.Devevez;

/// <summary>
/// The frame of the ring menus that open over a cell of the base. Nothing covers the base: a tap beside the menu reaches
/// the cells, and a swipe of the camera closes it, since it does not blur what is behind it.
/// </summary>
internal static class TowerHud
{
    /// <summary>A dialog low on the screen, so the cell stays in sight.</summary>
    public static Node Panel(BasePopupView view, string title, params IEnumerable<Node?> content) =>
        Kit.Dialog(view, title, [Kit.Close().OnClick(view.CloseMe), .. content]).OverPrevious();

    public static Node Panel(BasePopupView view, Func<SceneObject?> cell, Vector2 size, params IEnumerable<Node?> content)
    {
        var parts = new FrameParts();
        var root = Kit.Group(view.GetType().Name,
                Kit.Rect("Dimmer").With(new Image { Color = Color.Clear, RaycastTarget = false }).Fill().Into(out parts.dimmer),
                Kit.Rect("Ring", content).Size(size.X, size.Y).With(new OverCell { Cell = cell }).With<CanvasGroup>()
                    .Into(out parts.frame).Into(out parts.content))
            .With(parts).With<CanvasGroup>();
        PopupLayout.Bind(root, view, parts, isFullScreen: false);
        view.isEnableBlur = false;
        return root.With(view).OverPrevious();
    }

    /// <summary>Keeps the ring centred on the cell as the camera moves, and wholly on the screen.</summary>
    internal sealed class OverCell : Component
    {
        public required Func<SceneObject?> Cell { get; init; }

        protected override void OnLateUpdate()
        {
            if (Cell() is not { } cell || BaseCells.Camera is not { } camera || Transform is not RectTransform ring
                || ring.Parent is not RectTransform area)
            {
                return;
            }

            var screen = camera.WorldToScreenPoint(cell.Transform.Position);
            if (screen.Z <= 0)
                return;

            var local = area.ScreenToLocal(new Vector2(screen.X, screen.Y));
            var room = (area.Rect.Size - ring.Rect.Size) / 2;
            ring.SetAnchor(Anchor.Center);
            ring.AnchoredPosition = new Vector2(
                Math.Clamp(local.X, -Math.Max(room.X, 0), Math.Max(room.X, 0)),
                Math.Clamp(local.Y, -Math.Max(room.Y, 0), Math.Max(room.Y, 0)));
        }
    }
}
