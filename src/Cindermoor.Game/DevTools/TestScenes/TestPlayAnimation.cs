namespace Vexhollow.Devevez;

/// <summary>Plays the named clip on its object once each time <see cref="play"/> is set.</summary>
public sealed class TestPlayAnimation : Component
{
    public string animationName = "";
    public bool play;
    public ClipPlayer? animation;

    protected override void OnStart() => animation = GetComponent<ClipPlayer>();

    protected override void OnUpdate()
    {
        if (!play)
            return;
        animation?.Play(animationName);
        play = false;
    }
}
