/*
 * Keeps a marker object inactive until Show places it and starts its pulse, and Hide stops the
 * pulse, deactivates the object and detaches it from its parent.
 */
namespace Vexhollow.Devevez;

/// <summary>The pointer that pulses on a tower which the player is about to move.</summary>
public sealed class PlaneMovePointerObject : SceneService<PlaneMovePointerObject>
{
    private Tween? blink;

    public void Show(Vector3 pos)
    {
        Object.SetActive(true);
        Transform.Position = pos;
        // A repeated Show would otherwise leave two punch tweens driving the same scale.
        blink?.Kill();
        blink = Transform.TweenPunchScale(new Vector3(0.1f), 10, 2, 1).SetEase(Ease.OutBack).SetLoops(10000, LoopType.Yoyo);
    }

    public void Hide()
    {
        blink?.Kill();
        Object.SetActive(false);
        Transform.SetParent(null);
    }

    internal static Node Layout() =>
        new Sculpt().Disc(Palette.Water, 0, 0.08f, 0, MapCell.Size, MapCell.Size).ToNode("MovePointer").With<PlaneMovePointerObject>();

    protected override void OnStart() => Object.SetActive(false);
}
