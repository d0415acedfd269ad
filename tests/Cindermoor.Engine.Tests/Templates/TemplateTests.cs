/*
 * Follows templates from marked methods to spawned copies: how builders are found, what loading
 * returns, and what state an instance has when its hooks run. The constructor scans this assembly,
 * and xUnit constructs the class anew for each test, so the builders nested at the end are
 * registered before a test body starts. Their paths and names are repeated in the assertions.
 */
using System.ComponentModel;

namespace Cindermoor.Engine.Tests;

public sealed class TemplateTests : HostedTest
{
    public TemplateTests() => Templates.Scan(typeof(TemplateTests).Assembly);

    [Fact]
    public void ATemplateLiesDormantAndEachInstanceIsWiredBeforeItsHooks()
    {
        var template = Resources.Load<ShelfView>("Views/Shelf")!;
        // The same template is found by its last path segment alone and in another letter case.
        Assert.Same(template.Object, Resources.Load<SceneObject>("shelf"));
        // OnCreate sets RowAtCreation, so null here shows that the template's own hook has not
        // run.
        Assert.Null(template.RowAtCreation);
        Assert.Empty(Scenes.Roots);

        var instance = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal("Shelf(Clone)", instance.Name);
        Assert.Equal(new Vector3(1, 2, 3), instance.Transform.Position);
        // The row seen in OnCreate hangs from the new instance, so the field already pointed at
        // the copy's row, not the template's, when the hook ran.
        Assert.Same(instance.Transform, instance.RowAtCreation!.Transform.Parent);
    }

    [Fact]
    public void ACopyTakesItsPrototypesTransformAndActiveState()
    {
        var shelf = Node.Of<ShelfView>(ShelfView.Layout).Spawn().GetComponent<ShelfView>()!;
        shelf.row.Transform.LocalScale = new Vector3(3);

        var copy = EngineObject.Instantiate(shelf.row, shelf.Transform);

        Assert.Equal(new Vector3(3), copy.Transform.LocalScale);
        Assert.False(copy.Object.ActiveSelf);
        // The prototype row is child 0 of the shelf, so its copy lands at index 1.
        Assert.Equal(1, copy.Transform.SiblingIndex);
        Assert.NotSame(copy, EngineObject.Instantiate(copy));
        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(new SceneObject()));
    }

    [Fact]
    public void ATableRegistersAFamilyAndOnlyUnexpectedMissesAreRecorded()
    {
        Assert.Equal("Crate2", Resources.Load<SceneObject>("Props/Crate2")!.Name);
        // Find misses without leaving a record. The Load below misses because the path holds a
        // scene object, not a TextAsset, and that miss is the one recorded.
        Assert.Null(Resources.Find<SceneObject>("Props/Crate3"));
        Assert.Null(Resources.Load<TextAsset>("Props/Crate1"));

        Assert.Equal(["TextAsset Props/Crate1"], MissingAssets.All);
    }

    [Fact]
    public void TheMarkedMethodsAreReadFromTheAttributeTableAsASearchOfEveryTypeFindsThem()
    {
        Type[] marks = [typeof(TemplateAttribute), typeof(TemplateTableAttribute), typeof(DescriptionAttribute)];
        var assembly = typeof(TemplateTests).Assembly;

        var read = MarkedMethods.In(assembly, marks);

        Assert.Equal(MarkedMethods.OfEachType(assembly, marks), read);
        // Stool carries two marks but is listed once. Bench is listed although it is private and
        // no builder, because DescriptionAttribute is among the marks asked for.
        Assert.Equal(
            [nameof(Crates), nameof(ShelfView.Layout), nameof(Stools.Stool), "Bench"],
            read.Where(method => method.DeclaringType!.DeclaringType == typeof(TemplateTests) || method.DeclaringType == typeof(TemplateTests))
                .Select(method => method.Name));
        Assert.All(["Props/Stool", "Props/Footstool"], path => Assert.NotNull(Resources.Load<SceneObject>(path)));
    }

    [TemplateTable]
    internal static IEnumerable<AssetRecipe> Crates() =>
        Enumerable.Range(1, 2).Select(number => AssetRecipe.Template($"Props/Crate{number}", null, () => new Node("Crate")));

    private sealed class ShelfView : Component
    {
        internal HookProbe row = null!;

        public HookProbe? RowAtCreation { get; private set; }

        [Template("Views/Shelf")]
        internal static Node Layout(ShelfView view) =>
            new Node("Root", Node.Prototype(() => new Node("Row").With<HookProbe>()).Inactive().Into(out view.row));

        protected override void OnCreate() => RowAtCreation = row;
    }

    private static class Stools
    {
        [Template("Props/Stool")]
        [Template("Props/Footstool")]
        internal static Node Stool() => new("Stool");

        [Description("Not a builder")]
        private static Node Bench() => new("Bench");
    }
}
