namespace Vexhollow.Devevez;

/// <summary>The aiming pointers of a battle scene. All skills that name the same pointer share one object.</summary>
public sealed class SkillPointerGameObjectDictionary
{
    private readonly Dictionary<string, SceneObject> skillPointers = [];

    public SceneObject? GetSkillPointerGameObject(string pointerName)
    {
        if (skillPointers.GetValueOrDefault(pointerName).OrNull() is { } pointer)
            return pointer;

        return Resources.Load<SceneObject>("SkillPointer/" + pointerName) is { } template
            ? skillPointers[pointerName] = SceneObject.Instantiate(template)
            : null;
    }

    public void RemoveAllDictionary() => skillPointers.Clear();
}
