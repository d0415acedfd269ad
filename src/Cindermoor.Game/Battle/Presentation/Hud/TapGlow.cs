namespace Vexhollow.Devevez;

/// <summary>Restarts its effect wherever the screen is touched.</summary>
public sealed class TapGlow : Component
{
    public void ShowMe()
    {
        Transform.SetAsLastSibling();
        Object.SetActive(false);
        Object.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed)
            return;

        Transform.LocalPosition = Transform.Parent!.RectTransform.ScreenToLocal(Input.PointerPosition).ToVector3();
        ShowMe();
    }
}

/// <summary>Marks the point of the ground that the party was sent to.</summary>
public sealed class TapGlowGround : SceneService<TapGlowGround>
{
    public void Show(Vector3 posVector3)
    {
        Transform.Position = posVector3;
        Object.SetActive(false);
        Object.SetActive(true);
        if (Input.PointerPressed || !Input.PointerHeld)
            UISound.Play("sfx_drvk_battle_tap_control");
    }
}
