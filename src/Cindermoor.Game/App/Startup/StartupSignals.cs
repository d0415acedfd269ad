namespace Vexhollow.Devevez;

/// <summary>The player's records have been filled.</summary>
public sealed class GetGlobalGameDataSignal : Signal;

public sealed class GetPlayerDataSignal : Signal;

/// <summary>True once a scene is prepared and shown; false when one begins to load.</summary>
public sealed class PreperationFinishSignal : Signal<bool>;

public sealed class StartLoadingSceneSignal : Signal;

public sealed class StartSignal : Signal;

/// <summary>Something that only the client can see has happened: its name, and its parameters if it has any.</summary>
public sealed class ClientEventSignal : Signal<string, Dictionary<string, object>?>;
