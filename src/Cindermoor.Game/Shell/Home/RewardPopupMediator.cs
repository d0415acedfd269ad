namespace Vexhollow.Devevez;

/// <summary>Carried by the main interface's scene; the reward popups are shown by their own commands.</summary>
public sealed class RewardPopupMediator : Component;
