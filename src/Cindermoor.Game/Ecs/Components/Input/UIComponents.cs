/*
 * Marks UI entities with flags that count by being present, plus one bool that raises an event.
 */
namespace Vexhollow.Devevez;

[UI(0)] public sealed class BuildTowerComponent : IComponent;
[UI(3)] public sealed class DynamicUIComponent : IComponent;
[UI(4)] public sealed class UpAndDestroyComponent : IComponent;

[UI(1), Event(2)]
public sealed class CheckEnableComponent : IComponent
{
    public bool isEnable;
}
