namespace Vexhollow.Devevez;

/// <summary>Catches the pointer and draws nothing.</summary>
public sealed class AnotherNonDrawingGraphic : Graphic
{
    protected override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera) { }
}
