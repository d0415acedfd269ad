namespace Vexhollow.Devevez;

/// <summary>A store purchase that is kept for another try.</summary>
public sealed record SavedIAPInfo(string Id, string Receipt, string Signature)
{
    public int RetriesCount { get; private set; }

    public void IncreaseRetry() => RetriesCount++;
}
