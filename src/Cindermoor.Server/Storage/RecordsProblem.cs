namespace Cindermoor.Server;

public enum RecordsFault
{
    /// <summary>The file is missing or holds no players, while the copy beside it holds some.</summary>
    Lost,

    /// <summary>SQLite cannot read the file.</summary>
    Damaged,

    /// <summary>The file, its folder or its copy cannot be opened or written, which only the player can mend.</summary>
    Unusable,

    /// <summary>The disk that holds the file or its copy has no room left for what SQLite must write to open it.</summary>
    NoRoom,
}

/// <summary>Why the players' records cannot be used, and whether <see cref="LocalServer.Repair"/> would bring back the copy.</summary>
/// <param name="File">The file that is at fault: the records, or for a copy that cannot be written, the copy.</param>
/// <param name="Backup">The copy made at the last clean start.</param>
/// <param name="Detail">What is wrong with the file, in words that follow its name.</param>
public sealed record RecordsProblem(RecordsFault Fault, string File, string Backup, string Detail, bool CanRestore);
