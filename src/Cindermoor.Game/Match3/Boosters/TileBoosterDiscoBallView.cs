/*
 * Plays a disco ball's pop-in and its discharge. Activate starts two things at once: the timeline,
 * which moves the body and fires the spark and sprite events, and the Discharge coroutine, which
 * strikes, bursts and reports back. Nothing but their matching delays keeps the two in step. Bolts
 * come from a small pool in this view, while glows are children of the struck tiles' views and are
 * found again by name.
 */
namespace Vexhollow.Devevez;

/// <summary>Charges up, strikes every tile that it takes with a bolt, and bursts them.</summary>
public sealed partial class TileBoosterDiscoBallView : TileBoosterView
{
    private const string GlowName = "DiscoBallGlow";
    private const float BurstSeconds = 0.15f;

    internal LineRenderer lineRenderer = null!;
    internal TimelinePlayer activateTimeline = null!;
    internal ParticleSystem electricEffect = null!;
    internal Transform body = null!;
    internal List<Color> lineColors = [];

    /// <summary>
    /// A bolt is in this list while it is shown and in the next one while it waits for reuse.
    /// </summary>
    private readonly List<LineRenderer> activeLineEffects = [];
    private readonly List<LineRenderer> inactiveLineEffects = [];

    private IView? rootView;

    protected override string SpriteName => $"UI_battle_gem_discoball_{Element}";

    /// <summary>
    /// Also undoes the scale and rotation that the activation timeline leaves on the body.
    /// </summary>
    public override void SetData(GameEntity entity, IView? rootView)
    {
        base.SetData(entity, rootView);
        this.rootView = rootView;
        electricEffect.StartColor = lineColors[(int)Element];
        (body.LocalScale, body.LocalRotation) = (Vector3.One, Quaternion.Identity);
    }

    public override void Activate(GameEntity tile, List<GameEntity> affectedTiles, Action<bool>? onComplete)
    {
        activateTimeline.Play();
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Discharge(affectedTiles, onComplete));
    }

    public void ShowActiveEffects()
    {
        Log.Error("Change to active sprite");
        GameService.Instance.LoadAndSetTileSprite(spriteRenderer, $"Active_disco_{Element}");
    }

    /// <summary>
    /// Sparks for 0.3 seconds. The timeline calls this at 0.1 and 0.7, so the first flash is over
    /// at 0.4, before the second begins.
    /// </summary>
    public void ShowElectricEffects()
    {
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Flash());

        IEnumerator Flash()
        {
            electricEffect.Object.SetActive(true);
            yield return Wait.Seconds(0.3f);
            electricEffect.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Takes an idle bolt before cloning a new one: after a discharge with 8 bolts, one with 10
    /// reuses those 8 and clones 2.
    /// </summary>
    public LineRenderer ObtainLineEffect()
    {
        var line = inactiveLineEffects.Count > 0 ? inactiveLineEffects[0] : Instantiate(lineRenderer, Transform);
        // Does nothing for a fresh clone, which was never in the list.
        inactiveLineEffects.Remove(line);
        line.Object.SetActive(true);
        activeLineEffects.Add(line);
        return line;
    }

    /// <summary>
    /// Pass only a bolt that is active. Any other would still be added to the idle list, and could
    /// then be handed out twice.
    /// </summary>
    public void ReturnElectricEffect(LineRenderer activeLineEffect)
    {
        activeLineEffects.Remove(activeLineEffect);
        activeLineEffect.Object.SetActive(false);
        inactiveLineEffects.Add(activeLineEffect);
    }

    /// <summary>
    /// Works on a copy, because each return removes a bolt from the active list.
    /// </summary>
    public void ReturnAllElectricEffects() => activeLineEffects.ToList().ForEach(ReturnElectricEffect);

    /// <summary>
    /// The gem goes at 0.4 seconds, when the ball is at its largest. The wobble then dies down from
    /// a tenth to a fiftieth of the size, and the ball stands after 0.97 seconds.
    /// </summary>
    protected override Sequence PopIn() => Tween.Sequence()
        .AppendInterval(0.1f)
        .Append(ScaleTo(1.3f, 1.3f, 0.3f, Ease.OutQuad))
        .AppendCallback(HideGem)
        .Append(ScaleTo(1.1f, 0.9f, 0.12f, Ease.InOutQuad))
        .Append(ScaleTo(0.95f, 1.05f, 0.12f, Ease.InOutQuad))
        .Append(ScaleTo(1.03f, 0.97f, 0.12f, Ease.InOutQuad))
        .Append(ScaleTo(0.98f, 1.02f, 0.12f, Ease.InOutQuad))
        .Append(ScaleTo(1, 1, 0.09f, Ease.InOutQuad));

    /// <summary>
    /// Runs for 1.4 seconds: 0.7 to charge, 0.55 with the bolts showing and 0.15 for the burst.
    /// </summary>
    private IEnumerator Discharge(List<GameEntity> affectedTiles, Action<bool>? onComplete)
    {
        UISound.Play("sfx_drvk_match3_disco_activated");
        yield return Wait.Seconds(0.7f);

        var glows = new List<(GameEntity Tile, SpriteRenderer Glow)>();
        foreach (var tile in affectedTiles.FindAll(HasView))
        {
            Strike(tile);
            // A tile with a booster gets a bolt but no glow, and so no burst or destruction effect
            // from here.
            if (!tile.hasTileBooster)
                glows.Add((tile, LightUp(tile)));
        }

        yield return Wait.Seconds(0.55f);

        ReturnAllElectricEffects();
        // Views are checked again, since a tile may have lost its own during the wait.
        affectedTiles.FindAll(HasView).ForEach(tile => tile.tileView.Value.HideGem());
        foreach (var (tile, glow) in glows)
        {
            Burst(glow);
            Effects.TileDestroyVFX(tile, null);
        }

        // Not rootView: it went back to the pool with its tile and may show another tile by now, which this would blank.
        if (GameEntity.hasTileView)
        {
            var gem = GameEntity.tileView.Value.SpriteRenderer;
            Log.Error($"sprite renderer {gem.Object.Path}");
            gem.Enabled = true;
        }

        HideGem();
        Effects.DiscoBallExplosionVFX(GameEntity);
        Burst(spriteRenderer);
        // Gives the bursts time to finish before the glows are switched off and reset.
        yield return Wait.Seconds(BurstSeconds);

        // The glows stay under their tiles' views for LightUp to find, so they are put away at
        // normal size and colour.
        foreach (var (_, glow) in glows)
        {
            glow.Object.SetActive(false);
            (glow.Transform.LocalScale, glow.Color) = (Vector3.One, Color.White);
        }

        // False because the tiles have already been burst here and need not show their own
        // destruction.
        onComplete?.Invoke(false);
    }

    /// <summary>
    /// The ends are set once, so the bolt does not follow a tile that moves afterwards.
    /// </summary>
    private void Strike(GameEntity tile)
    {
        var line = ObtainLineEffect();
        line.SetPositions(Transform.Position, tile.tileView.Value.Transform.Position);
        line.Material.SetColor(LineRenderer.TintKey, lineColors[(int)Element]);
    }

    /// <summary>
    /// Logs a tile without a view, and as a filter leaves it out instead of letting the coroutine
    /// fail on it.
    /// </summary>
    private static bool HasView(GameEntity tile)
    {
        if (!tile.hasTileView)
            Log.Error("MIGHT BE A BUG HERE.");
        return tile.hasTileView;
    }

    /// <summary>
    /// Reuses the glow left under this view by an earlier strike, or makes one. It fades in over
    /// 0.3 seconds and grows to 1.2 over 0.4, both within the 0.55 that Discharge waits before
    /// bursting it.
    /// </summary>
    private static SpriteRenderer LightUp(GameEntity tile)
    {
        var parent = tile.tileView.Value.Transform;
        var holder = parent.Find(GlowName)?.Object ?? NewGlow(parent, tile.tileElement.Value);
        var glow = holder.GetComponent<SpriteRenderer>()!;
        holder.SetActive(true);
        (glow.Color, glow.Transform.LocalScale) = (Color.White.WithAlpha(0), Vector3.One);
        glow.TweenFade(1, 0.3f).SetEase(Ease.OutQuad);
        glow.Transform.TweenScale(1.2f, 0.4f).SetEase(Ease.OutQuad);
        return glow;
    }

    private static SceneObject NewGlow(Transform parent, ElementType element)
    {
        var holder = new Node(GlowName)
            .With(new SpriteRenderer { SortingOrder = BoardArt.GlowOrder }).Position(0, 0, -0.1f).Spawn(parent);
        GameService.Instance.LoadAndSetTileSprite(holder.GetComponent<SpriteRenderer>()!, $"Active_{element}");
        return holder;
    }

    /// <summary>
    /// Lasts as long as Discharge waits after calling it, so a change to BurstSeconds keeps both in
    /// step.
    /// </summary>
    private static void Burst(SpriteRenderer sprite)
    {
        sprite.Transform.TweenScale(1.5f, BurstSeconds).SetEase(Ease.OutQuad);
        sprite.TweenFade(0, BurstSeconds).SetEase(Ease.OutQuad);
    }
}
