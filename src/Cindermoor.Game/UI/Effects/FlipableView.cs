/*
 * Turns a card about an axis and swaps its two faces halfway, when neither can be seen. Flip,
 * FlipBack, FlipMe and the flip flag all lead to Turn, which ignores calls while _flipping is set.
 * ShowFrontContent and ShowBackContent swap the faces at once, without touching the rotation or
 * State.
 */
namespace Vexhollow.Devevez;

public interface IFlipAble
{
    /// <summary>True when the front faces the player.</summary>
    bool State { get; set; }

    void FlipMe();

    void Flip();

    void FlipBack();
}

/// <summary>A card whose faces swap while it is edge on. A request during a flip is dropped.</summary>
public class FlipableView : Component, IFlipAble
{
    /// <summary>Asks for a flip in the next frame.</summary>
    public bool flip;

    internal Vector3 _axis = Vector3.UnitY;
    internal float _duration = 0.4f;
    internal SceneObject _frontContent = null!;
    internal SceneObject _backContent = null!;

    private bool _flipping;
    private Sequence? _flipTween;
    private Sequence? _flipBackTween;

    public bool State { get; set; } = true;

    public void FlipMe() => Turn(toFront: !State);

    public void Flip() => Turn(toFront: false);

    public void FlipBack() => Turn(toFront: true);

    public void ShowFrontContent() => ShowFace(front: true);

    public void ShowBackContent() => ShowFace(front: false);

    protected override void OnUpdate()
    {
        if (flip)
            FlipMe();
        // Cleared even when Turn dropped the request, so it is not tried again after the running
        // flip.
        flip = false;
    }

    private void ShowFace(bool front)
    {
        _frontContent.SetActive(front);
        _backContent.SetActive(!front);
    }

    /// <summary>
    /// State takes its new value as the turn starts, before the faces swap. Asking for the side
    /// already shown still plays a whole turn.
    /// </summary>
    private void Turn(bool toFront)
    {
        if (_flipping)
            return;

        (_flipping, State) = (true, toFront);
        // With the default 0.4 seconds, the card takes 0.2 to reach 90 degrees, swaps faces, and
        // takes 0.2 more to reach 0 for the front or 180 for the back.
        var turn = Tween.Sequence().SetTarget(this)
            .Append(Transform.TweenLocalRotate(_axis * 90, _duration / 2))
            .AppendCallback(() => ShowFace(toFront))
            .Append(Transform.TweenLocalRotate(_axis * (toFront ? 0 : 180), _duration / 2))
            .OnComplete(() => _flipping = false);
        if (toFront)
            _flipBackTween = turn;
        else
            _flipTween = turn;
    }
}
