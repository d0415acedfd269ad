/*
 * Feeds entity changes to the listeners on a bare model and reads back what its renderer or
 * transform ends up with. Element looks go either into the material's texture or into a property
 * block as a mask tint, and ice borrows that same block and must restore it. The listeners are
 * called directly, and frames are stepped where the work is spread over time.
 */
namespace Cindermoor.Game.Tests;

/// <summary>How a unit's model takes its element, its ice and its place from the entity.</summary>
public sealed class ModelLookTests : BattleTest
{
    private readonly Texture own = new(2, 2, "Own");

    // The made-up hero's element bundle is not shipped, so its texture never comes.
    [Fact]
    public void AnElementTextureThatFailsToLoadLeavesTheModelAsItWasAndStillCountsTheHero()
    {
        var tracker = ServiceLocator.SetAndGet(new InGameAssetTracker());
        var (model, renderer) = Model(useTexture: true);
        var listener = model.Object.AddComponent<TexturesElementListener>();
        listener.materialPreview = new Material();
        var hero = Hero();

        listener.OnElement(hero, ElementType.Fire);
        // The frames give the load time to fail. The hero must still be counted, or anything
        // waiting for the total would never reach it.
        Host.Step(10);
        listener.OnChangeMaterialPreview();

        Assert.Same(own, renderer.Material.MainTexture);
        Assert.NotSame(listener.materialPreview, renderer.SharedMaterial);
        Assert.Equal(1, tracker.TotalHeroesWereLoaded.Value);
    }

    [Theory]
    [InlineData(ElementType.None)]
    [InlineData(ElementType.Fire)]
    public void AMaskTintIsTheElementsColourInABlockAndIsReadyAtOnce(ElementType element)
    {
        var (model, renderer) = Model(useTexture: false);
        var done = false;

        // No frame is stepped before the checks, so both the callback and the tint have to happen
        // inside this call.
        model.ChangeColorElement(element, "", "", () => done = true);

        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.True(done);
        Assert.Equal(ColorsElementCollection.GetColorByElement(element), block.GetColor(Material.MaskedColorKey));
    }

    [Fact]
    public void AFreezeShowsCyanIceUntilItEndsAloneThenTheOwnTextureInWhiteUnderTheElementTint()
    {
        var (model, renderer) = Model(useTexture: false);
        // The tint is set before the freeze so that there is something for the ice to take away
        // and the thaw to bring back.
        model.ChangeColorElement(ElementType.Fire, "", "");
        var ice = model.Object.AddComponent<FreezeEffectListener>();
        ice.renderer = renderer;
        var hero = Hero();
        hero.AddFreezeEffect(0, new DoNothingCommand(), new DoNothingCommand(), 3);
        var block = new MaterialPropertyBlock();

        // The entity holds the same freeze as the call, because the listener goes on looking at it
        // to learn when the ice ends.
        ice.OnFreezeEffect(hero, 0, new DoNothingCommand(), new DoNothingCommand(), 3);
        Host.Step(2);
        renderer.GetPropertyBlock(block);
        // The ice is kept for the process, so it may have been loaded by another game run before this one: tell it by name.
        var iced = (Resources.Load<Texture>(FreezeEffectListener.IceTexturePath)?.Name, new Color(0, 1, 1, 1));
        Assert.Equal(iced, (block.GetTexture(Material.MainTextureKey)?.Name, block.GetColor(Material.ColorKey)));
        Assert.False(block.HasProperty(Material.MaskedColorKey));

        // Nothing tells the listener about this; it has to notice by itself that the freeze is
        // gone and put the old look back within two frames.
        hero.RemoveFreezeEffect();
        Host.Step(2);
        renderer.GetPropertyBlock(block);
        Assert.Equal((own, Color.White), (block.GetTexture(Material.MainTextureKey), block.GetColor(Material.ColorKey)));
        Assert.Equal(ColorsElementCollection.FIRE_COLOR, block.GetColor(Material.MaskedColorKey));
    }

    // A position without a number keeps the target, even once the unit followed before has gone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APositionWithoutNumbersKeepsTheTarget(bool unitGone)
    {
        var view = new SceneObject("View");
        var listener = view.AddComponent<HeroPositionListener>();
        Host.Step(1);
        var hero = Hero();
        listener.OnPosition(hero, new Vector3(4, 0, 0));
        // The unit is marked destroyed for one frame and then cleared, so the next position comes
        // from an entity that looks alive again after the listener has seen it go.
        if (unitGone)
        {
            hero.AddDestroyed(DestroyType.Die);
            Host.Step(1);
            hero.RemoveDestroyed();
        }

        listener.OnPosition(hero, new Vector3(float.NaN, 0, 0));
        Step(1);

        // After a second the view must be almost at 4. Had the NaN become the target, the position
        // would be NaN too, which sorts below every number and falls out of the range.
        Assert.InRange(view.Transform.Position.X, 3.9f, 4);
    }

    private (HeroMainRenderer Model, MeshRenderer Renderer) Model(bool useTexture)
    {
        var view = new SceneObject("Model");
        var renderer = view.AddComponent<MeshRenderer>();
        // The texture is one known object, so the tests can tell by reference whether the model
        // kept it or got it back.
        renderer.Material = new Material { MainTexture = own };
        var model = view.AddComponent<HeroMainRenderer>();
        (model.mainRender, model.isUseTexture) = ([renderer], useTexture);
        return (model, renderer);
    }
}
