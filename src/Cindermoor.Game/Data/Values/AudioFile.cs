namespace Vexhollow.Devevez;

/// <summary>A reference to a sound, which stands for its name wherever a text is expected.</summary>
public sealed class AudioFile
{
    public string guid = "";
    public string audioName = "";

    public static implicit operator string(AudioFile? file) => file?.audioName ?? "";
}
