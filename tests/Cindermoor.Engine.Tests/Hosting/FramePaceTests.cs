/*
 * Checks the interval that FramePace gives for a wanted 60 frames a second: a sixtieth of a second
 * while something moves towards an end or input is recent, a thirtieth otherwise. Movers lists the
 * cases by name, and the theory turns a name into a tween or particle system on the shared
 * transform, steps the host and asks for the interval. Wanted rates of 24 and 0 come back
 * unraised, as 1/24 and 0.
 */
using Cindermoor.Engine.Animation;
using Cindermoor.Engine.Tweens;

namespace Cindermoor.Engine.Tests;

public sealed class FramePaceTests : HostedTest
{
    private const double Full = 1.0 / 60;
    private const double Ambient = 1.0 / 30;

    // Made once the host has started the engine afresh, which would destroy it.
    private readonly Transform thing;

    public FramePaceTests() => thing = new SceneObject("Thing").Transform;

    /// <summary>
    /// Names stand in for the movers because this data is static and has no host or transform to
    /// build them on.
    /// </summary>
    public static TheoryData<string, double> Movers => new()
    {
        { "nothing", Ambient },
        { "endless tween", Ambient },
        { "tween", Full },
        { "tween in its delay", Ambient },
        { "looping particles", Ambient },
        { "burst of particles", Full },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void OnlyWhatMovesTowardsAnEndAsksForTheFullRate(string mover, double interval)
    {
        // The cast in the last arm gives the tweens, particle systems and transform a common type.
        _ = mover switch
        {
            "endless tween" => thing.TweenScale(2, 0.5f).SetLoops(-1, LoopType.Yoyo),
            "tween" => thing.TweenScale(2, 5),
            "tween in its delay" => thing.TweenScale(2, 0.5f).SetDelay(5),
            "looping particles" => thing.Object.AddComponent(new ParticleSystem { Loop = true, EmissionRate = 10 }),
            "burst of particles" => thing.Object.AddComponent(new ParticleSystem { BurstCount = 5, StartLifetime = 5 }),
            _ => (object)thing,
        };
        // The 5 used as duration, delay and lifetime is long enough for those movers to be still
        // under way after these steps.
        Host.Step(3);

        Assert.Equal(interval, FramePace.NextInterval(60), 6);
    }

    [Fact]
    public void InputKeepsTheFullRateForASecond()
    {
        Host.Step();
        InputFeed.MovePointer(new Vector2(10, 10));
        Host.Step();
        Assert.Equal(Full, FramePace.NextInterval(60), 6);

        // Stops 0.1 short of the limit, where the full rate still holds; the next 0.2 ends 0.1
        // past it.
        Host.Advance(FramePace.AfterInputSeconds - 0.1);
        Assert.Equal(Full, FramePace.NextInterval(60), 6);
        Host.Advance(0.2);
        Assert.Equal(Ambient, FramePace.NextInterval(60), 6);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 1.0 / 24)]
    public void ARateBelowTheAmbientOneOrNoneAtAllIsKept(int frameRate, double interval) =>
        Assert.Equal(interval, FramePace.NextInterval(frameRate), 6);
}
