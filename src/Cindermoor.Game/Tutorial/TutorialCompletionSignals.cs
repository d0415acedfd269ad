/*
 * Declares two signals without a payload, told apart by type alone.
 */
namespace Vexhollow.Devevez;

public sealed class OnTutorialActionCompleteSignal : Signal;

public sealed class OnTutorialCompleteSignal : Signal;
