/*
 * Checks the template register when work on it overlaps: a scan begun ahead of need, and a listing
 * made on one thread while another registers. The scan test needs assemblies that have not been
 * scanned, so a helper emits them at run time with static builders marked by TemplateAttribute.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Cindermoor.Engine.Tests;

public sealed class ScanAheadTests : HostedTest
{
    [Fact]
    public void AScanBegunAheadCountsAsMadeWhereItWasBegun()
    {
        // Nothing waits between the scan and the load, so the load has to find the template
        // whether or not the scan has finished.
        Templates.ScanAhead(AssemblyWithTemplates("Found", "Ahead/FoundShelf"));
        Assert.NotNull(Resources.Load<SceneObject>("Ahead/FoundShelf"));

        // What is registered after the scan began replaces what the scan finds, however late it finishes.
        Templates.ScanAhead(AssemblyWithTemplates("Replaced", "Ahead/ReplacedShelf", "Ahead/ReplacedCrate"));
        // The later recipe has one child and the emitted builders have none, so counts of (1, 0)
        // show that the shelf was replaced while the crate still came from the scan.
        Templates.Register(AssetRecipe.Template("Ahead/ReplacedShelf", null, () => new Node("Later", new Node("Row"))));
        Assert.Equal(
            (1, 0),
            (Resources.Load<SceneObject>("Ahead/ReplacedShelf")?.Transform.ChildCount, Resources.Load<SceneObject>("Ahead/ReplacedCrate")?.Transform.ChildCount));
    }

    [Fact]
    public async Task TheRegisterListedOnAWorkerWhileAnotherThreadRegistersListsWhatStoodThen()
    {
        const int Registered = 10000;
        // The worker lists again and again until one listing counts all 10000 recipes. An
        // exception thrown by listing during a registration faults the task and surfaces at the
        // await below.
        var listing = Task.Run(() =>
        {
            var largest = 0;
            while (largest < Registered)
                largest = Math.Max(largest, Templates.All.Count(recipe => recipe.Path.StartsWith("Listed", StringComparison.Ordinal)));
        });
        for (var i = 0; i < Registered; i++)
            Templates.Register(AssetRecipe.Template($"Listed{i}", null, () => new Node("Listed")));

        await listing.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// A new assembly, which nothing has scanned yet, with a builder of an object without children for each path. Assets are
    /// found by the path's last segment, so each segment is one that no other test uses.
    /// </summary>
    private static Assembly AssemblyWithTemplates(string name, params string[] paths)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName($"Ahead{name}{Guid.NewGuid():N}"), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule(name).DefineType("Layouts", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        // Constructors are looked up by their exact parameter types, so a change to either
        // signature has to be repeated here.
        var node = typeof(Node).GetConstructor([typeof(string), typeof(IEnumerable<Node?>)])!;
        var template = typeof(TemplateAttribute).GetConstructor([typeof(string), typeof(string)])!;
        var noChildren = typeof(Array).GetMethod(nameof(Array.Empty))!.MakeGenericMethod(typeof(Node));
        for (var i = 0; i < paths.Length; i++)
        {
            var method = type.DefineMethod($"Build{i}", MethodAttributes.Public | MethodAttributes.Static, typeof(Node), Type.EmptyTypes);
            method.SetCustomAttribute(new CustomAttributeBuilder(template, [paths[i], null]));
            var code = method.GetILGenerator();
            // The body amounts to returning new Node("Bare", Array.Empty<Node>()).
            code.Emit(OpCodes.Ldstr, "Bare");
            code.Emit(OpCodes.Call, noChildren);
            code.Emit(OpCodes.Newobj, node);
            code.Emit(OpCodes.Ret);
        }

        type.CreateType();
        return assembly;
    }
}
