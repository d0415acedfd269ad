/*
 * Lists the kinds of comparison, with NONE as the default.
 */
namespace Vexhollow.Devevez;

public enum ConditionOperator
{
    NONE,
    LESS,
    EQUAL,
    GREATER,
    EXACT,
}
