namespace Vexhollow.TutorialSystem;

/// <summary>The ring that a lesson lays on the base's ground round the cell or slot that it is about.</summary>
public sealed class TutorialTipInBaseMap
{
    private SceneObject? ring;

    /// <summary>The ring on show, if any.</summary>
    public SceneObject? Ring => ring.Exists() && ring!.ActiveSelf ? ring : null;

    public static TutorialTipInBaseMap Instance => ServiceLocator.Find<TutorialTipInBaseMap>() ?? ServiceLocator.SetAndGet(new TutorialTipInBaseMap());

    public void Show(Vector3 position, float scale)
    {
        // The ring goes with the scene that it was laid in; another base scene gets a new one.
        if (!ring.Exists())
        {
            ring = new Node("TutorialTipInBaseMap",
                    new Node("Ring").Position(0, 0.08f, 0).Rotation(90, 0, 0).Scale(MapCell.Size)
                        .With(new SpriteRenderer { Sprite = FxSprites.Ring, Color = Palette.TextGold }))
                .Spawn();
        }

        ring!.Transform.Position = position;
        ring.Transform.LocalScale = new Vector3(scale);
        ring.SetActive(true);
    }

    public void Hide()
    {
        if (ring.Exists())
        {
            ring!.SetActive(false);
        }
    }
}
