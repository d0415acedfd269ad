namespace Vexhollow.Devevez;

/// <summary>Where a node of a layout goes and how large it is. X runs right and y up.</summary>
public static class NodePlacement
{
    extension(Node node)
    {
        private RectTransform Box => node.Object.RectTransform;

        private LayoutElement Wish => node.Object.GetOrAddComponent<LayoutElement>();

        /// <summary>
        /// Puts that place of the node at the same place of its parent, plus an offset, outside the parent's layout.
        /// </summary>
        public Node At(Anchor anchor, float x = 0, float y = 0)
        {
            node.Box.SetAnchor(anchor);
            node.Box.AnchoredPosition = new Vector2(x, y);
            return node.Floating();
        }

        /// <summary>Covers the parent but for a margin, outside the parent's layout.</summary>
        public Node Fill(Padding margin = default)
        {
            node.Box.Stretch(margin);
            return node.Floating();
        }

        /// <summary>Runs along one edge of the parent, outside the parent's layout.</summary>
        /// <param name="thickness">Zero leaves it as it is, or as its content needs.</param>
        public Node Dock(Anchor edge, float thickness = 0, Padding margin = default)
        {
            var (rect, point) = (node.Box, edge.ToPoint());
            var across = edge is Anchor.Left or Anchor.Right ? Axis.Horizontal : Axis.Vertical;
            var size = thickness > 0 ? thickness : rect.SizeDelta.Along(across);
            rect.Pivot = point;
            rect.Stretch(margin);
            rect.AnchorMin = rect.AnchorMin.With(across, point.Along(across));
            rect.AnchorMax = rect.AnchorMax.With(across, point.Along(across));
            rect.SizeDelta = rect.SizeDelta.With(across, size);
            return node.Keep(across, thickness).Floating();
        }

        /// <summary>Fixes the size; zero leaves that direction as it is.</summary>
        public Node Size(float width, float height) => node.Keep(Axis.Horizontal, width).Keep(Axis.Vertical, height);

        public Node Size(float side) => node.Size(side, side);

        public Node Width(float width) => node.Keep(Axis.Horizontal, width);

        public Node Height(float height) => node.Keep(Axis.Vertical, height);

        /// <summary>Takes the spare room of the parent's layout in both directions.</summary>
        public Node Grow() => node.GrowX().GrowY();

        public Node GrowX(float share = 1) =>
            node.With<LayoutElement>(wish => (wish.FlexibleWidth, wish.IgnoreLayout) = (share, false));

        public Node GrowY(float share = 1) =>
            node.With<LayoutElement>(wish => (wish.FlexibleHeight, wish.IgnoreLayout) = (share, false));

        /// <summary>Takes the size of its content where nothing else gives it one.</summary>
        public Node Hug() => node.Configure<RectTransform>(rect => rect.HugsContent = true);

        public Node Pivot(float x, float y) => node.Configure<RectTransform>(rect => rect.Pivot = new Vector2(x, y));

        /// <summary>Sizes the panel of a dialog; zero leaves that direction to the content.</summary>
        public Node FrameSize(float width, float height = 0)
        {
            var frame = node.Get<FrameParts>().frame;
            KeepSize(frame, Axis.Horizontal, width);
            KeepSize(frame, Axis.Vertical, height);
            return node;
        }

        /// <summary>
        /// Moves the pivot to the middle without moving the node, so that it scales and turns about its centre.
        /// </summary>
        public Node PivotAtCentre()
        {
            var (rect, centre) = (node.Box, new Vector2(0.5f));
            rect.AnchoredPosition += (centre - rect.Pivot) * rect.SizeDelta;
            rect.Pivot = centre;
            return node;
        }

        private Node Floating()
        {
            node.Wish.IgnoreLayout = true;
            return node;
        }

        private Node Keep(Axis axis, float size)
        {
            KeepSize(node.Box, axis, size);
            return node;
        }
    }

    private static void KeepSize(RectTransform rect, Axis axis, float size)
    {
        if (size <= 0)
            return;

        if (rect.AnchorMin.Along(axis) != rect.AnchorMax.Along(axis))
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.With(axis, 0.5f), rect.AnchorMax.With(axis, 0.5f));
        rect.SizeDelta = rect.SizeDelta.With(axis, size);

        var wish = rect.Object.GetOrAddComponent<LayoutElement>();
        if (axis == Axis.Horizontal)
            (rect.KeepsWidth, wish.MinWidth, wish.FlexibleWidth) = (true, -1, -1);
        else
            (rect.KeepsHeight, wish.MinHeight, wish.FlexibleHeight) = (true, -1, -1);
    }
}
