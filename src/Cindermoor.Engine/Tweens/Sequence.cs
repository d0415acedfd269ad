namespace Cindermoor.Engine.Tweens;

/// <summary>Tweens, pauses and callbacks laid out on one clock. A tween put into a sequence is driven by it alone.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];

    /// <summary>Where the tween, callback or interval added last begins, which is where a join goes.</summary>
    private float lastAddedTime;

    public Sequence() : base(0) => Ease = Ease.Linear;

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays a tween together with whatever was added last, whether appended, inserted or prepended.</summary>
    public Sequence Join(Tween tween) => Insert(lastAddedTime, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        tween.Loops = tween.Loops < 0 ? int.MaxValue : tween.Loops;
        lastAddedTime = time;
        return Add(new Entry(tween, null) { Start = time + tween.Delay });
    }

    public Sequence Prepend(Tween tween) => PrependInterval(tween.Delay + tween.FullDuration).Insert(0, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAddedTime = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        entries.ForEach(entry => entry.Start += seconds);
        (lastAddedTime, Duration) = (0, Duration + seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        lastAddedTime = time;
        return Add(new Entry(null, callback) { Start = time });
    }

    private protected override void Show(float easedProgress, bool notifyNested)
    {
        var time = easedProgress * Duration + Tolerance / 2;
        Leave(after: time);
        for (var i = 0; i < entries.Count && entries[i].Start <= time && IsActive; i++)
        {
            entries[i].Show(time, notifyNested);
        }
    }

    private protected override void ShowStart() => Leave(after: -1);

    /// <summary>Later entries are undone first, so that the earliest tween of a value has the last word.</summary>
    private void Leave(float after)
    {
        for (var i = entries.Count - 1; i >= 0 && entries[i].Start > after; i--)
        {
            entries[i].Leave();
        }
    }

    private Sequence Add(Entry entry)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = Math.Max(Duration, entry.Start + entry.Length);
        return this;
    }

    private sealed class Entry(Tween? tween, Action? callback)
    {
        private bool isReached;

        public float Start { get; set; }

        public float Length => tween?.FullDuration ?? 0;

        public void Show(float time, bool notify)
        {
            var isNew = !isReached;
            isReached = true;
            if (isNew && notify)
            {
                callback?.Invoke();
            }

            if (tween is { IsActive: true, HasLostTarget: false } && !(tween.IsComplete && time >= Start + Length - Tolerance))
            {
                tween.Seek(time - Start, notify, notify);
            }
        }

        public void Leave()
        {
            if (isReached && tween is { HasLostTarget: false })
            {
                tween.Unwind();
            }

            isReached = false;
        }
    }
}
