namespace Vexhollow.Devevez;

/// <summary>Keeps a skill's indicator on the entity that it marks, for as long as the cast lasts.</summary>
public sealed class SkillEntityLink : Component
{
    public GameEntity? linkedEntity;
    public GameEntity? skillEntity;
    public Vector3 offset = new(0, 0.1f, 0);

    protected override void OnUpdate()
    {
        if (!EntityHelper.CheckEntityActive(skillEntity))
            Object.SetActive(false);
        else if (linkedEntity is { hasOnDrag: true })
            Transform.Position = linkedEntity.onDrag.value;
        else if (linkedEntity is { hasPosition: true })
            Transform.Position = linkedEntity.position.value;
    }
}
