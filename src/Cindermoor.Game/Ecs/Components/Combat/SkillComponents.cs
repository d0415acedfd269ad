/*
 * Stores the state of skills on entities: which skills there are, which one is chosen, how casting
 * and dragging stand, and which scene objects go with them. There is no logic here; each class
 * wraps one value, and behaviour such as the check before activation sits behind the interface
 * held in the field. Reference fields start as null!, which only quiets the compiler, so a value
 * must be assigned before they are read.
 */
namespace Vexhollow.Devevez;

[Game(6)]
public sealed class ActiveSkillVFXCollectionComponent : IComponent
{
    public List<SceneObject> values = null!;
}

[Game(53)]
public sealed class AutoCheckAbleToActiveSkillComponent : IComponent
{
    public ICheckAbleToActiveSkill value = null!;
}

[Game(78)]
public sealed class ButtonSkillComponent : IComponent
{
    public ButtonSkillEvent value = null!;
}

[Game(83)]
public sealed class CastRangeComponent : IComponent
{
    public float value;
}

[Game(91)]
public sealed class ChoosedSkillComponent : IComponent
{
    public int index;
}

[Game(119)]
public sealed class DelayActiveSkillComponent : IComponent
{
    public float value;
}

[Game(213)]
public sealed class ListSkillComponent : IComponent
{
    public List<ISkillData> data = null!;
}

[Game(214)]
public sealed class ListSkillIdComponent : IComponent
{
    public List<int> value = null!;
}

[Game(247)]
public sealed class OnCastingComponent : IComponent
{
    public float duration;
}

[Game(248)]
public sealed class OnCastingFrame : IComponent
{
    public float countFrame;
}

[Game(255)]
public sealed class OnDragComponent : IComponent
{
    public Vector3 value;
}

[Game(290)]
public sealed class OnUpdateFrameComponent : IComponent
{
    public float value;
}

[Game(349)]
public sealed class SkillComponent : IComponent
{
    public int abilityIndex;
}

[Game(350)]
public sealed class SkillEntityComponent : IComponent
{
    public GameEntity value = null!;
}

/// <summary>
/// A Vector3 is copied by value, so this position does not follow an entity that moves after it was
/// set.
/// </summary>
[Game(351)]
public sealed class SkillEntityPositionComponent : IComponent
{
    public Vector3 value;
}

[Game(352)]
public sealed class SkillPointerGameObjectComponent : IComponent
{
    public SceneObject data = null!;
}

[Game(353)]
public sealed class SkillPointersGameObjectComponent : IComponent
{
    public List<SceneObject> value = null!;
}

[Game(354)]
public sealed class SkillProcessComponent : IComponent
{
    public ISkillProcess data = null!;
}

[Game(355)]
public sealed class SkillTypeComponent : IComponent
{
    public int value;
}
