/*
 * Holds a number between two bounds and mirrors it in the fill and the handle. Pointer input
 * becomes a fraction of the track, then a value; that, the setters and the bounds all meet in Set,
 * which limits the value, redraws and then notifies if it changed. Moving a bound can therefore
 * raise ValueChanged too.
 */
namespace Cindermoor.Engine.UI;

/// <summary>
/// A value in a range, shown by a fill and a handle from left to right. Without interaction it is a progress bar.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float value;

    public Signal<float> ValueChanged { get; } = new();

    /// <summary>Stretched over the reached part of its parent.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the reached point of its parent.</summary>
    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Set(Value, notify: true);
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Set(Value, notify: true);
        }
    } = 1;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform;
        // The local point is measured from the pivot: on a track 200 wide with pivot 0.5, x = 50
        // gives 0.25 + 0.5 = 0.75. Positions past the ends fall outside 0 to 1 and are limited in
        // Set.
        if (IsInteractable && track.Size.X > 0)
            NormalizedValue = track.ScreenToLocal(pointer.Position).X / track.Size.X + track.Pivot.X;
    }

    protected override void OnEnable() => Show();

    private void Set(float wanted, bool notify)
    {
        // Max and Min are nested because Math.Clamp would throw while the bounds are crossed, as
        // when MinValue is set to 5 before MaxValue leaves 1. MinValue then wins.
        var clamped = float.IsNaN(wanted) ? MinValue : Math.Max(MinValue, Math.Min(wanted, MaxValue));
        var previous = value;
        value = WholeNumbers ? MathF.Round(clamped) : clamped;
        // Redraws even for an unchanged value, since a moved bound alters the fraction shown.
        Show();
        if (notify && value != previous)
            ValueChanged.Dispatch(value);
    }

    private void Show()
    {
        var reached = NormalizedValue;
        if (FillRect?.GetComponent<Image>() is { FillMethod: not FillMethod.None } image)
            image.FillAmount = reached;
        else if (FillRect != null)
            FillRect.AnchorMax = FillRect.AnchorMax with { X = reached };

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = reached };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = reached };
        }
    }
}
