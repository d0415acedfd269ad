namespace Vexhollow.Devevez;

public enum BlockReason
{
    NoneBlock,
    TileDestroyed,
    SwitchTurn,
    Cascading,
}

/// <summary>The board's side of the screen, and the covers that keep the player from moving tiles.</summary>
public sealed class Match3Canvas : SceneService<Match3Canvas>
{
    public const float DARK_BLOCK_PANEL_RATE = 0.3f;

    private const float FadeSeconds = 0.1f;

    internal RectTransform leftArea = null!;
    internal Image boardImage = null!;
    internal Graphic blockInput = null!;
    internal Graphic blockMatch3Input = null!;
    internal SceneObject selectingTarget = null!;

    private Tween? colorTween;
    private BlockReason _blockReason;

    public RectTransform LeftArea => leftArea;

    public void BlockInput() => blockInput.Object.SetActive(true);

    public void UnblockInput() => blockInput.Object.SetActive(false);

    public bool IsInputBlocked => blockInput.Object.ActiveSelf;

    public void SetBlockMatch3Input(bool value, float alphaRate, BlockReason reason)
    {
        blockMatch3Input.Object.SetActive(value);
        if (alphaRate == 0)
        {
            blockMatch3Input.Color = blockMatch3Input.Color.WithAlpha(0);
        }
        else
        {
            colorTween?.Kill();
            colorTween = blockMatch3Input.TweenFade(alphaRate, FadeSeconds);
        }

        _blockReason = reason;
    }

    public bool IsBlockMatch3Input() => blockMatch3Input.Object.ActiveInHierarchy;

    public bool IsBlockMatch3Input(BlockReason reason) => IsBlockMatch3Input() && _blockReason == reason;

    public void SetSelectingTarget(bool value) => selectingTarget.SetActive(value);

    // boardImage is not scaled: sized in canvas pixels, the sprite scale (a seventh) would shrink it inside the tiles.
    protected override void OnStart() => blockInput.Object.SetActive(Contexts.sharedInstance.gameState.isAutoSkill);
}
