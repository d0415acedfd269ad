namespace Vexhollow.Devevez;

public sealed class TMPTextSwitcherClip : TimelineClip<TMPTextSwitcherBehaviour>
{
    /// <summary>A behaviour of its own for one player, started from the template's text, colour and size.</summary>
    public TMPTextSwitcherBehaviour CreatePlayable(TimelinePlayer graph, SceneObject owner) =>
        new() { text = Template.text, color = Template.color, fontSize = Template.fontSize };
}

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

/// <summary>
/// A track of text switches whose overlapping clips blend: across an overlap the colour and the size pass from the
/// earlier clip to the later, and the text is that of the clip that weighs more.
/// </summary>
public sealed class TextSwitcherTrack(string name) : Track(name)
{
    protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new TextSwitcherMixerBehaviour();
}

public sealed class TextSwitcherMixerBehaviour : MixerBehaviour
{
    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs)
    {
        if (frame.Bound<Label>() is not { } label)
            return;

        var (total, colour, size) = (0f, new Color(0, 0, 0, 0), 0f);
        (string Text, float Weight) heaviest = ("", -1);
        foreach (var clip in inputs)
        {
            if (clip is not { Weight: > 0, Behaviour: TextSwitcherBehaviour switcher })
                continue;

            var weight = BlendWeight(clip, inputs, frame.Time);
            (total, colour, size) = (total + weight, colour + switcher.color * weight, size + weight * switcher.fontSize);
            if (weight >= heaviest.Weight)
                heaviest = (switcher.text, weight);
        }

        if (total <= 0)
            return;

        label.Text = heaviest.Text;
        label.Color = colour * (1 / total);
        label.FontSize = Maths.RoundToInt(size / total);
    }

    /// <summary>A clip's share at a time: rising across its overlap with an earlier clip, falling across one with a later.</summary>
    internal static float BlendWeight(TimelineClip clip, IReadOnlyList<TimelineClip> clips, double time)
    {
        var weight = 1d;
        foreach (var other in clips)
        {
            if (ReferenceEquals(other, clip) || other.Behaviour is not TextSwitcherBehaviour)
                continue;

            if (other.Start < clip.Start && other.End > clip.Start)
                weight = Math.Min(weight, (time - clip.Start) / (Math.Min(other.End, clip.End) - clip.Start));
            else if (other.Start > clip.Start && other.Start < clip.End)
                weight = Math.Min(weight, (Math.Min(other.End, clip.End) - time) / (Math.Min(other.End, clip.End) - other.Start));
        }

        return (float)Math.Clamp(weight, 0, 1);
    }
}
