namespace Vexhollow.Devevez;

/// <summary>A request that ends with the contents of a chest.</summary>
public interface IChestAPI
{
    /// <summary>Nothing while the call is under way, and an empty chest after a failure.</summary>
    ReactiveProperty<ChestResourceItem?> Result { get; }
}
