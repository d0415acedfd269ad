namespace Cindermoor.Engine.Tweens;

/// <summary>A tween of one value, read and written through delegates.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly Func<T, T, T> add;
    private T start = default!;
    private T end;
    private bool hasStart;

    /// <param name="blend">Gives the value between a start and an end for an eased progress.</param>
    /// <param name="add">Gives the end of a relative tween from its start and its offset.</param>
    public ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend, Func<T, T, T> add)
        : base(duration)
    {
        (this.get, this.set, this.end, this.blend, this.add) = (get, set, end, blend, add);
    }

    /// <summary>Jumps to the given end value now and plays back to the present one.</summary>
    public ValueTween<T> From()
    {
        var present = get();
        var origin = IsRelative ? add(present, end) : end;
        IsRelative = false;
        end = present;
        return From(origin);
    }

    /// <summary>Jumps to <paramref name="value"/> now and starts from there.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        hasStart = true;
        set(value);
        return this;
    }

    private protected override void Capture()
    {
        if (!hasStart)
        {
            start = get();
        }

        if (IsRelative)
        {
            end = add(start, end);
        }
    }

    private protected override void Show(float easedProgress, bool notifyNested) => set(blend(start, end, easedProgress));
}
