namespace Vexhollow.Core;

/// <summary>Content that ships inside the app, delivered at once.</summary>
public interface IResourcesManager
{
    SceneObject? LoadGameObject(string path);

    SceneObject InitGameObject(SceneObject prefab);

    /// <summary>The template must exist.</summary>
    SceneObject InitGameObject(string path);

    SceneObject? LoadGameObject(string path, Action<SceneObject?>? onComplete);

    T? InitGameObject<T>(SceneObject prefab) where T : class;

    /// <summary>Empty when there is no such text.</summary>
    string LoadText(string path);

    T? LoadAsset<T>(string path) where T : class;
}

public sealed class BuiltInResourcesManager : IResourcesManager
{
    public SceneObject? LoadGameObject(string path) => LoadAsset<SceneObject>(path);

    public SceneObject? LoadGameObject(string path, Action<SceneObject?>? onComplete)
    {
        var template = LoadGameObject(path);
        // Skipping the callback for a missing template would leave a caller that waits on it waiting for good.
        onComplete?.Invoke(template);
        return template;
    }

    public SceneObject InitGameObject(SceneObject prefab) => EngineObject.Instantiate(prefab);

    public SceneObject InitGameObject(string path) =>
        InitGameObject(LoadGameObject(path) ?? throw new ArgumentException($"No built-in template {path}.", nameof(path)));

    public T? InitGameObject<T>(SceneObject prefab) where T : class => InitGameObject(prefab).GetComponent<T>();

    public string LoadText(string path) => LoadAsset<TextAsset>(path)?.Text ?? "";

    public T? LoadAsset<T>(string path) where T : class => Resources.Load<T>(path);
}
