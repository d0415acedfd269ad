namespace Cindermoor.Game.Tests;

/// <summary>Effects spawned at frames of a model's clips, at 30 frames a second.</summary>
public sealed class PlayEffectByFrameTests : GameTest
{
    private readonly ClipPlayer clips;
    private readonly PlayEffectByFrame frames;
    private readonly SceneObject hand;

    public PlayEffectByFrameTests()
    {
        var model = new Node("Model", new Node("Hand").Position(3, 1, 0)).Spawn();
        hand = model.Transform.FindDescendant("Hand")!.Object;
        clips = model.AddComponent<ClipPlayer>();
        clips.AddClips(new AnimationClip("Attack", 1), new AnimationClip("Idle", 1, WrapMode.Loop));
        frames = model.AddComponent<PlayEffectByFrame>();
    }

    // The slash comes when the attack has run half a second and goes with the attack; the dust of frame 0 comes at once,
    // though its clip is not playing, and stays; an entry without an effect spawns nothing.
    [Fact]
    public void AnEffectComesAtItsFrameFollowsItsParentAndGoesWithItsClipWhereItSaysSo()
    {
        var (slash, dust) = (Effect("Slash"), Effect("Dust"));
        frames.effects =
        [
            new(clips.GetClip("Attack")!, [new(15, slash, hand, removeOnFinishClip: true), new(0, null)]),
            new(clips.GetClip("Idle")!, [new(0, dust)]),
        ];
        var copies = new List<SceneObject>();
        var spawned = new List<string>();
        frames.On_Spawn += copies.Add;
        frames.On_Spawn += effect => spawned.Add(effect.Name);
        clips.Play("Attack");
        frames.Play();

        Step();
        Assert.Equal(["Dust(Clone)"], spawned);
        Step(0.4);
        Assert.Single(spawned);
        Step(0.15);
        Assert.Equal(["Dust(Clone)", "Slash(Clone)"], spawned);
        var copy = copies[1];
        Assert.Equal(hand.Transform.Position, copy.Transform.Position);

        clips.Play("Idle");
        Step();
        Assert.False(copy.ActiveSelf);
        Assert.True(copies[0].ActiveSelf);
        Assert.Equal(2, spawned.Count);
    }

    private static SceneObject Effect(string name) => Node.Prototype(() => new Node(name)).Inactive().Spawn();
}
