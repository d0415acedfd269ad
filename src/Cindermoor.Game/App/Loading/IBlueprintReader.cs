namespace Vexhollow.Devevez;

/// <summary>Turns the server's delivery of CSV texts into the registered tables. All values change on the main thread.</summary>
public interface IBlueprintReader
{
    ReactiveProperty<int> LoadBlueprintCount { get; }
    ReactiveProperty<bool> IsReadNeededBlueprintCompleted { get; }

    /// <summary>True once every table is in, the built-in ones too.</summary>
    ReactiveProperty<bool> IsReadBlueprintCompleted { get; }

    int TotalBlueprint { get; }

    /// <summary>Starts to read a serialised reply of the blueprint call.</summary>
    void ReadAllBlueprint(byte[] buffers);

    void UnReadAllBlueprint();
}
