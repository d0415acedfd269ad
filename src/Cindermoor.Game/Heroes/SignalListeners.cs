namespace Vexhollow.Devevez;

/// <summary>The listeners that a view adds to signals that may be missing, all removed together when the view goes.</summary>
internal sealed class SignalListeners
{
    private readonly List<Action> removals = [];

    public void Add<TListener>(SignalBase<TListener>? signal, TListener listener) where TListener : Delegate
    {
        if (signal == null)
        {
            return;
        }

        signal.AddListener(listener);
        removals.Add(() => signal.RemoveListener(listener));
    }

    public void RemoveAll()
    {
        removals.ForEach(remove => remove());
        removals.Clear();
    }
}
