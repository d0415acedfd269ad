namespace Cindermoor.Engine.UI;

/// <summary>Narrows where the graphic of its object catches the pointer.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
