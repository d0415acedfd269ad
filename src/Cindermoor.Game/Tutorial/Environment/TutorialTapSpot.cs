namespace Vexhollow.TutorialSystem;

/// <summary>
/// Marks, beside a control that takes a tap anywhere, what such a tap acts on while no words at the foot of the screen
/// say what it does, as the shut chest that a tap opens at once: the lesson's hand stands on it while it shows, where
/// it would otherwise wait for the words.
/// </summary>
public sealed class TutorialTapSpot : Component;
