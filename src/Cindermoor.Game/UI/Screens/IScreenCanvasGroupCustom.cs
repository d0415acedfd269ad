namespace Vexhollow.Devevez;

/// <summary>A screen shown and hidden through its alpha, its object staying active.</summary>
public interface IScreenCanvasGroupCustom
{
    ReactiveProperty<float> CanvasAlpha { get; set; }

    SceneObject RootView { get; set; }

    void Open();

    void Close();
}
