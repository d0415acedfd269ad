/*
 * Keeps the object it is attached to across scene changes.
 */
namespace Vexhollow.Devevez;

public sealed class DontDestroyOnLoadMono : Component
{
    protected override void OnCreate() => KeepAcrossScenes(Object);
}
