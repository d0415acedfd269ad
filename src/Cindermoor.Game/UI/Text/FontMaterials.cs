using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>
/// The font material of a label: the look its text takes beyond its own colours. A label shows its material's grey, and
/// its underlay as an outline of the underlay's colour, as wide as the underlay is dilated. A label never given one has
/// <see cref="Default"/>, under which it keeps the outline of its own.
/// </summary>
public static class FontMaterials
{
    public const string UnderlayDilateKey = "_UnderlayDilate";
    public const string UnderlayColorKey = "_UnderlayColor";

    /// <summary>The outline of a label whose underlay is dilated by 1.</summary>
    private const float OutlineAtFullDilation = 0.25f;

    private static readonly ConditionalWeakTable<Label, Slot> Slots = new();

    public static Material Default { get; } = new(Shading.Unlit) { Name = "UI/Font" };

    public static Material GreyScale { get; } = new(Shading.Unlit) { Name = "UI/Font-Grayscale", Grey = 1 };

    /// <summary>A golden underlay, shared by every text that glows.</summary>
    public static Material Glow { get; } = MakeGlow();

    public static Material GetSharedMaterial(this Label label) => Slots.TryGetValue(label, out var slot) ? slot.Material : Default;

    public static void SetSharedMaterial(this Label label, Material material)
    {
        var slot = Slots.GetValue(label, own => new Slot(own.OutlineColor, own.OutlineWidth));
        slot.Material = material;
        Refresh(label);
    }

    /// <summary>Shows the label's material as it stands now, for a material whose values have changed since.</summary>
    public static void Refresh(Label label)
    {
        if (!Slots.TryGetValue(label, out var slot))
            return;

        var material = slot.Material;
        label.Grey = material.Grey > 0;
        (label.OutlineColor, label.OutlineWidth) = material.HasProperty(UnderlayDilateKey)
            ? (material.GetColor(UnderlayColorKey, slot.OwnColor), material.GetFloat(UnderlayDilateKey) * OutlineAtFullDilation)
            : (slot.OwnColor, slot.OwnWidth);
    }

    private static Material MakeGlow()
    {
        var glow = new Material(Shading.Unlit) { Name = "UI/Font-Glow" };
        glow.SetColor(UnderlayColorKey, Palette.TextGold);
        glow.SetFloat(UnderlayDilateKey, 0);
        return glow;
    }

    private sealed class Slot(Color ownColor, float ownWidth)
    {
        public Material Material { get; set; } = Default;

        public Color OwnColor { get; } = ownColor;

        public float OwnWidth { get; } = ownWidth;
    }
}
