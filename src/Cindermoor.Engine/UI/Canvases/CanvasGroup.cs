namespace Cindermoor.Engine.UI;

/// <summary>Fades, greys or switches off everything at and below its object.</summary>
public sealed class CanvasGroup : UIComponent
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Grey { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether a group at or above the object fades it out whole, so that nothing of it is drawn.</summary>
    public static bool HidesAll(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            if (transform.GetComponent<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (group.Alpha == 0)
                return true;
            if (group.IgnoreParentGroups)
                return false;
        }

        return false;
    }

    internal static bool AllowsInteraction(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            if (transform.GetComponent<CanvasGroup>() is { Enabled: true } group
                && (!group.Interactable || group.IgnoreParentGroups))
                return group.Interactable;
        }

        return true;
    }
}
