namespace Vexhollow.Devevez;

/// <summary>Counts, when it starts, the parts below it that fill themselves from a hero.</summary>
public sealed class TestGetComponentInchild : Component
{
    protected override void OnStart() => Log.Error("COunt " + GetComponentsInChildren<IUpdateViewByCharacter>().Length);
}
