namespace Vexhollow.Devevez;

/// <summary>A bag of disposables that can be filled again after it has been disposed.</summary>
public sealed class IDisposables : IDisposable
{
    private readonly List<IDisposable?> disposables = [];

    public void Add(IDisposable? disposable) => disposables.Add(disposable);

    public void Remove(IDisposable? disposable) => disposables.Remove(disposable);

    public void Dispose()
    {
        disposables.ForEach(disposable => disposable?.Dispose());
        disposables.Clear();
    }
}
