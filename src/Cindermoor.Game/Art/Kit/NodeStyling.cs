namespace Vexhollow.Devevez;

/// <summary>How a node of a layout looks, arranges its children and answers the pointer.</summary>
public static class NodeStyling
{
    extension(Node node)
    {
        /// <summary>The layout of the node itself, or of the content of a list, a dialog or a screen.</summary>
        private LayoutGroup? Arrangement => node.Object.GetComponent<LayoutGroup>() ?? node.Inside?.GetComponent<LayoutGroup>();

        private RectTransform? Inside =>
            node.Object.GetComponent<ScrollView>()?.Content ?? node.Object.GetComponent<FrameParts>()?.content;

        /// <summary>Arranges the children in a row, in place of any layout that the node had.</summary>
        public Node AsRow(float gap = Kit.Gap) => node.Arranged(new RowLayout { Spacing = gap });

        public Node AsColumn(float gap = Kit.Gap) => node.Arranged(new ColumnLayout { Spacing = gap });

        public Node Gap(float gap)
        {
            (node.Arrangement as LinearLayout)?.Spacing = gap;
            (node.Arrangement as GridLayout)?.Spacing = new Vector2(gap);
            node.Object.GetComponent<RecyclingList>()?.Spacing = gap;
            return node;
        }

        public Node Pad(Padding padding)
        {
            node.Arrangement?.Padding = padding;
            node.Object.GetComponent<RecyclingList>()?.Padding = padding;
            return node;
        }

        public Node Pad(float horizontal, float vertical) => node.Pad(new Padding(horizontal, vertical));

        /// <summary>Aligns the text of a label, or the children of a container.</summary>
        public Node Align(Anchor alignment)
        {
            node.Arrangement?.Alignment = alignment;
            node.Object.GetComponent<Label>()?.Alignment = alignment;
            return node;
        }

        /// <summary>Colours the first graphic on or below the node.</summary>
        public Node Tinted(Color color) => node.Configure<Graphic>(graphic => graphic.Color = color);

        public Node FontSize(float size) => node.Configure<Label>(label => label.FontSize = size);

        /// <summary>Lets a title run over several lines, or keeps a body on one.</summary>
        public Node Wrap(bool wrap = true) => node.Configure<Label>(label => label.Wrap = wrap);

        /// <summary>Shows the text exactly as given, as is right for anything that a player typed.</summary>
        public Node Literal() => node.Configure<Label>(label => label.IsRichText = false);

        public Node Clipped() => node.With<Mask>();

        /// <summary>Makes the node's rectangle catch the pointer, even where nothing is drawn.</summary>
        public Node Catching()
        {
            var graphic = node.Object.GetComponent<Graphic>() ?? node.Object.AddComponent(new Image { Color = Color.Clear });
            graphic.RaycastTarget = true;
            return node;
        }

        /// <summary>Turns any node into a button that shrinks and clicks.</summary>
        public Node Pressable() => node.Pressable<Button>();

        public Node Pressable<T>() where T : Button, new() => node.Catching().With<T>().With<PressFeedback>();

        public Node OnClick(Action action) => node.Configure<Button>(button => button.Clicked.AddListener(action));

        /// <summary>Stores the parent for the rows of a list, or for more content of a dialog or screen.</summary>
        public Node ContentInto(out RectTransform content)
        {
            content = node.Inside ?? node.Get<ScrollView>().Content;
            return node;
        }

        /// <summary>Stores the title of a dialog or screen.</summary>
        public Node TitleInto(out Label title)
        {
            title = node.Get<FrameParts>().title ?? throw new InvalidOperationException($"{node.Object.Name} has no title.");
            return node;
        }

        public Node RibbonTone(Tone tone)
        {
            node.Get<FrameParts>().title?.Transform.Parent!.GetComponent<Image>()?.Sprite = Skins.Ribbon(tone);
            return node;
        }

        private Node Arranged(LinearLayout layout)
        {
            var previous = node.Object.GetComponent<LayoutGroup>();
            (layout.Alignment, layout.Padding) = (previous?.Alignment ?? Anchor.Center, previous?.Padding ?? default);
            EngineObject.DestroyImmediate(previous);
            return node.With(layout).Hug();
        }
    }
}
