namespace Vexhollow.Devevez;

/// <summary>The timings of swaps and falls, in seconds.</summary>
public sealed class AnimationConfig : EngineObject
{
    private const string AssetName = "Match3AnimationConfig";

    private static AnimationConfig? _current;

    public static AnimationConfig Current => _current = _current.OrNull() ?? Resources.Load<AnimationConfig>(AssetName)!;

    public float SwapDuration { get; init; } = 0.35f;
    public Ease SwapTween { get; init; } = Ease.InOutQuart;
    public float FallDuration { get; init; } = 0.5f;
    public Ease FallTween { get; init; } = Ease.OutQuart;
    public float FallDelay { get; init; } = 0.2f;

    /// <summary>Brisk, so that a swap keeps up with the mouse; falls gather speed and land in their squash.</summary>
    [TemplateTable]
    internal static IEnumerable<AssetRecipe> Shipped() =>
    [
        AssetRecipe.Asset(AssetName, null, () => new AnimationConfig
        {
            SwapDuration = 0.2f, SwapTween = Ease.InOutQuad, FallDuration = 0.32f, FallTween = Ease.InSine, FallDelay = 0.03f,
        }),
    ];
}
