namespace Vexhollow.Devevez;

public sealed class StartFTUEDungeonErrorCommand : LoginErrorCommand
{
    /// <summary>
    /// A lost answer offers the request's own retry beside this one; once that has brought the dungeon in, loading it again
    /// would start it anew under the player.
    /// </summary>
    protected override void Retry() => AfterRetryDelay(() =>
    {
        if (!ServiceLocator.Get<GameSceneManager>().HasSwitched)
        {
            FirstFTUEScene.Instance.Load();
        }
    });
}
