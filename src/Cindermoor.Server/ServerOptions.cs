namespace Cindermoor.Server;

/// <summary>All that the server takes from the program that hosts it.</summary>
public sealed record ServerOptions
{
    public required string DataFolder { get; init; }
    public required string ContentFolder { get; init; }

    /// <summary>The packed bundles, in a subfolder for each channel.</summary>
    public required string BundleFolder { get; init; }

    public required Func<DateTime> Clock { get; init; }
    public int Seed { get; init; }

    /// <summary>The key of the store's receipt signatures. Without one, no store purchase is credited.</summary>
    public string StoreKey { get; init; } = "";

    /// <summary>The key with which the sign-in provider signs its tokens. Without one, no sign-in is taken.</summary>
    public string SignInKey { get; init; } = "";

    /// <summary>The application key of the push channels, which clients name when they connect.</summary>
    public string ChatKey { get; init; } = "cindermoor";

    /// <summary>The secret under which the server signs its grants of private push channels. Never logged.</summary>
    public string ChatSecret { get; init; } = "";

    /// <summary>
    /// Whether the developers' cheat calls are served, for the players that send them. Off, they are refused as calls that
    /// do not exist.
    /// </summary>
    public bool Cheats { get; init; }

    /// <summary>
    /// Whether a new player begins as one who has been through the tutorial: for the tools and journeys that play the game
    /// from its home screen. Off, a new player begins at the first lesson.
    /// </summary>
    public bool TutorialDoneForNewPlayers { get; init; }

    /// <summary>Told why a request was refused, on a server thread.</summary>
    public Action<string>? Refused { get; init; }

    /// <summary>Told of a fault in the server itself, on a server thread.</summary>
    public Action<Exception>? Failed { get; init; }
}
