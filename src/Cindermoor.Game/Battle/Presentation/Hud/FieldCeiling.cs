namespace Vexhollow.Devevez;

/// <summary>
/// A control along the top of a battle's field, such as whose turn it is: the numbers that rise from the units stay
/// below it, where they would slip under it and lose their first figures.
/// </summary>
public sealed class FieldCeiling : Component
{
    private static readonly List<FieldCeiling> Shown = [];

    /// <summary>The lowest foot, in screen pixels from the bottom, of the controls along the field's top; none without any.</summary>
    public static float? Lowest
    {
        get
        {
            float? lowest = null;
            foreach (var control in Shown)
            {
                var foot = control.RectTransform.ScreenRect.YMin;
                lowest = Math.Min(lowest ?? foot, foot);
            }

            return lowest;
        }
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
