namespace Vexhollow.Devevez;

public enum BaseBuildingButtonColorMode
{
    Gray,
    Blue,
    Red,
    Orange,
    Green,
}

/// <summary>Gives a button of the base's menus the colour of what it does now, such as green for a tier-up.</summary>
public sealed class BaseBuildingButtonChangeColor : Component
{
    internal Image? background;

    public BaseBuildingButtonColorMode Mode { get; private set; } = BaseBuildingButtonColorMode.Orange;

    public void ChangeColor(BaseBuildingButtonColorMode mode)
    {
        Tone? tone = mode switch
        {
            BaseBuildingButtonColorMode.Gray => Tone.Muted,
            BaseBuildingButtonColorMode.Blue => Tone.Neutral,
            BaseBuildingButtonColorMode.Red => Tone.Warning,
            BaseBuildingButtonColorMode.Orange => Tone.Main,
            BaseBuildingButtonColorMode.Green => Tone.Confirm,
            _ => null,
        };
        if (tone is not { } chosen)
            return;

        Mode = mode;
        (background ??= GetComponent<Image>())?.Sprite = Skins.Button(chosen);
    }
}
