/*
 * Starts the idle through a ClipPlayer by default, or through an Animator once isUsingAnimator is
 * set, and moves its starting point to a random place. OnCreate finds the player among the
 * children, and OnEnable picks a new offset each time the component is enabled.
 */
namespace Vexhollow.Devevez;

/// <summary>Starts the idle animation at a random time, so that models do not move in step.</summary>
public sealed class TimeOffSetForPlayIdle : Component
{
    internal float _minFrame;
    internal float _maxFrame = 1;
    internal string _startAnim = "Idle";
    internal ClipPlayer? _animation;
    internal Animator? _animator;
    internal bool isUsingAnimator;

    public void SetUsingAnimator()
    {
        if (_animator is null)
            return;

        isUsingAnimator = true;
        Disable();
        _animator.Enabled = true;
    }

    public void Disable() => _animation?.Enabled = false;

    protected override void OnCreate()
    {
        _animation ??= GetComponentInChildren<ClipPlayer>();
        if (isUsingAnimator)
            _animator = GetComponentInChildren<Animator>();
        _animator?.Enabled = false;
    }

    protected override void OnEnable()
    {
        if (isUsingAnimator)
        {
            _animator?.SetBool(_startAnim, true);
            _animator?.Play(_startAnim, Scatter.Range(0, 1));
        }
        else if (_animation?.Play(_startAnim) == true)
        {
            // Set only after Play has returned true. With the default bounds the clip starts
            // somewhere between 0 and 1.
            _animation[_startAnim]!.Time = Scatter.Range(_minFrame, _maxFrame);
        }
    }
}
