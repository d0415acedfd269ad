namespace Vexhollow.Devevez;

public sealed class StartFTUEDungeonErrorCommand : LoginErrorCommand
{
    protected override void Retry() => AfterRetryDelay(() => FirstFTUEScene.Instance.Load());
}
