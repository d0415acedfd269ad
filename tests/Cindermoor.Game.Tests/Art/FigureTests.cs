/*
 * Checks the drawn hero portraits and the animated figures on a headless host. Portraits are
 * followed from the packed atlases to the object that Portraits.Of hands out, including how long
 * it lives and at what size it is kept. Figures are put through each of their clips and must stand
 * upright and idle afterwards.
 */
using System.Runtime.CompilerServices;
using Cindermoor.Engine;
using Cindermoor.Engine.Rendering;
using Vexhollow.Devevez;

namespace Cindermoor.Game.Tests;

public sealed class FigureTests
{
    [Fact]
    public void ThePackedAtlasesHoldPortraitsBesideTheirPictures()
    {
        using var host = new HeadlessHost();
        Templates.Scan(typeof(Figures).Assembly);
        var folder = Path.Combine(Application.DataFolder, "bundles");
        new BundlePacker(ContentFolder.Root, folder, [new BundleChannel("all", name => [name])]).Pack();
        var bundle = AssetBundle.LoadFromFile(Path.Combine(folder, "all", BundlePacker.PlatformFolder, "qv_atlas"))!;

        var portrait = bundle.LoadAsset<SpriteAtlas>("HeroAvatar")!.GetSprite("UI_HERO_AVATAR_PIGGY_EARTH");
        Assert.Same(Portraits.Of(FigureKind.Piggy, ElementType.Earth), portrait);
        Assert.NotNull(bundle.LoadAsset<SpriteAtlas>("CurrencyIconAtlas")!.GetSprite("UI_Icon_Gold"));
        Assert.NotNull(bundle.LoadAsset<SpriteAtlas>("MainUIAtlas")!.GetSprite("UI_HERO_AVATAR_PLACE_HODLER"));
    }

    [Fact]
    public void APortraitStaysTheSameWhileHeldAndGoesOnceNothingHoldsIt()
    {
        using var host = new HeadlessHost();
        var held = Portraits.Of(FigureKind.Knight, ElementType.Fire);
        var letGo = AskedForAndLetGo(FigureKind.Goblin, ElementType.Water);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(held, Portraits.Of(FigureKind.Knight, ElementType.Fire));
        Assert.False(letGo.TryGetTarget(out _));
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1600, 900, true)]
    [InlineData(2560, 720, true)]
    [InlineData(1920, 1080, false)]
    public void APortraitKeepsOnlyItsHalfSizeCopyUnlessTheScreenShowsItLarger(int width, int height, bool keptAtHalf)
    {
        // The size is set before the portrait is first asked for. At 2560x720 it stays at half
        // size although that screen is wider than 1920, so width alone does not decide.
        using var host = new HeadlessHost();
        Display.Resize(width, height);

        var portrait = Portraits.Of(FigureKind.Knight, ElementType.Fire);

        Assert.Equal(keptAtHalf, Assert.IsType<RenderTexture>(portrait.Texture).KeptAtHalfSize);
    }

    [Fact]
    public void AFigureIsWholeAgainWhenRevivedOrAfterAnyClip()
    {
        using var host = new HeadlessHost();
        var figure = Figures.Build(FigureKind.Knight, ElementType.Fire).Spawn().GetComponent<Figure>()!;
        var rig = figure.Transform.FindDescendant("Rig")!;
        foreach (var clip in figure.Clips.States.Select(state => state.Name))
        {
            figure.Perform(clip);
            // Die gets longer than the others, which are cut off after 0.3 s, so that poses left
            // halfway are covered too.
            host.Advance(clip == "Die" ? 2 : 0.3);
            // Switching the object off and on stands for a revival: it must restart Idle and undo
            // what the clip did to the rig.
            figure.Object.SetActive(false);
            figure.Object.SetActive(true);
            host.Step();
            Assert.True(figure.Clips.IsPlaying("Idle"), clip);
            Assert.True(rig.LocalPosition.Length() < 0.01f && rig.Forward.Z > 0.99f && rig.LocalScale.Y > 0.95f, clip);
        }
    }

    /// <summary>
    /// Inlined, the portrait's reference could linger in the test's own frame and keep it from
    /// being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> AskedForAndLetGo(FigureKind kind, ElementType element) =>
        new(Portraits.Of(kind, element));
}
