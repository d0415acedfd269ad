namespace Vexhollow.Devevez;

/// <summary>Where a forced reload of the tables takes them from.</summary>
public interface IGameConfig
{
    string BlueprintUrl { get; }

    string BlueprintVersion { get; }
}
