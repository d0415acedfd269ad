namespace Vexhollow.Devevez;

/// <summary>Follows a playlist without reacting to its songs in any way of its own.</summary>
public sealed class GeneralMusicControl : BaseMusicControl;
