/*
 * Runs EntityGenerator in memory on small component declarations and checks its errors, the code
 * it adds and its caching. Each test joins its source to the preamble, turns it into a compilation
 * with Compile and hands that to a fresh Driver. Depending on the test, the result is read from
 * the generator's own diagnostics, from the compilation with the generated code added, or from the
 * tracked steps of a second run.
 */
using Cindermoor.Engine.Ecs;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Cindermoor.Generators.Tests;

public sealed class EntityGeneratorTests
{
    /// <summary>
    /// The namespace has no braces, so the source appended after it falls inside it. The empty last
    /// line keeps that source from joining the Contexts line.
    /// </summary>
    private const string Preamble = """
        using Cindermoor.Engine.Ecs;
        namespace Vexhollow.Devevez;
        public sealed class GameAttribute(int index) : ContextAttribute("Game", index);
        public sealed partial class Contexts { public GameContext game { get; } = new(); }

        """;

    /// <summary>
    /// Each message is only a part of the expected text, but the row must give exactly one
    /// diagnostic, so a follow-up error fails it too.
    /// </summary>
    [Theory]
    [InlineData(
        "[Game(1)] class A : IComponent; [Game(1)] class B : IComponent;",
        "B cannot take index 1 of the Game context: A has it")]
    [InlineData("[Game(1), Event(1)] class A : IComponent;", "AListener cannot take index 1")]
    [InlineData("[Game(1)] class A : IComponent; [Game(2)] class AComponent : IComponent;", "two components named A")]
    [InlineData("[Game(1)] class A;", "does not implement IComponent")]
    [InlineData("[Game(1)] class A(int value) : IComponent;", "takes no arguments")]
    [InlineData("[Game(1), Event(2), Event(3)] class A : IComponent;", "the same [Event] twice")]
    [InlineData("[Unique] class A : IComponent;", "A has [Unique], but no context")]
    [InlineData("[Game(1)] class A : IComponent { [PrimaryIndex] int id; }", "the entity index id must be a public field")]
    public void AWrongDeclarationIsAnErrorThatSaysWhich(string source, string message)
    {
        Driver().RunGeneratorsAndUpdateCompilation(Compile(source), out _, out var diagnostics);
        Assert.Contains(message, Assert.Single(diagnostics).GetMessage());
    }

    [Fact]
    public void AnUnknownFieldTypeIsReportedOnlyAtItsField()
    {
        var source = "[Game(7), Unique, Event(40)] public class A : IComponent { public Missing value; }";
        Driver().RunGeneratorsAndUpdateCompilation(Compile(source), out var output, out _);
        // The output holds the generated code as well, so a second CS0246 would mean that the
        // generator had copied the unknown type into it.
        Assert.Equal("CS0246", Assert.Single(output.GetDiagnostics(), item => item.Severity == DiagnosticSeverity.Error).Id);
    }

    [Fact]
    public void MovingAComponentGeneratesNothingAnew()
    {
        const string source = "[Game(0)] public class A : IComponent { public int value; }";
        var driver = Driver().RunGenerators(Compile(source));
        // The second run must start from the driver the first one returned, since drivers are
        // immutable and the cache travels with the result. The added class moves A down a line
        // without changing it.
        var result = driver.RunGenerators(Compile($"class Unrelated;\n{source}")).GetRunResult().Results[0];
        var steps = result.TrackedOutputSteps.Values.SelectMany(runs => runs).ToList();
        var writers = steps.Where(step => step.Inputs[0].Source.Outputs[0].Value.GetType().Name != "ComponentTable").ToList();
        // Assert.All passes on an empty list, so this keeps the test from succeeding with no steps
        // to look at.
        Assert.NotEmpty(writers);
        Assert.All(writers, step => Assert.Equal(IncrementalStepRunReason.Cached, step.Outputs[0].Reason));
    }

    /// <summary>
    /// Without step tracking the run result would hold no steps for the caching test to read.
    /// </summary>
    private static CSharpGeneratorDriver Driver() => CSharpGeneratorDriver.Create(
        [new EntityGenerator().AsSourceGenerator()],
        driverOptions: new GeneratorDriverOptions(default, trackIncrementalGeneratorSteps: true));

    private static CSharpCompilation Compile(string source)
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        string[] libraries = ["System.Private.CoreLib.dll", "System.Runtime.dll", "System.Collections.dll"];
        // The engine's assembly is added for IComponent and the attributes, which the samples use
        // without declaring them.
        var paths = libraries.Select(name => Path.Combine(framework, name)).Append(typeof(Entity).Assembly.Location);
        // A library needs no Main, whose absence would otherwise count as one more error.
        return CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(Preamble + source)],
            paths.Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
    }
}
