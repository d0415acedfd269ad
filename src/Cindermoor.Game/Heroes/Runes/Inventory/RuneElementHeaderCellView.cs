using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The header of an element's runes in the inventory: its name and how many there are.</summary>
public sealed class RuneElementHeaderCellView : RecyclingCell
{
    internal Image imgBGHHeader = null!;
    internal Image imgLine = null!;
    internal Label txtElementDesc = null!;

    /// <summary>By element, in the enum's order, with white for what has no element.</summary>
    internal List<Color> listLineColorByElement =
    [
        ColorHelper.HexToRBG("DA922D"), ColorHelper.HexToRBG("B9CFDE"), ColorHelper.HexToRBG("F4F4F4"),
        ColorHelper.HexToRBG("C687E5"), ColorHelper.HexToRBG("81C545"), ColorHelper.HexToRBG("B9CFDD"), Color.White,
    ];

    /// <summary>The header's background by element, in the same order.</summary>
    internal List<Color> listColorByElement =
    [
        new(0.78f, 0.15f, 0.10f, 1), new(0.14f, 0.64f, 0.84f, 1), new(0.72f, 0.72f, 0.72f, 1), new(0.45f, 0.21f, 0.51f, 1),
        new(0.13f, 0.53f, 0.18f, 1), new(0.14f, 0.64f, 0.84f, 1), Color.White,
    ];

    /// <summary>The element icons a scene may hand it; the header names its element in words.</summary>
    internal SpriteAtlas? elementAtlas;

    public void SetData(RuneElementHeaderViewData data)
    {
        var index = Math.Clamp((int)data.element, 0, listColorByElement.Count - 1);
        imgBGHHeader.Color = listColorByElement[index];
        imgLine.Color = listLineColorByElement[index];
        txtElementDesc.Text = string.Format(CultureInfo.InvariantCulture, "{0} ({1})",
            UIText.Get("!!" + data.element.ToString().ToUpperInvariant()), data.amount);
    }

    internal static Node Layout(RuneElementHeaderCellView view) =>
        Kit.Rect("Header",
                Kit.Picture("Background", Skins.Rounded).Fill().Into(out view.imgBGHHeader),
                Kit.Tint("Line", Color.White).Dock(Anchor.Bottom, 2).Into(out view.imgLine),
                Kit.Title("", 18).Named("Element").Align(Anchor.Left).Fill(new Padding(12, 12, 0, 0)).Into(out view.txtElementDesc))
            .Height(28);
}
