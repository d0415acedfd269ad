/*
 * Checks what the player sees and what the board asks to be loaded: burst effects, disco ball
 * glows, explosions and hero glows. Most tests open the scene, start an effect through a tile, a
 * tap or Match3VFXService, and look at the nodes under its parent after a set time. One test swaps
 * the asset manager for a recorder.
 */
namespace Cindermoor.Game.Tests;

public sealed class BoardViewTests : BoardTest
{
    private const string OneMove = "DEL WLF FFW";

    [Fact]
    public void ABurstGemShowsItsEffectFromItsGrowthUntilAQuarterSecondAfterItEnds()
    {
        Open(OneMove);
        var view = (TileView)TileAt(0, 0).tileView.Value;
        var completed = false;

        view.DestroyAnimation(showVFX: true, () => completed = true, null);
        // The checks fall at 0.15, 0.5 and 0.75 seconds: before the effect, with the burst over
        // but the effect still showing, and after it.
        Step(0.15);
        Assert.False(view.destroyVfx.ActiveSelf);
        Step(0.35);
        Assert.True(completed);
        Assert.True(view.destroyVfx.ActiveSelf);
        Step(0.25);
        Assert.False(view.destroyVfx.ActiveSelf);
    }

    [Fact]
    public void ADiscoBallLeavesAGlowThatATileAlreadyHasAsItIs()
    {
        Open(OneMove);
        var struck = TileAt(2, 2).tileView.Value.Transform;
        // Stands in place before the ball fires, on a tile that shares the ball's Light element.
        // It has no sprite, so any glow set up over it would give it one.
        var glow = new Node("DiscoBallGlow").With(new SpriteRenderer()).Spawn(struck).GetComponent<SpriteRenderer>()!;
        TileAt(1, 1).AddTileBooster("DiscoBall", null);

        Tap(1, 1);
        Host.RunUntil(() => Board.flagHasDestroyedTile);

        Assert.Null(glow.Sprite);
    }

    [Fact]
    public void ADiscoBallTellsOfAStruckTileWithoutAViewAtBothOfItsSteps()
    {
        Open(OneMove);
        TileAt(2, 2).RemoveTileView();
        TileAt(1, 1).AddTileBooster("DiscoBall", null);

        // Until the ball has burst, short of the destruction of the tiles that it took.
        Tap(1, 1);
        Step(1.3);

        Assert.Equal(2, Logged.Count(line => line == "MIGHT BE A BUG HERE."));
    }

    [Fact]
    public void TheBoardAsksForBothBoostersAndTheTileOfEveryElementInTurn()
    {
        var bundles = Create<Requests>();
        // The recorder has to be in place before GameService is created, because the constructor
        // makes the requests.
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(bundles);

        _ = new GameService();

        string[] names = ["Booster_Bomb", "Booster_DiscoBall", "Tile_Fire", "Tile_Water", "Tile_Light", "Tile_Dark", "Tile_Earth",
            "Tile_None"];
        Assert.Equal(names.Select(name => "Prefabs/Match3/" + name), bundles.Paths);
    }

    [Fact]
    public void AfterDisposalTheBoardsOwnExplosionsStillPlayInTheirBallsColour()
    {
        Open(OneMove);
        var effects = new Match3VFXService();
        // Leaves time for loading before the service is disposed.
        Step(0.5);
        effects.Dispose();
        var ball = TileAt(1, 1);
        // The layout puts a Light tile here; changing it to Dark shows that the colour is taken
        // when the ball explodes.
        ball.ReplaceTileElement(ElementType.Dark);
        var holder = Contexts.sharedInstance.board.boardRoot.objectHolder;
        var before = Children(holder).ToHashSet();

        effects.DiscoBallExplosionVFX(ball);

        var explosion = Assert.Single(Children(holder), child => !before.Contains(child));
        var dark = ColorsElementCollection.GetColorByElement(ElementType.Dark);
        // Each system is compared at its own alpha, so only the tint is checked.
        Assert.All(
            explosion.GetComponentsInChildren<ParticleSystem>(),
            system => Assert.Equal(dark.WithAlpha(system.StartColor.A), system.StartColor));
    }

    // The glow is spawned, held over the hero and tinted; the service does not start it, so a reused glow stays as it is.
    [Fact]
    public void AReusedHeroGlowShowsAgainInTheHerosColourWithoutBeingStartedAgain()
    {
        Open(OneMove);
        var effects = new Match3VFXService();
        Step(0.5);
        var hero = Game.CreateEntity();
        hero.AddElement(ElementType.Water);
        hero.AddView(new SceneObject("Hero"));
        // Two glows run side by side, so two are handed back, and the third request must wake just
        // one of them.
        effects.HeroGlowVFX(hero, null, 0.1f);
        effects.HeroGlowVFX(hero, null, 0.1f);
        Step(5);
        var handedBack = Children(hero.view.value.Transform).ToList();
        Assert.All(handedBack, glow => Assert.Equal(Vector3.Zero, glow.LocalScale));

        effects.HeroGlowVFX(hero, null, 1);

        var reused = Assert.Single(handedBack, glow => glow.LocalScale != Vector3.Zero);
        var water = ColorsElementCollection.GetColorByElement(ElementType.Water);
        Step(0.3);
        Assert.All(reused.Object.GetComponentsInChildren<ParticleSystem>(), system =>
            Assert.Equal((true, water), (system.ParticleCount > 0, system.StartColor)));
    }

    /// <summary>
    /// The children are fetched only when the sequence is read, so a caller that compares before
    /// and after has to copy them first.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    private sealed class Requests : AssetBundlesResourcesManager
    {
        public List<string> Paths { get; } = [];

        /// <summary>
        /// The callback is never called, so the full list shows that no request waits for an
        /// earlier one to finish.
        /// </summary>
        public override void LoadGameObject(string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted) =>
            Paths.Add(prefabName);
    }
}
