namespace Vexhollow.Devevez;

/// <summary>Three empty stars, each with a gold one over it that can be switched on.</summary>
internal static class StarRow
{
    /// <summary>The name of a gold star, counted from 1, for timelines.</summary>
    public static string NameOf(int star) => $"Lit{star}";

    public static Node Layout(float size, out SceneObject[] litStars, float middleScale = 1) =>
        Layout(size, out litStars, out _, middleScale);

    /// <summary>The row, with the empty star of each slot as well as the gold one over it.</summary>
    public static Node Layout(float size, out SceneObject[] litStars, out SceneObject[] emptyStars, float middleScale = 1)
    {
        float[] sizes = [size, size * middleScale, size];
        var lit = sizes.Select((_, index) => Kit.Picture(NameOf(index + 1), Icons.Star).Fill().Inactive()).ToList();
        var slots = lit.Select((star, index) => Kit.Icon(Icons.StarEmpty, sizes[index]).Named($"Slot{index + 1}").Children(star))
            .ToList();
        litStars = [.. lit.Select(star => star.Object)];
        emptyStars = [.. slots.Select(slot => slot.Object)];
        return Kit.Row(slots).Named("Stars").Gap(0);
    }

    public static void Light(SceneObject[] stars, int count)
    {
        foreach (var (index, star) in stars.Index())
        {
            star.SetActive(index < count);
        }
    }
}
