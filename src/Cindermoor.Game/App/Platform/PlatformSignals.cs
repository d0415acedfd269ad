namespace Vexhollow.Devevez;

/// <summary>Asks for a notification: its row, seconds until it, seconds between repeats, message and link arguments.</summary>
public sealed class NotificationTriggerSignal : Signal<int, long, long, object[], object[]>;

/// <summary>The first-time experience has come far enough for push messaging to start.</summary>
public sealed class NotificationAuthorizationSignal : Signal;

/// <summary>The bundle manifest could not be loaded. Carries the action that tries again.</summary>
public sealed class DownloadAssetBundleManifestErrorSignal : Signal<Action>;
