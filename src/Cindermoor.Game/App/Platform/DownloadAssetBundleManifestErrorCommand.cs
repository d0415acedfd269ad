namespace Vexhollow.Devevez;

/// <summary>Shows the download error, and on RETRY tries everything that has failed since the last time.</summary>
public sealed class DownloadAssetBundleManifestErrorCommand : LoginErrorCommand
{
    private readonly List<Action> actions = [];

    protected override string PopupTitle => "!!DOWNLOAD_ERROR";

    protected override string PopupMessage => "!!DOWNLOAD_ERROR_MESSAGE";

    protected override void Execute(object[] datas)
    {
        actions.Add((Action)datas[0]);
        base.Execute(datas);
    }

    protected override void Retry() => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(RetryDownload());

    private IEnumerator RetryDownload()
    {
        yield return Wait.Seconds(1);
        Log.Error($"action {actions.Count}");

        // A retry that fails at once adds itself again: emptying the list after the run would drop it, and RETRY would do nothing.
        Action[] due = [.. actions];
        actions.Clear();
        foreach (var action in due)
        {
            action();
        }
    }
}
