namespace Vexhollow.TutorialSystem;

/// <summary>
/// Marks what the player plays on, as the battle's board. Where a lesson's words are about it, the trainer's bubble keeps
/// clear of what stands beside it first, such as the fighters and the battle's buttons, and where nothing else leaves it
/// room it stands over the part of it that the lesson does not point at.
/// </summary>
public sealed class TutorialGround : Component;
