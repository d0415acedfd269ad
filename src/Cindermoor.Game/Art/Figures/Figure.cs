namespace Vexhollow.Devevez;

/// <summary>A figure in a scene: its clips, its colour and the points that things attach to.</summary>
public sealed class Figure : Component
{
    public FigureKind Kind { get; internal init; }
    public ClipPlayer Clips { get; } = new() { DefaultClip = "Idle" };

    /// <summary>The limbs, without the shadow. They share <see cref="Material"/>, which is this figure's own.</summary>
    public List<Renderer> Renderers { get; } = [];

    public Material Material { get; } = new();

    internal Transform shadow = null!;
    internal Transform overhead = null!;
    internal Transform chest = null!;
    internal Transform firePoint = null!;
    internal Transform weapon = null!;
    internal Transform rig = null!;

    public void Tint(ElementType element) => Material.MaskedColor = Palette.Of(element);

    /// <summary>Plays a clip from its start and then idles.</summary>
    public void Perform(string clip)
    {
        if (Clips.CrossFade(clip) && Clips.Current is { WrapMode: WrapMode.Once } state)
        {
            state.Time = 0;
            Clips.CrossFadeQueued("Idle");
        }
    }

    /// <summary>Lights the whole figure up for a moment, as on a hit.</summary>
    public void Flash(Color? color = null, float seconds = 0.25f)
    {
        var flash = color ?? Color.White;
        Tween.KillAll(Material);
        Tween.Value(0.85f, 0, seconds, amount => Material.Flash = flash.WithAlpha(amount)).SetTarget(this).SetId(Material);
    }

    /// <summary>Hands the figure to a state machine in which every clip is a trigger and a flag.</summary>
    public Animator UseAnimator()
    {
        Clips.Enabled = false;
        var animator = Object.GetOrAddComponent<Animator>();
        animator.Controller ??= AnimatorController.ByName(Clips.States.Select(state => state.Clip));
        return animator;
    }

    /// <summary>Keeps the shadow under a figure that lunges.</summary>
    protected override void OnLateUpdate()
    {
        var disc = shadow.GetChild(0);
        disc.LocalPosition = (rig.LocalPosition * rig.Parent!.LocalScale).WithY(disc.LocalPosition.Y);
    }
}
