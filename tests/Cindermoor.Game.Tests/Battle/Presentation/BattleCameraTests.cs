/*
 * Exercises the battle camera rig on its own: its shakes, the weights of the targets it frames,
 * the end of its intro, hiding and the clean-up of its turn signal. Each test gets a rig spawned
 * by the constructor and found through the service locator, calls it directly and reads the result
 * from its components, stepping time only where an effect has to run out.
 */
namespace Cindermoor.Game.Tests;

public sealed class BattleCameraTests : BattleTest
{
    private readonly BattleCameraController rig;

    public BattleCameraTests()
    {
        BattleWorld.Camera().Spawn();
        rig = ServiceLocator.Get<BattleCameraController>();
    }

    private bool Noise => rig.GetVirtualCameraByName(BattleCameraName.StraightVC)!.GetComponent<CameraShake>()!.Enabled;

    [Fact]
    public void AShakeDuringAnotherKeepsTheNoiseOnUntilTheLaterOneEnds()
    {
        rig.AddShake(0.5f);
        Step(0.3);
        // The first shake alone would end at 0.5 s. This one starts at 0.3 and runs to 0.8, so the
        // noise is on at 0.6 and off at 0.9.
        rig.AddShake(0.5f);
        Step(0.3);
        Assert.True(Noise);

        Step(0.3);
        Assert.False(Noise);
    }

    [Fact]
    public void AShakeFindsTheCamerasFollowerAgainWhenItHasBeenLetGo()
    {
        rig.BattleCamFollowTarget = null;

        rig.AddShake(0.5f);

        Assert.Same(rig.BattleCamera.GetComponent<CameraFollowTargetGroup>(), rig.BattleCamFollowTarget);
    }

    // A hero leaves the framing only while the others followed still weigh more than 2.
    [Theory]
    [InlineData(new[] { 1f, 1f, 0.5f }, 0f)]
    [InlineData(new[] { 1f, 1f }, 1f)]
    public void AHeroIsDroppedFromTheFramingOnlyWhileEnoughWeightIsLeft(float[] weights, float left)
    {
        var anchor = new SceneObject("Hero").Transform;
        for (var slot = 0; slot < rig.targetGroup.Targets.Count; slot++)
        {
            // Each slot is cleared first, so only the weights given here count: 1 + 1 + 0.5 = 2.5
            // lets the hero fall to 0, while 1 + 1 = 2 is not above the limit and the hero keeps
            // 1.
            rig.RemoveGroup(slot);
            if (slot >= weights.Length)
                continue;

            rig.SetGroupMember(anchor, slot);
            rig.listTarget[slot].weight = weights[slot];
        }

        rig.UnFollowPlayer(0);

        Assert.Equal(left, rig.listTarget[0].weight);
    }

    // A rig without a cut-scene still ends its intro and tells those waiting for it.
    [Fact]
    public void TheIntroEndsOnARigWithoutACutScene()
    {
        var ended = 0;
        rig.OnIntroFinished += () => ended++;
        rig.cutSceneDirector = null!;

        rig.OnNext(0);

        Assert.Equal(1, ended);
    }

    [Fact]
    public void ARigHiddenBehindTheResultComesBackWhenAskedTo()
    {
        rig.DisableCam(true);
        Assert.False(rig.Object.ActiveSelf);

        rig.DisableCam(false);
        Assert.True(rig.Object.ActiveSelf);
    }

    [Fact]
    public void AShakeHoldsTheFollowAndLetsItGoAfterwardsThoughTheFollowIsSwitchedOff()
    {
        var follow = rig.BattleCamera.GetComponent<CameraFollowTargetGroup>()!;
        Assert.False(follow.Enabled);

        rig.AddShake(0.5f);
        Step(0.1);
        Assert.True(follow.Stop);

        Step(0.5);
        Assert.False(follow.Stop);
    }

    [Fact]
    public void TheTurnSignalKeepsNoListenerOnceTheCameraIsGone()
    {
        var signal = ServiceLocator.Get<TriggerTransitonBattleCamSignal>();
        // This listener is the test's own, so the final check passes only if the camera's end
        // clears listeners it did not add itself.
        signal.AddListener(_ => { });

        EngineObject.Destroy(rig.BattleCamera.Object);
        Step(0.1);

        Assert.False(signal.HasListeners);
    }
}
