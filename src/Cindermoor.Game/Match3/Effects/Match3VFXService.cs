/*
 * Loads effect templates by path, spawns pooled copies of them on the board or on a hero, and
 * returns each copy after a set time. The constructor requests the templates, and Keep stores each
 * one and creates its pool when the answer comes. The board methods check the entity, pick a path
 * and a depth, and go through PlayOnBoard, which spawns, starts and places the copy and then books
 * its return with HandBackAfter. The hero and gem effects share the same templates, Spawn and
 * HandBack.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays the board's pooled effects. One whose template has not arrived is skipped, but still completes.</summary>
public sealed partial class Match3VFXService : IVFXService, IDisposable
{
    private const int ManyCopies = 10;
    private const int FewCopies = 2;
    /// <summary>
    /// Depths are the Z of the effect's world position, whose X and Y come from the board position.
    /// </summary>
    private const float InFront = -0.2f;
    private const float Behind = 0.5f;

    /// <summary>
    /// Keyed by path. A path that is absent and one that was answered with null look alike to
    /// Spawn, which passes null to the pool in both cases.
    /// </summary>
    private readonly Dictionary<string, SceneObject?> templates = [];

    public Match3VFXService()
    {
        // Effects that run on many tiles at once get the larger pools; spawns and explosions come
        // singly or in pairs.
        Load(TileDatabase.Elements.Select(BoardEffects.TileAbsorb), ManyCopies);
        Load(TileDatabase.Elements.Select(BoardEffects.TileDestroy), ManyCopies);
        Load([BoardEffects.DiscoBallExplosion, BoardEffects.BombExplosion], FewCopies);
        Load(TileDatabase.Elements.Select(BoardEffects.BombSpawn), FewCopies);
        Load(TileDatabase.Elements.Select(BoardEffects.DiscoBallSpawn), FewCopies);
        LoadHeroEffects();
    }

    public void BombSpawnVFX(ElementType element, Vector2 position) =>
        PlayOnBoard(BoardEffects.BombSpawn(element), new Vector3(position, InFront), seconds: 2);

    public void DiscoBallSpawnVFX(ElementType element, Vector2 position) =>
        PlayOnBoard(BoardEffects.DiscoBallSpawn(element), new Vector3(position, InFront), seconds: 3);

    public void BombExplosionVFX(GameEntity bombEntity)
    {
        if (IsTile(bombEntity))
            PlayOnBoard(BoardEffects.BombExplosion, new Vector3(bombEntity.tileBoardPos.Value, InFront), seconds: 2);
    }

    public void DiscoBallExplosionVFX(GameEntity discoBallEntity)
    {
        if (!IsTile(discoBallEntity))
            return;

        var position = new Vector3(discoBallEntity.tileBoardPos.Value, Behind);
        var effect = PlayOnBoard(BoardEffects.DiscoBallExplosion, position, seconds: 0.6f);
        var colour = ColorsElementCollection.GetColorByElement(discoBallEntity.tileElement.Value);
        // Only the hue follows the tile. Each particle system keeps its own alpha, so faint layers
        // stay faint, and a pooled copy can be recoloured again and again without fading.
        foreach (var system in effect?.GetComponentsInChildren<ParticleSystem>() ?? [])
            system.StartColor = colour.WithAlpha(system.StartColor.A);
    }

    public void TileDestroyVFX(GameEntity tileEntity, Action? onComplete)
    {
        if (!IsTile(tileEntity))
            return;

        var position = new Vector3(tileEntity.tileBoardPos.Value, Behind);
        PlayOnBoard(BoardEffects.TileDestroy(tileEntity.tileElement.Value), position, seconds: 0.6f, onComplete: onComplete);
    }

    /// <summary>Lets go of the per-element burst, flight and cascade templates; the others stay.</summary>
    public void Dispose()
    {
        // The paths are built by the same BoardEffects calls that loaded them, with phases counted
        // from 1 as in LoadHeroEffects; a change to one loop has to be made in the other. Spawn
        // finds no template for these paths afterwards.
        foreach (var element in TileDatabase.Elements)
        {
            templates.Remove(BoardEffects.TileDestroy(element));
            templates.Remove(BoardEffects.TileAbsorb(element));
            for (var phase = 1; phase <= BoardEffects.CascadePhases; phase++)
                templates.Remove(BoardEffects.HeroCascade(element, phase));
        }
    }

    private void Load(IEnumerable<string> paths, int copies)
    {
        var bundles = ServiceLocator.Find<AssetBundlesResourcesManager>();
        foreach (var path in paths)
            bundles?.LoadGameObject(BoardArt.Bundle, path, false, template => Keep(path, template, copies));
    }

    private void Keep(string path, SceneObject? template, int copies)
    {
        templates[path] = template;
        ObjectPool.CreatePool(template, copies);
    }

    private SceneObject? Spawn(string path, Transform parent) => ObjectPool.Spawn(templates.GetValueOrDefault(path), parent);

    private SceneObject? PlayOnBoard(string path, Vector3 position, float seconds, Action? onComplete = null)
    {
        var holder = Contexts.sharedInstance.board.boardRoot.objectHolder;
        var effect = Spawn(path, holder);
        Play(effect);
        effect?.Transform.Position = position;
        // Booked even when the effect is null, because callers wait on onComplete to carry on with
        // the game.
        HandBackAfter(seconds, effect, onComplete);
        return effect;
    }

    private static bool IsTile(GameEntity entity)
    {
        if (entity.hasTileBoardPos && entity.hasTileElement)
            return true;

        Log.Error("TileEntity doesn't have tile board pos or tile element!!");
        return false;
    }

    /// <summary>Starts the effect's particle system, children included, unless it is playing already.</summary>
    private static void Play(SceneObject? effect, bool withChildren = true)
    {
        // A null effect, one without a particle system, and one that already plays all fail this
        // pattern and are left alone.
        if (effect?.GetComponentInChildren<ParticleSystem>() is { IsPlaying: false } system)
            system.Play(withChildren);
    }

    private static void HandBack(SceneObject? effect) => ObjectPool.Recycle(effect, disableAndResetParent: false);

    /// <summary>
    /// The copy goes back to the pool before onComplete runs, so the callback must not use it any
    /// more. The tween is returned so that a caller can tie it to a target, as HeroGlowVFX does.
    /// </summary>
    private static Tween HandBackAfter(float seconds, SceneObject? effect, Action? onComplete) => Tween.DelayedCall(seconds, () =>
    {
        HandBack(effect);
        onComplete?.Invoke();
    });
}
