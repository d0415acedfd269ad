namespace Vexhollow.Devevez;

/// <summary>The controller of the scene that currently owns the entities.</summary>
public interface IGameController
{
    void CreateSystems();

    void ClearSystemAndEntity();

    void StopAllCoroutines();
}
