using System.Runtime.CompilerServices;

namespace Cindermoor.Game.Tests;

public sealed class HitNumberTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    public HitNumberTests()
    {
        TestBundles.Open();
        new Node("Eye").With(new Camera()).Position(0, 2, -10).Spawn().Tag = Camera.MainTag;
        ObjectPool.PreloadBundleObject(GameTextDisplay.BATTLE_MISC_BUNDLE,
            GameTextDisplay.BATTLE_MISC_PREFIX + GameTextDisplay.HP_TEXT_NORMAL_EQUAL);
        Step(1);
    }

    // Two raiders striking one building together, over and over: however the numbers scatter, each stands clear of the
    // other, never beside it so that the two read as one long number.
    [Fact]
    public void TwoBlowsAtOnceRiseAsTwoNumbersThatCanBeReadApart()
    {
        var building = contexts.game.CreateEntity();
        building.AddView(new Node("Building").Spawn());
        for (var blow = 0; blow < 20; blow++)
        {
            GameTextDisplay.ShowNormal(building, 221, Color.White);
            GameTextDisplay.ShowNormal(building, 301, Color.White);
            Step();

            var numbers = Scenes.FindComponents<HPTextAnimation>().Where(number => number.Object.ActiveInHierarchy).ToList();
            Assert.Equal(2, numbers.Count);
            var (first, second) = (Box(numbers[0]), Box(numbers[1]));
            // Figures closer than a third of their height run together.
            Assert.False(first.Inflate(first.Height / 3).Overlaps(second), $"{numbers[0].TextAsset.Text} at {first} and {numbers[1].TextAsset.Text} at {second}");
            numbers.ForEach(number => number.AutoRecycle());
            Step();
        }
    }

    // The numbers of a battle go with its scene: what placed them in their last frame keeps none of them, which would hold
    // a destroyed number, and whatever it still reaches, for the rest of the run.
    [Fact]
    public void ANumberGoneWithItsSceneIsLetGo()
    {
        Camera.Main!.Orthographic = true;
        var number = ShowOneNumberAndDestroyIt();
        ObjectPool.ClearAll();
        ObjectCensus.CollectGarbage();

        Assert.False(number.IsAlive);
    }

    // A blow on a unit by either side of the battle's picture, whatever the window, and while a skill shakes the camera
    // through its view: each number stays whole in the picture as it is drawn, as it rises and grows, its outline too.
    [Theory]
    [InlineData(1024, 768, 1, 0)]
    [InlineData(942, 530, 1, 0)]
    [InlineData(800, 600, -1, 0)]
    [InlineData(1024, 768, 1, 0.18f)]
    [InlineData(1280, 720, -1, -0.18f)]
    [InlineData(800, 600, 1, 0.18f)]
    public void ANumberByTheSideOfThePictureStaysWholeInIt(int width, int height, int side, float shake)
    {
        Display.Resize(width, height);
        var eye = Camera.Main!;
        (eye.Orthographic, eye.OrthographicSize, eye.Viewport) = (true, 5.5f, new Rect(0.5f, 0, 0.5f, 1));
        eye.Transform.Rotation = Quaternion.Euler(34, 0, 0);
        var unit = contexts.game.CreateEntity();
        unit.AddView(new Node("Unit").Position(eye.Transform.Position + eye.Transform.Right * side * ((eye.OrthographicSize * eye.Aspect) - 0.3f)).Spawn());
        // As far as a skill's shake moves the view.
        eye.WorldToCameraMatrix *= Matrix4x4.CreateTranslation(shake, 0, 0);
        foreach (var show in (Action[])[
            () => GameTextDisplay.ShowNormalGreater(unit, 24999, Color.White),
            () => GameTextDisplay.ShowCritical(unit, 24999, 0),
            () => GameTextDisplay.ShowNormalLess(unit, 24999, Color.White)])
        {
            show();
            for (var frame = 0; frame < 40; frame++)
            {
                Step();
                foreach (var number in Scenes.FindComponents<HPTextAnimation>().Where(number => number.Object.ActiveInHierarchy))
                {
                    var (left, right) = Across(number, eye);
                    Assert.True(left >= eye.PixelRect.X - 0.5f && right <= eye.PixelRect.X + eye.PixelRect.Width + 0.5f,
                        $"{number.Object.Name} {number.TextAsset.Text} from {left} to {right} leaves the picture {eye.PixelRect} in frame {frame}");
                }
            }

            Scenes.FindComponents<HPTextAnimation>().Where(number => number.Object.ActiveInHierarchy).ToList().ForEach(number => number.AutoRecycle());
        }
    }

    /// <summary>
    /// Where a number's figures start and end across the screen, in pixels, as the camera draws them: the outline round
    /// them reaches its thickness past their own width on either side.
    /// </summary>
    private static (float Left, float Right) Across(HPTextAnimation number, Camera eye)
    {
        var figures = number.TextAsset;
        var half = (figures.PreferredWidth / 2) + (figures.OutlineWidth * figures.FontSize);
        float Drawn(float x)
        {
            var clip = Vector4.Transform(new Vector4(figures.Transform.TransformPoint(new Vector3(x, 0, 0)), 1), eye.WorldToCameraMatrix * eye.ProjectionMatrix);
            return eye.PixelRect.X + ((clip.X / clip.W) + 1) / 2 * eye.PixelRect.Width;
        }

        var (one, other) = (Drawn(-half), Drawn(half));
        return (Math.Min(one, other), Math.Max(one, other));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShowOneNumberAndDestroyIt()
    {
        var unit = contexts.game.CreateEntity();
        unit.AddView(new Node("Unit").Spawn());
        GameTextDisplay.ShowNormal(unit, 221, Color.White);
        Step(0.2);
        var number = Scenes.FindComponents<HPTextAnimation>().Single(each => each.Object.ActiveInHierarchy);
        EngineObject.Destroy(number.Object);
        unit.Destroy();
        Step(3);
        return new WeakReference(number);
    }

    /// <summary>Where a number's figures stand, across and up, in the units of the world.</summary>
    private static Rect Box(HPTextAnimation number)
    {
        var figures = number.TextAsset;
        var scale = figures.Transform.WorldScale.X;
        var (width, height) = (figures.PreferredWidth * scale, figures.FontSize * scale);
        var centre = figures.Transform.Position;
        return new Rect(centre.X - width / 2, centre.Y - height / 2, width, height);
    }
}
