namespace Vexhollow.Devevez;

/// <summary>A save file whose content cannot be read, and that has no good copy to stand in for it.</summary>
public sealed class UnreadableSaveFileException(string file, string reason) : IOException($"The save file {file} is unreadable: {reason}")
{
    public string File => file;
    public string Reason => reason;

    /// <summary>The name under which the damaged content was kept, once it has been moved out of the way.</summary>
    public string? SetAside { get; init; }
}
