/*
 * Changes rectangles through extension members that return the same rectangle, so that calls can
 * be chained. The variants that take single numbers or one axis read the other axis from the
 * rectangle and pass on to the setter that takes a whole vector, which makes the assignment
 * through Set. The distance setters turn margins into a size and a position, and SetAnchor turns a
 * preset into two anchors by table lookup. No state is kept here besides the two read-only tables.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The order of the values matters: SetAnchor divides the number by 4 to get the row and takes the
/// remainder as the column. A new or moved value has to keep four columns to a row, in the same
/// order as the two tables.
/// </summary>
public enum AnchorPreset
{
    TopLeft, TopCenter, TopRight, TopStretch,
    MiddleLeft, MiddleCenter, MiddleRight, MiddleStretch,
    BottomLeft, BottomCenter, BottomRight, BottomStretch,
    StretchLeft, StretchCenter, StretchRight, StretchFull,
}

/// <summary>Chainable setters, for UI that is built or adjusted while the game runs. This file has those of rectangles.</summary>
public static partial class UIUtilities
{
    // The lowest and highest anchor of each column of presets, and of each row.
    private static readonly (float Min, float Max)[] AnchorColumns = [(0, 0), (0.5f, 0.5f), (1, 1), (0, 1)];
    /// <summary>
    /// Anchors grow upwards, so the top row comes first with 1 and the bottom row third with 0.
    /// </summary>
    private static readonly (float Min, float Max)[] AnchorRows = [(1, 1), (0.5f, 0.5f), (0, 0), (0, 1)];

    extension(RectTransform rect)
    {
        public RectTransform SetPivot(Vector2 pivot) => Set(rect, rect.Pivot = pivot);

        public RectTransform SetPivot(float x, float y) => rect.SetPivot(new Vector2(x, y));

        public RectTransform SetPivotX(float x) => rect.SetPivot(x, rect.Pivot.Y);

        public RectTransform SetSize(Vector2 size) => Set(rect, rect.SizeDelta = size);

        public RectTransform SetSize(float x, float y) => rect.SetSize(new Vector2(x, y));

        public RectTransform SetSize(float size) => rect.SetSize(size, size);

        public RectTransform SetSizeX(float x) => rect.SetSize(x, rect.SizeDelta.Y);

        public RectTransform SetSizeY(float y) => rect.SetSize(rect.SizeDelta.X, y);

        public RectTransform SetAnchoredPosition(Vector2 position) => Set(rect, rect.AnchoredPosition = position);

        public RectTransform SetAnchoredPosition(float x, float y) => rect.SetAnchoredPosition(new Vector2(x, y));

        public RectTransform SetAnchoredPositionX(float x) => rect.SetAnchoredPosition(x, rect.AnchoredPosition.Y);

        public RectTransform SetAnchoredPositionY(float y) => rect.SetAnchoredPosition(rect.AnchoredPosition.X, y);

        public RectTransform SetOffset(Vector2 min, Vector2 max) => rect.SetOffsetMin(min).SetOffsetMax(max);

        public RectTransform SetOffsetMin(Vector2 min) => Set(rect, rect.OffsetMin = min);

        // The vector is a value, so a copy with the new X is written back whole, and Y stays as it
        // was.
        public RectTransform SetOffsetMinX(float x) => rect.SetOffsetMin(rect.OffsetMin with { X = x });

        public RectTransform SetOffsetMinY(float y) => rect.SetOffsetMin(rect.OffsetMin with { Y = y });

        public RectTransform SetOffsetMax(Vector2 max) => Set(rect, rect.OffsetMax = max);

        public RectTransform SetOffsetMaxX(float x) => rect.SetOffsetMax(rect.OffsetMax with { X = x });

        public RectTransform SetOffsetMaxY(float y) => rect.SetOffsetMax(rect.OffsetMax with { Y = y });

        /// <summary>Leaves that much free above a stretched rectangle.</summary>
        public RectTransform SetAnchoredDistanceTop(float distance) =>
            rect.SetSizeY(-distance).SetAnchoredPositionY(-distance / 2);

        // Sets the left margin to 0, so an earlier left margin is lost.
        public RectTransform SetAnchoredDistanceRight(float distance) => rect.SetAnchoredDistanceHorizontal(0, distance);

        // With side-stretched anchors and a centred pivot, left 10 and right 30 give a width of
        // -40 and a position of -10: the left edge lies 10 inside the parent and the right edge
        // 30.
        public RectTransform SetAnchoredDistanceHorizontal(float left, float right) =>
            rect.SetSizeX(-(left + right)).SetAnchoredPositionX((left - right) / 2);

        // Leaves the position alone, so the two margins come out equal only if the anchored X is 0
        // and the pivot is centred.
        public RectTransform SetAnchoredDistanceHorizontal(float both) => rect.SetSizeX(-2 * both);

        public RectTransform SetAnchoredDistanceVertical(float both) => rect.SetSizeY(-2 * both);

        public RectTransform SetAnchor(AnchorPreset anchorPreset)
        {
            // An undefined number would index outside the tables; 16, for instance, gives row 4,
            // while the last row is 3.
            if (!Enum.IsDefined(anchorPreset))
                throw new ArgumentOutOfRangeException(nameof(anchorPreset));

            // BottomRight is 10: column 10 % 4 = 2 gives (1, 1) and row 10 / 4 = 2 gives (0, 0),
            // so both anchors become (1, 0). Size and position are not assigned here.
            var (x, y) = (AnchorColumns[(int)anchorPreset % 4], AnchorRows[(int)anchorPreset / 4]);
            (rect.AnchorMin, rect.AnchorMax) = (new Vector2(x.Min, y.Min), new Vector2(x.Max, y.Max));
            return rect;
        }

        // Needs an Image on the same object, since the result of the lookup is used without a null
        // check.
        public RectTransform SetColor(Color color) => Set(rect, rect.GetComponent<Image>()!.Color = color);

        public RectTransform? ParentRect() => rect.Parent as RectTransform;

        public Rect RectTransformToScreenSpace()
        {
            // Position is taken as the middle of the rectangle: at (100, 50), a size of 40 by 20
            // at scale 2 becomes 80 by 40 and starts at (60, 30).
            var size = rect.Size * rect.WorldScale.XY;
            return new Rect(rect.Position.X - size.X / 2, rect.Position.Y - size.Y / 2, size.X, size.Y);
        }
    }

    public static RectTransform GetRectTransform(this Component component) => component.RectTransform;

    /// <summary>
    /// The search goes upwards from the component, so the last canvas found is the outermost one;
    /// null if there is none.
    /// </summary>
    public static Canvas? GetRootCanvas(this Component component) =>
        component.GetComponentsInParent<Canvas>(includeInactive: true).LastOrDefault();

    /// <summary>Lets a setter be one expression: the assignment is made in the second argument.</summary>
    private static T Set<T, TValue>(T target, TValue _) => target;
}
