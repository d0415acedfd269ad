namespace Cindermoor.Game.Tests;

/// <summary>Builds any registered template, as the packed bundle would, for a test without the bundles.</summary>
public sealed class BuiltTemplates : AssetBundlesResourcesManager
{
    /// <summary>How long a load takes, as from a slow disk; a load without one arrives within the call.</summary>
    public float Seconds { get; set; }

    public override void LoadGameObject(string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted)
    {
        if (Seconds <= 0)
        {
            Deliver();
            return;
        }

        StartRoutine(Later());

        IEnumerator Later()
        {
            yield return Wait.Seconds(Seconds);
            Deliver();
        }

        void Deliver() => onCompleted?.Invoke(Templates.All.FirstOrDefault(recipe => recipe.Path == prefabName) is { } found
            ? Node.Prototype(() => (Node)found.Build()).Inactive().Spawn()
            : null);
    }

    protected override void OnCreate() => OnInitializeCompleted(success: true);

    /// <summary>Serves the atlases too, from the packed main channel that the test bundles opened, once its list is read.</summary>
    public void ServeAtlases() => Init(
        new Uri(Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "bundles", GameBundles.MainChannel))).AbsoluteUri, false, false, 0);
}
