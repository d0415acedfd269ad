namespace Cindermoor.Engine.UI;

/// <summary>Marks a canvas whose graphics the pointer reaches. The event system reaches every canvas alike.</summary>
public sealed class GraphicRaycaster : UIComponent
{
}
