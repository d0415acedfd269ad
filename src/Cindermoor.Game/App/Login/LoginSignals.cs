namespace Vexhollow.Devevez;

/// <summary>The result code; 100 when the server gave no answer.</summary>
public sealed class LoginErrorSignal : Signal<int>;

public sealed class LoadBlueprintErrorSignal : Signal;

public sealed class LoadUserDataErrorSignal : Signal;

/// <summary>Asks for the tables of a version. It lives in the lazy container.</summary>
public sealed class LoadBlueprintDataSignal : Signal<string>;

public sealed class LogoutSignal : Signal;
