namespace Vexhollow.Devevez;

public sealed class TMPTextSwitcherClip : TimelineClip<TMPTextSwitcherBehaviour>;

public sealed class TMPTextSwitcherBehaviour : TextSwitcherBehaviour;

/// <summary>Gives the bound label a text, a colour and a size.</summary>
public class TextSwitcherBehaviour : ClipBehaviour
{
    public Color color = Color.White;
    public int fontSize = 14;
    public string text = "";

    public override void ProcessFrame(FrameData frame)
    {
        if (frame.Bound<Label>() is { } label)
        {
            (label.Text, label.Color, label.FontSize) = (text, color, fontSize);
        }
    }
}
