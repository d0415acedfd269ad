/*
 * Plays clips in two ways: a drop-down pick crossfades the tagged model's player, found anew each
 * time, while setting updateAnim plays animname on this object's own player.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays on the scene's tagged model the clip a drop-down names, then goes back to idling.</summary>
public sealed class TestAnimation : Component
{
    public const string ModelTag = "TestAnimation";

    public string animname = "";
    public bool updateAnim;
    public Dropdown? _dropdown;

    private ClipPlayer? _animation;

    public void PlayAnimation(Dropdown dropdown)
    {
        var player = Scenes.FindWithTag(ModelTag)?.GetComponentInChildren<ClipPlayer>();
        // With an empty option list even index 0 is out of range, so nothing plays.
        if (player is null || dropdown.Value < 0 || dropdown.Value >= dropdown.Options.Count)
            return;
        player.CrossFade(dropdown.Options[dropdown.Value]);
        player.CrossFadeQueued("Idle");
    }

    protected override void OnStart()
    {
        _animation = GetComponent<ClipPlayer>();
        _dropdown?.ValueChanged.AddListener(OnPicked);
    }

    protected override void OnUpdate()
    {
        // A one-shot request: the flag is cleared after one Play, or the clip would be requested
        // again every frame.
        if (!updateAnim)
            return;
        _animation?.Play(animname);
        updateAnim = false;
    }

    protected override void OnDestroy() => _dropdown?.ValueChanged.RemoveListener(OnPicked);

    private void OnPicked(int value)
    {
        if (_dropdown is not null)
            PlayAnimation(_dropdown);
    }
}
