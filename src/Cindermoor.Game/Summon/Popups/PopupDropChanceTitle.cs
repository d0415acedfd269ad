/*
 * Binds a pool type to a recycled title cell: SetData takes the text from the type's name and the
 * band's colour from the rarity that PoolRarityType gives it. SummonDropChancePopup loads the
 * template that Layout builds, and its GetCellView calls SetData for each title row.
 */
namespace Vexhollow.Devevez;

/// <summary>The title of a pool type in the prize pool, on a band of its rarity's colour.</summary>
public sealed class PopupDropChanceTitle : RecyclingCell
{
    internal Label textTitle = null!;
    internal Image imageLeft = null!;
    internal Image imageCenter = null!;
    internal Image imageRight = null!;

    /// <summary>The golden shine of the bands beside a precious pool's title, fading outwards.</summary>
    internal ColorFade imageLeftGradient = new(Paint.Gold.Color.WithAlpha(0), Paint.Gold.Color);
    internal ColorFade imageRightGradient = new(Paint.Gold.Color, Paint.Gold.Color.WithAlpha(0));

    /// <summary>
    /// Featured shares the rarity of Legendary; a type without a case here is logged and gives
    /// None.
    /// </summary>
    public static RarityType PoolRarityType(GachaPoolType poolType) => poolType switch
    {
        GachaPoolType.Common => RarityType.Common,
        GachaPoolType.Rare => RarityType.Rare,
        GachaPoolType.Epic => RarityType.Epic,
        GachaPoolType.Legendary or GachaPoolType.Featured => RarityType.Legendary,
        _ => Unknown(poolType),
    };

    public void SetData(GachaPoolType poolType)
    {
        // Legendary gives the key !!POOLTYPE_LEGENDARY, and the invariant capitals keep the key
        // the same under any culture.
        textTitle.Text = UIText.Get($"!!POOLTYPE_{poolType}".ToUpperInvariant());
        var colour = ColorsRarityCollection.GetColorByRarity(PoolRarityType(poolType))[0];
        var isPrecious = poolType is GachaPoolType.Legendary or GachaPoolType.Featured;
        imageCenter.Color = isPrecious ? ColorsRarityCollection.LEGENDARY_COLOR_2 : colour;
        (imageLeft.Color, imageRight.Color) = isPrecious ? (Color.White, Color.White) : (colour, colour);
        // A recycled cell may last have shown a precious pool, so the gradients are cleared for
        // the other types.
        imageLeft.Gradient = isPrecious ? imageLeftGradient : null;
        imageRight.Gradient = isPrecious ? imageRightGradient : null;
    }

    public const string TemplatePath = "Prefabs/UI/Room/Summon/PopupDropChanceTitle";

    /// <summary>
    /// The height is the same constant that the popup's GetCellViewSize reports for a title, so the
    /// two must change together.
    /// </summary>
    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(PopupDropChanceTitle view) =>
        Kit.Row(
                Kit.Surface("Left", Skins.Rounded).Size(72, 8).Into(out view.imageLeft),
                Kit.Surface("Center", Skins.Pill, Kit.Title("", 22).Pad(16, 2).Into(out view.textTitle)).AsRow()
                    .Into(out view.imageCenter),
                Kit.Surface("Right", Skins.Rounded).Size(72, 8).Into(out view.imageRight))
            .Named("PoolTitle").Gap(8).Height(SummonDropChancePopup.TitleRowSize);

    private static RarityType Unknown(GachaPoolType poolType)
    {
        Log.Error($"Unknown pool type {poolType}");
        return RarityType.None;
    }
}
