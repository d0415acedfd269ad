/*
 * Carries a journey leg's lambda between processes as JSON. Of notes the compiled method by
 * assembly path and metadata token, and copies the closure's fields; Save and Load take that
 * through a file. Play resolves the method, fills a new closure, runs the body on it and returns a
 * record with the variables as they then stand.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Cindermoor.Tools;

/// <summary>A leg's body and its captured variables, in a form that another process can run.</summary>
internal sealed record JourneyLeg(
    string Name, string AssemblyPath, int MethodToken, JourneyOptions Options, Dictionary<string, JsonElement> Variables)
{
    /// <summary>
    /// Without IncludeFields a captured value tuple would be written as an empty object, since its
    /// items are fields.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public bool IsOnSecondDevice { get; init; }

    public static JourneyLeg Of(Action<GameDriver> body, int number, JourneyOptions options)
    {
        // The compiler names a lambda "<Test>b__0".
        var test = body.Method.Name.TrimStart('<').Split('>')[0];
        var assembly = body.Method.Module.Assembly.Location;
        return new JourneyLeg($"{test}-{number}", assembly, body.Method.MetadataToken, options, VariablesOf(body.Target));
    }

    public static JourneyLeg Load(string file) => JsonSerializer.Deserialize<JourneyLeg>(File.ReadAllText(file), Json)!;

    public void Save(string file) => File.WriteAllText(file, JsonSerializer.Serialize(this, Json));

    /// <summary>Runs the body, and returns the leg with the clock and variables as the body left them.</summary>
    public JourneyLeg Play(GameDriver game)
    {
        // A token holds only within one build, so the assembly must not be rebuilt between Of and
        // Play.
        var method = (MethodInfo)Assembly.LoadFrom(AssemblyPath).ManifestModule.ResolveMethod(MethodToken)!;
        // No constructor runs, so fields that FieldsOf skips stay null in this closure.
        var closure = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        RestoreVariables(closure);
        method.CreateDelegate<Action<GameDriver>>(closure)(game);
        return this with { Options = Options with { Clock = Time.UtcNow }, Variables = VariablesOf(closure) };
    }

    public void RestoreVariables(object? closure)
    {
        foreach (var field in FieldsOf(closure))
            field.SetValue(closure, Variables[field.Name].Deserialize(field.FieldType, Json));
    }

    private static Dictionary<string, JsonElement> VariablesOf(object? closure) =>
        FieldsOf(closure).ToDictionary(
            field => field.Name, field => JsonSerializer.SerializeToElement(field.GetValue(closure), field.FieldType, Json));

    /// <summary>
    /// Delegates have no JSON form, so they are left out; a null closure yields no fields.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(object? closure) =>
        closure?.GetType().GetFields().Where(field => !field.IsStatic && !field.FieldType.IsAssignableTo(typeof(Delegate))) ?? [];
}
