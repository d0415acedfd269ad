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
