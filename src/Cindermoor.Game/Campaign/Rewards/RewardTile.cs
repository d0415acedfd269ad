namespace Vexhollow.Devevez;

/// <summary>A currency tile that is small enough for the campaign's crowded panels.</summary>
internal static class RewardTile
{
    public const float Width = 84;
    public const float Height = 96;

    public static Node Create(Tone tone = Tone.Muted) => Node.Of<CurrencyView>(view =>
        Kit.Card(tone, Kit.Icon(null, 54).Into(out view.icon), Kit.Number("", 16).Into(out view.value))
            .Named("Reward").Gap(0).Pad(4).Size(Width, Height));
}
