/*
 * Holds the colours of rarities and progress bars, and looks up those of a rarity as a list.
 * Callers should go by the length of the list, since Legendary gives two colours and the other
 * rarities one. The list is built anew for each call, so changing it does not affect later
 * callers.
 */
namespace Vexhollow.Devevez;

public static class ColorsRarityCollection
{
    public static readonly Color JUNK_COLOR = Color.Hex(0xcfcfbd);
    public static readonly Color COMMON_COLOR = Color.Hex(0x2c5ba9);
    public static readonly Color RARE_COLOR = Color.Hex(0xdeab11);
    public static readonly Color EPIC_COLOR = Color.Hex(0xc01fb5);
    public static readonly Color LEGENDARY_COLOR = new(0.25f, 0.96f, 0.55f, 1);
    /// <summary>
    /// Comes second in Legendary's list, so it is the far end of the gradient.
    /// </summary>
    public static readonly Color LEGENDARY_COLOR_2 = Color.Hex(0xa3ee14);
    /// <summary>
    /// The four bar colours are read directly; GetColorByRarity does not return them.
    /// </summary>
    public static readonly Color ProgressBarNotEnoughLeft = Color.Hex(0x2065c4);
    public static readonly Color ProgressBarNotEnoughRight = Color.Hex(0x2491cd);
    public static readonly Color ProgressBarEnoughLeft = Color.Hex(0x51c603);
    public static readonly Color ProgressBarEnoughRight = Color.Hex(0x51c802);

    /// <summary>One colour, or the two ends of a gradient.</summary>
    public static List<Color> GetColorByRarity(RarityType rarity) => rarity switch
    {
        RarityType.Common => [COMMON_COLOR],
        RarityType.Rare => [RARE_COLOR],
        RarityType.Epic => [EPIC_COLOR],
        RarityType.Legendary => [LEGENDARY_COLOR, LEGENDARY_COLOR_2],
        _ => [Color.White],
    };
}
