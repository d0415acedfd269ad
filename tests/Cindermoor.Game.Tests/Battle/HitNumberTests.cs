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

    // The first number of a kind to arrive is the template of every later one, which is then there at once; two asked for
    // before the first arrives both come from the bundle, and only the first becomes the template.
    [Fact]
    public void TheFirstNumberOfAKindToArriveIsTheTemplateOfTheNext()
    {
        var arrived = new List<HPTextAnimation>();
        void Ask() => GameTextDisplay.Spawn(GameTextDisplay.HP_TEXT_NORMAL_LESS, number => arrived.Add((HPTextAnimation)number));
        Ask();
        Ask();
        Host.RunUntil(() => arrived.Count == 2);

        Ask();

        var (first, second) = (arrived[0], arrived[1]);
        Assert.Equal(3, arrived.Count);
        Assert.Equal((1, 0), (ObjectPool.CountSpawned(first.Object), ObjectPool.CountSpawned(second.Object)));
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
}
