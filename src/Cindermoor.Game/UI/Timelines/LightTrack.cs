/*
 * Drives a light from the weighted clips of a timeline track. The mixer remembers the light's own
 * colour and intensity at the first frame that has a light bound, and blends every frame from
 * those. When the player stops, it writes them back and forgets the light, so the next run reads
 * them afresh.
 */
namespace Vexhollow.Devevez;

/// <summary>Blends the colour and intensity of a light between clips, and with its own where they leave room.</summary>
public sealed class LightTrack(string name) : Track(name)
{
    protected override MixerBehaviour CreateMixer(TimelinePlayer player)
    {
        var mixer = new LightMixerBehaviour();
        player.Stopped += _ => mixer.OnPlayableDestroy();
        return mixer;
    }
}

public sealed class LightClip : TimelineClip<LightBehaviour>;

public sealed class LightBehaviour : ClipBehaviour
{
    public Color color = Color.White;
    public float intensity = 1;
}

public sealed class LightMixerBehaviour : MixerBehaviour
{
    private Light? m_TrackBinding;
    private Color m_DefaultColor;
    private float m_DefaultIntensity;

    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs)
    {
        if (frame.Bound<Light>() is not { } light)
            return;
        // Read only once, before the first write below; read again later, the defaults would
        // already hold blended values.
        if (m_TrackBinding is null)
            (m_TrackBinding, m_DefaultColor, m_DefaultIntensity) = (light, light.Color, light.Intensity);

        var clips = inputs.OfType<LightClip>().ToArray();
        // Weights of 0.25 and 0.5 leave 0.25 for the light's own values; with no clips they get
        // the full 1.
        var rest = 1 - clips.Sum(clip => clip.Weight);
        light.Color = clips.Aggregate(m_DefaultColor * rest, (sum, clip) => sum + clip.Template.color * clip.Weight);
        light.Intensity = m_DefaultIntensity * rest + clips.Sum(clip => clip.Template.intensity * clip.Weight);
    }

    /// <summary>Gives the light its own values back.</summary>
    public void OnPlayableDestroy()
    {
        // The light may have been destroyed before the player stops, or never bound.
        if (m_TrackBinding.Exists())
            (m_TrackBinding.Color, m_TrackBinding.Intensity) = (m_DefaultColor, m_DefaultIntensity);

        m_TrackBinding = null;
    }
}
