/*
 * Checks that a sprite made from a registered recipe is handed out again while it or its texture
 * is held, and is made anew with equal pixels once nothing holds either. Register counts in makes
 * how often a recipe runs, AskedForAndLetGo leaves the test only a weak reference and copied
 * pixels, and Collect forces a collection, after which the tests see which object survived. Tuning
 * stands for an asset that is no sprite and must survive without a holder.
 */
using System.Runtime.CompilerServices;
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Tests;

public sealed class MadePictureTests : HostedTest
{
    private readonly Dictionary<string, int> makes = [];

    [Fact]
    public void AHeldPictureStaysTheSameAndOneThatNothingHoldsIsMadeAgainAlike()
    {
        Register("Made/Held", () => Dot(Color.Red));
        Register("Made/LetGo", () => Dot(Color.Blue));
        var held = Resources.Load<Sprite>("Held")!;
        var (letGo, pixels) = AskedForAndLetGo("Made", "LetGo");

        Collect();

        Assert.Same(held, Resources.Load<SpriteAtlas>("Made")!.GetSprite("Held"));
        Assert.False(letGo.TryGetTarget(out _));
        var again = Resources.Load<SpriteAtlas>("Made")!.GetSprite("LetGo")!;
        Assert.Equal(pixels, again.Texture.Pixels);
        // The counts tell a kept sprite from a remade one: the held one was made once, the other
        // once before the collection and once after it.
        Assert.Equal((1, 2), (makes["Made/Held"], makes["Made/LetGo"]));
        Assert.Same(again, Resources.Load<Sprite>("Made/LetGo"));
    }

    /// <summary>A renderer or a material may hold only the texture, and another sprite may share it.</summary>
    [Fact]
    public void ASpriteWhoseTextureIsStillHeldIsNotMadeAgain()
    {
        // The recipe's closure captures this texture, so it stays reachable after the sprite is
        // let go.
        var sheet = Dot(Color.Green).Texture;
        Register("Sheet/Left", () => new Sprite(sheet, new Rect(0, 0, 1, 2), new Vector2(0.5f)));
        var (left, _) = AskedForAndLetGo("Sheet", "Left");

        Collect();

        Assert.True(left.TryGetTarget(out var kept));
        Assert.Same(kept, Resources.Load<Sprite>("Left"));
        Assert.Equal(1, makes["Sheet/Left"]);
    }

    [Fact]
    public void AnAssetThatIsNoPictureIsKeptWhileNothingHoldsIt()
    {
        Register("Tuning/Speed", () => new Tuning());
        // A remade Tuning would start at 0 again, so reading 3 after the collection proves that
        // the same instance was kept.
        Resources.Load<Tuning>("Speed")!.Level = 3;

        Collect();

        Assert.Equal(3, Resources.Load<Tuning>("Speed")!.Level);
        Assert.Equal(1, makes["Tuning/Speed"]);
    }

    private static Sprite Dot(Color color)
    {
        var texture = new Texture(2, 2, "Dot");
        texture.SetPixel(1, 0, color);
        return new Sprite(texture);
    }

    private static void Collect()
    {
        // The second collection reclaims what the first left alive for its finalizers to run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// Inlined, the sprite could linger in the caller's frame and survive the collection. The
    /// pixels are copied so that the result does not hold on to the texture's own data.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Sprite> Sprite, byte[] Pixels) AskedForAndLetGo(string atlas, string name)
    {
        var sprite = Resources.Load<SpriteAtlas>(atlas)!.GetSprite(name)!;
        return (new(sprite), [.. sprite.Texture.Pixels]);
    }

    private void Register(string path, Func<object> make)
    {
        makes[path] = 0;
        Templates.Register(AssetRecipe.Asset(path, bundle: null, () =>
        {
            makes[path]++;
            return make();
        }));
    }

    private sealed class Tuning
    {
        public int Level { get; set; }
    }
}
