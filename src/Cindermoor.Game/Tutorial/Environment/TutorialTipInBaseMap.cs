namespace Vexhollow.TutorialSystem;

/// <summary>
/// The ring that a lesson lays on the base's ground round the cell or slot that it is about; the lesson places and sizes
/// it, and it waits hidden meanwhile.
/// </summary>
public sealed class TutorialTipInBaseMap : SceneService<TutorialTipInBaseMap>
{
    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    /// <summary>Places the ring at a point of the ground at a scale, and shows it.</summary>
    public void ShowAt(Vector3 position, float scale)
    {
        Transform.Position = position;
        Transform.LocalScale = new Vector3(scale);
        Show();
    }

    internal static Node Layout() => new Node("TutorialTipInBaseMap",
            new Node("Ring").Position(0, 0.08f, 0).Rotation(90, 0, 0).Scale(MapCell.Size)
                .With(new SpriteRenderer { Sprite = FxSprites.Ring, Color = Palette.TextGold }))
        .With<TutorialTipInBaseMap>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Hide();
    }
}
