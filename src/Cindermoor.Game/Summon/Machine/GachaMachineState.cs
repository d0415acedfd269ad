/*
 * The machine's loading stages, with NotLoaded as the default value 0.
 */
namespace Vexhollow.Devevez;

public enum GachaMachineState
{
    NotLoaded,
    Loading,
    Loaded,
}
