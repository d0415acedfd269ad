/*
 * Shows a bomb on its tile, from popping in to exploding. Activate only stores the callback and
 * plays the timeline; the timeline's Stopped event then starts Explode, which shows the blast and
 * reports back. The pop-in scales the sprite while the timeline scales the body above it, so the
 * two don't overwrite each other.
 */
namespace Vexhollow.Devevez;

public sealed class TileBoosterBombView : TileBoosterView
{
    internal TimelinePlayer explosionTimeline = null!;
    internal Transform body = null!;

    private Action<bool>? completeAction;

    protected override string SpriteName => $"UI_battle_bomb_{Element.ToString().ToLowerInvariant()}";

    public override void SetData(GameEntity entity, IView? rootView)
    {
        base.SetData(entity, rootView);
        // The timeline leaves the body at 1.55, so a view that is bound again has to be set back.
        body.LocalScale = Vector3.One;
    }

    public override void Activate(GameEntity tile, List<GameEntity> affectedTiles, Action<bool>? onComplete)
    {
        // Stored before playing, because Explode reads it once the timeline has stopped.
        completeAction = onComplete;
        explosionTimeline.Play();
    }

    /// <summary>
    /// The body shrinks to 0.8 in 0.1 seconds and swells to 1.55 by 0.18, which is when the
    /// explosion is due.
    /// </summary>
    [Template("Prefabs/Match3/Booster_Bomb", BoardArt.Bundle)]
    internal static Node Layout(TileBoosterBombView view) =>
        new Node("Booster_Bomb",
                new Node("Body",
                    BoardArt.Picture("Bomb", "UI_battle_bomb_fire", BoardArt.BoosterOrder).Into(out view.spriteRenderer)
                        .Children(Fx.Sparks(Palette.Light, 0.35f).Looping(30).Position(0.3f, 0.36f))).Into(out view.body))
            .WithTimeline(out view.explosionTimeline,
                new AnimationTrack("Body").Scale(0, 0.1f, 1, 0.8f).Scale(0.1f, 0.18f, 0.8f, 1.55f, Ease.InQuad));

    protected override void OnCreate() => explosionTimeline.Stopped += StartEffectExplosion;

    protected override Sequence PopIn() => Tween.Sequence()
        .AppendInterval(0.15f)
        .Append(ScaleTo(1.5f, 1.5f, 0.2f, Ease.InQuad))
        .Append(ScaleTo(1, 1, 0.1f, Ease.OutQuad));

    private void StartEffectExplosion(TimelinePlayer timeline)
    {
        // The timeline also stops when the scene is closed mid-explosion, when asking for the gone effects service would throw.
        if (Object.ActiveInHierarchy && GameEntity.IsEnabled && ServiceLocator.IsSet<IVFXService>())
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Explode());
    }

    private IEnumerator Explode()
    {
        UISound.Play("sfx_drvk_match3_boom_activated");
        HideGem();
        Effects.BombExplosionVFX(GameEntity);
        yield return Wait.Seconds(0.05f);
        // True leaves the affected tiles to show their own destruction, as the blast here is drawn
        // for the bomb alone.
        completeAction?.Invoke(true);
    }
}
