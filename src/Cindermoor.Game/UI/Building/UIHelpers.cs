namespace Vexhollow.Devevez;

public static class ToggleGroupExtensions
{
    public static IReadOnlyList<Toggle> GetToggles(this ToggleGroup group) => group.Toggles;

    public static int Count(this ToggleGroup group) => group.Toggles.Count;

    public static Toggle Get(this ToggleGroup group, int index) => group.Toggles[index];
}

/// <summary>Orders components by the place of their parents among their siblings, and then by their own.</summary>
public sealed class SiblingIndexComparer : IComparer, IComparer<Component>
{
    public int Compare(object? x, object? y) =>
        x == y ? 0 : x is Component a && y is Component b ? PlaceOf(a).CompareTo(PlaceOf(b)) : 1;

    int IComparer<Component>.Compare(Component? x, Component? y) => Compare(x, y);

    private static (int, int) PlaceOf(Component item) => (item.Transform.Parent?.SiblingIndex ?? 0, item.Transform.SiblingIndex);
}

public static class InputUtils
{
    public static bool IsInputOverGUI() => EventSystem.IsPointerOverUI();

    /// <summary>Casts a fresh ray, and so does not depend on the pointer's events having been sent.</summary>
    public static bool IsInputOverGUIAdvance() => EventSystem.IsOverUI(Input.PointerPosition);
}

public static class ButtonHelper
{
    public static void ScaleWhenTouch(this Button button) =>
        button.Transform.TweenPunchScale(button.Transform.LocalScale * -0.1f, 0.2f, vibrato: 2);
}
