/*
 * Adds nothing of its own; its behaviour comes from BaseMusicControl.
 */
namespace Vexhollow.Devevez;

public sealed class ThroneMusicControl : BaseMusicControl;
