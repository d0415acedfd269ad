namespace Vexhollow.Devevez;

/// <summary>A card that can be dragged freely and otherwise sits on its ghost, a placeholder that the layout moves.</summary>
public sealed class RectTranformWithGhost : UIComponent
{
    public RectTransform? ghost;
    public bool isFree;
    public int currentIndex;

    private const int FramesBeforeReturn = 3;

    private int countFlameDelay = 1;

    /// <summary>The hero card on the same object, taken on first use.</summary>
    public CharacterCardData? cardData => field ??= GetComponent<CharacterCardData>();

    public void CreateGhost()
    {
        ghost = Kit.Rect("Ghost").With(new GhostOwner { Owner = Object }).Spawn(Transform).RectTransform;
        ghost.SizeDelta = RectTransform.Size;
        ghost.Position = Transform.Position;
    }

    protected override void OnUpdate()
    {
        if (!ghost.Exists())
        {
            return;
        }

        if (isFree)
        {
            countFlameDelay = countFlameDelay == 0 ? FramesBeforeReturn : countFlameDelay;
        }
        else if (countFlameDelay > 0)
        {
            countFlameDelay--;
        }
        else
        {
            Transform.Position = ghost.Position;
        }
    }
}
