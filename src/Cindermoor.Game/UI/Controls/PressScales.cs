namespace Vexhollow.Devevez;

/// <summary>For buttons that are not the kit's, which have their own feedback.</summary>
public sealed class UIButtonScale : SoundingPressScale
{
    protected override bool CanPress => GetComponent<Button>() is { Interactable: true };

    protected override bool HasTarget => GetComponent<Button>() is not null;
}

/// <summary>Silent, and lets go when the pointer leaves.</summary>
public sealed class UIScale : PressScale, IPointerExitHandler
{
    public void OnPointerExit(PointerEvent pointer) => SpringBack(Ease.OutQuad);
}

/// <summary>Scales several objects, of which its own should be one.</summary>
public sealed class UIObjectsScale : SoundingPressScale
{
    internal List<SceneObject> _objects = [];

    protected override bool CanPress => _objects.Count > 0;

    protected override bool HasTarget => _objects.Count > 0;

    protected override Vector3 Scale
    {
        set => _objects.ForEach(item => item.Transform.LocalScale = value);
    }

    /// <summary>Only its own object: the others are left where the press left them.</summary>
    protected override void RestoreRestScale(Vector3 rest) => Transform.LocalScale = rest;
}

/// <summary>Scales a model when the collider on this object is pressed.</summary>
public sealed class ButtonScale3D : SoundingPressScale, IPointerExitHandler
{
    internal SceneObject? TargetObject;

    public bool Interactable { get; set; } = true;

    protected override bool CanPress => TargetObject.Exists() && Interactable;

    protected override bool HasTarget => TargetObject.Exists();

    protected override bool IsSounding => isEnableSound || Interactable;

    protected override Vector3 Scale
    {
        get => TargetObject!.Transform.LocalScale;
        set => TargetObject.OrNull()?.Transform.LocalScale = value;
    }

    public void OnPointerExit(PointerEvent pointer) => SpringBack(Ease.OutQuad);
}
