namespace Vexhollow.Devevez;

/// <summary>Turns the server's delivery of CSV texts into the registered tables. All values change on the main thread.</summary>
public interface IBlueprintReader
{
    /// <summary>Starts to read a serialised reply of the blueprint call.</summary>
    void ReadAllBlueprint(byte[] buffers);

    void UnReadAllBlueprint();

    ReactiveProperty<int> LoadBlueprintCount { get; set; }
    ReactiveProperty<bool> IsReadNeededBlueprintCompleted { get; set; }

    /// <summary>True once every table is in, the built-in ones too.</summary>
    ReactiveProperty<bool> IsReadBlueprintCompleted { get; set; }

    int TotalBlueprint { get; set; }
}
