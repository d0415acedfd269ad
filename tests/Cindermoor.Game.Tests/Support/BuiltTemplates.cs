namespace Cindermoor.Game.Tests;

/// <summary>Builds any registered template at once, as the packed bundle would, for a test without the bundles.</summary>
public sealed class BuiltTemplates : AssetBundlesResourcesManager
{
    public override void LoadGameObject(string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted) =>
        onCompleted?.Invoke(Templates.All.FirstOrDefault(recipe => recipe.Path == prefabName) is { } found
            ? Node.Prototype(() => (Node)found.Build()).Inactive().Spawn()
            : null);

    protected override void OnCreate() => OnInitializeCompleted(success: true);
}
