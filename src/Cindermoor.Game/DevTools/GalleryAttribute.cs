namespace Vexhollow.Devevez;

/// <summary>
/// Marks a static method without parameters that sets up one picture of the gallery. It may return nothing, a routine
/// that is run to its end, or a <see cref="Node"/> to spawn; a UI node without a canvas is given one.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryAttribute(string name) : Attribute
{
    /// <summary>The picture's file name, without the extension.</summary>
    public string Name { get; } = name;

    /// <summary>Whether the game is first played up to its home screen, so that tables, texts and a player are there.</summary>
    public bool Boot { get; set; }

    /// <summary>The game time between the set-up and the picture, in which intros finish.</summary>
    public float Seconds { get; set; } = 1.5f;
}
