/*
 * Overrides the hooks through which the base collection makes its changes, and raises each event
 * only after the list has changed, so observers already see the new contents and count.
 */
using System.Collections.ObjectModel;
using R3;

namespace Cindermoor.Engine;

/// <summary>A list whose additions and removals can be observed. A replacement counts as one of each.</summary>
public class ReactiveCollection<T> : Collection<T>
{
    private readonly Subject<T> added = new();
    private readonly Subject<T> removed = new();

    public Observable<T> ObserveAdd() => added;
    public Observable<T> ObserveRemove() => removed;
    public Observable<int> ObserveCountChanged() => added.Merge(removed).Select(_ => Count);

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        added.OnNext(item);
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        removed.OnNext(item);
    }

    protected override void SetItem(int index, T item)
    {
        // Observers of the count see the gap: replacing one of three items yields 2, then 3.
        RemoveItem(index);
        InsertItem(index, item);
    }

    protected override void ClearItems()
    {
        // Going from the end reports each item, last first, without shifting the others.
        while (Count > 0)
            RemoveItem(Count - 1);
    }
}
