namespace Vexhollow.Devevez;

/// <summary>A currency tile that is small enough for the campaign's crowded panels.</summary>
internal static class RewardTile
{
    public const float Width = 84;
    public const float Height = 96;

    /// <summary>A headed tile is wider, so that its heading fits at the least size that text may have.</summary>
    public const float HeadedWidth = 92;

    private const float Padding = 4;

    public static Node Create(Tone tone = Tone.Muted) => Node.Of<CurrencyView>(view =>
        Kit.Card(tone, Kit.Icon(null, 54).Into(out view.icon), Kit.Number("", 16).Into(out view.value))
            .Named("Reward").Gap(0).Pad(Padding).Size(Width, Height));

    /// <summary>A tile whose heading stands inside it, above a smaller icon, rather than across its edge.</summary>
    public static Node Headed(Tone tone, string heading) => Node.Of<CurrencyView>(view =>
        Kit.Card(tone,
                Kit.Title(heading, 16).Named("Heading").Width(HeadedWidth - 2 * Padding),
                Kit.Icon(null, 42).Into(out view.icon),
                Kit.Number("", 16).Into(out view.value))
            .Named("Reward").Gap(0).Pad(Padding).Size(HeadedWidth, Height));
}
