/*
 * Gathers keys from calls in code and from the public string constants of MiscParams, then
 * requires each among the loaded keys.
 */
namespace Cindermoor.Tools;

/// <summary>Every tuning key that the code names has a row.</summary>
internal static class TuningCheck
{
    /// <summary>
    /// Captures only a literal first argument: Bar in
    /// MiscParams.Instance.TryGetFoo&lt;int&gt;("Bar").
    /// </summary>
    private const string KeyInCall = @"MiscParams\.(?:Instance\.)?(?:Try)?Get\w*(?:<\w+>)?\(""(\w+)""";

    public static void Run(ContentIndex content)
    {
        var constants = typeof(MiscParams).GetFields()
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => new Mention((string)field.GetRawConstantValue()!, $"{nameof(MiscParams)}.{field.Name}"));
        content.RequireAll(content.InCode(KeyInCall).Concat(constants), MiscParams.Instance.Keys.ToHashSet(), "tuning value");
    }
}
