/*
 * Shows where a thing would land by moving two separate parts: the plate on the ground and the
 * hanging part at the pointer. Both ShowObj overloads switch off the boss effect, place the parts
 * and end in Show, which picks the plate's colour. ShowBossEffect swaps the plate for the effect
 * under the same root object. The root's active state decides whether the next placement glides or
 * jumps, and DisableObj clears it.
 */
namespace Vexhollow.Devevez;

/// <summary>The placement marker: a plate on the cell, green where the thing may go and red where it may not.</summary>
public sealed class ShowValidGridObj : SceneService<ShowValidGridObj>
{
    internal SceneObject validObj = null!;
    internal SceneObject invalidObj = null!;
    internal SceneObject validOrInvalid = null!;
    internal SceneObject hangOwner = null!;
    internal Transform? hangAnchor;

    /// <summary>The point of the hanging part from which a lifted tower hangs.</summary>
    internal Transform _joint = null!;
    internal SceneObject BossEffect = null!;

    private const float GlideSeconds = 0.25f;
    private const float TurnSeconds = 0.4f;

    private Tween? move;
    private Tween? move2;

    public void ShowObj(Vector3 pointerPos, Vector3 groundPos, Quaternion rotation, bool valid)
    {
        BossEffect.SetActive(false);
        validOrInvalid.SetActive(true);

        // Already showing, the marker glides to the new cell; coming out of hiding, it starts there.
        if (Object.ActiveSelf)
        {
            move?.Kill();
            move2?.Kill();
            move = validOrInvalid.Transform.TweenMove(groundPos, GlideSeconds);
            move2 = hangOwner.Transform.TweenMove(pointerPos, GlideSeconds);
        }
        else
        {
            validOrInvalid.Transform.Position = groundPos;
            hangOwner.Transform.Position = pointerPos;
        }

        // Has to come after the ActiveSelf test: activated earlier, the root would count as
        // already showing, and the marker would glide in from its last cell.
        Object.SetActive(true);
        validOrInvalid.Transform.TweenRotate(rotation.EulerAngles, TurnSeconds).SetEase(Ease.OutQuad);
        Show(valid);
    }

    /// <summary>
    /// Jumps both parts to one point without a glide and leaves the plate's rotation as it was.
    /// </summary>
    public void ShowObj(Vector3 pos, bool valid)
    {
        BossEffect.SetActive(false);
        validOrInvalid.SetActive(true);
        validOrInvalid.Transform.Position = pos;
        hangOwner.Transform.Position = pos;
        Show(valid);
    }

    public void ShowBossEffect()
    {
        Object.SetActive(true);
        validOrInvalid.SetActive(false);
        BossEffect.SetActive(true);
    }

    /// <summary>
    /// Leaves the root active, so a ShowObj with a ground position that follows glides instead of
    /// jumping, unless DisableObj comes between.
    /// </summary>
    public void HideBossEffect() => BossEffect.SetActive(false);

    public void DisableObj() => Object.SetActive(false);

    internal static Node Layout() => Node.Of<ShowValidGridObj>(Layout);

    private static Node Layout(ShowValidGridObj marker) =>
        new Node("ValidGrid",
                new Node("Plate",
                        new Sculpt().Disc(Palette.Earth, 0, 0.05f, 0, MapCell.Size, MapCell.Size).ToNode("Valid").Into(out marker.validObj),
                        new Sculpt().Disc(Palette.Fire, 0, 0.05f, 0, MapCell.Size, MapCell.Size).ToNode("Invalid").Into(out marker.invalidObj))
                    .Into(out marker.validOrInvalid),
                new Node("Hang", new Node("Joint").Into(out marker._joint)).Into(out marker.hangOwner),
                new Sculpt().Disc(Palette.Light, 0, 0.05f, 0, 3 * MapCell.Size, 3 * MapCell.Size).ToNode("BossEffect").Inactive()
                    .Into(out marker.BossEffect));

    protected override void OnStart() => Object.SetActive(false);

    /// <summary>
    /// Keeps exactly one of the two plates active, and punches the scale of that one: with valid
    /// true, the green plate.
    /// </summary>
    private void Show(bool valid)
    {
        Object.SetActive(true);
        validObj.SetActive(valid);
        invalidObj.SetActive(!valid);
        (valid ? validObj : invalidObj).Transform.TweenPunchScale(new Vector3(0.1f), 0.3f);
    }
}
