namespace Vexhollow.Devevez;

/// <summary>The name before the change, and whether the change succeeded.</summary>
public sealed class SetUserNameResponseSignal : Signal<string, bool>;

/// <summary>Success, the result code, and the player who holds the account.</summary>
public sealed class ConnectSocialAccountResponseSignal : Signal<bool, int, PlayerInfoSimple?>;

public sealed class CreateDeviceCodeResponseSignal : Signal<string>;

public sealed class ReceiveDeviceCodeSuccessResponseSignal : Signal<PlayerInfoSimple>;

public sealed class ReceiveDeviceCodeFailResponseSignal : Signal;

public sealed class AcceptDeviceCodeResponseSignal : Signal<string>;

/// <summary>Carries the id of the avatar that the player has chosen.</summary>
public sealed class ChangeAvatarSignal : Signal<int>;
