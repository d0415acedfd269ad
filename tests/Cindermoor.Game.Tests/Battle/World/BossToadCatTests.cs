namespace Cindermoor.Game.Tests;

/// <summary>The toad boss's cat, which plays what the boss plays.</summary>
public sealed class BossToadCatTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    // Only the clip played after the stun gets a speed: the rest stay as the stun left them.
    [Fact]
    public void AStunnedBossFreezesTheCatWhileTheBattleGoesOnAndOnlyItsNextClipMovesAgain()
    {
        var player = new SceneObject("Cat").AddComponent<ClipPlayer>();
        player.AddClips(new AnimationClip("Idle", 1, WrapMode.Loop), new AnimationClip("Attack", 0.5f));
        var cat = player.Object.AddComponent<BossToadCatAnimationListener>();
        cat._animation = player;
        var boss = contexts.game.CreateEntity();
        boss.isStunAnimation = true;
        contexts.gameState.ReplaceWinOrLose(0);

        cat.OnAnimation(boss, "Attack", 1.5f, 0);
        Assert.Equal([0f, 0f], player.States.Select(state => state.Speed));

        boss.isStunAnimation = false;
        cat.OnAnimation(boss, "Attack", 1.5f, 0);
        Assert.Equal([0f, 1.5f], player.States.Select(state => state.Speed));

        // Once the battle is decided a stunned boss animates its cat as usual.
        boss.isStunAnimation = true;
        contexts.gameState.ReplaceWinOrLose(1);
        cat.OnAnimation(boss, "Idle", 2, 0);
        Assert.Equal([2f, 1.5f], player.States.Select(state => state.Speed));
    }
}
