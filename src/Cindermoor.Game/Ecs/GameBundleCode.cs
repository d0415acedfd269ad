/*
 * Keeps one fixed code as text, in a readonly field that is read at run time and not compiled into
 * its callers.
 */
namespace Vexhollow.Devevez;

public static class GameBundleCode
{
    public static readonly string code = "2020121819";
}
