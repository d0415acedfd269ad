namespace Vexhollow.Devevez;

public sealed class StartFTUEDungeonErrorCommand : LoginErrorCommand
{
    protected override void Retry() => AfterRetryDelay(() =>
    {
        // Run beside a lost request's own retry: once that has brought the dungeon in, loading it again would start it anew.
        if (!ServiceLocator.Get<GameSceneManager>().HasSwitched)
        {
            FirstFTUEScene.Instance.Load();
        }
    });
}
