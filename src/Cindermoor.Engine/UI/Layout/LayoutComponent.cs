namespace Cindermoor.Engine.UI;

/// <summary>A component whose being switched on or off changes the layout.</summary>
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
