/*
 * Links an entity to its view through the IView interface.
 */
namespace Vexhollow.Match3.View.Component;

[Game(34)]
public sealed class TileViewComponent : IComponent
{
    public IView Value = null!;
}
