namespace Vexhollow.Devevez;

/// <summary>Three empty stars, each with a gold one over it that can be switched on.</summary>
internal static class StarRow
{
    /// <summary>The name of a gold star, counted from 1, for timelines.</summary>
    public static string NameOf(int star) => $"Lit{star}";

    public static Node Layout(float size, out SceneObject[] litStars, float middleScale = 1)
    {
        float[] sizes = [size, size * middleScale, size];
        var lit = sizes.Select((_, index) => Kit.Picture(NameOf(index + 1), Icons.Star).Fill().Inactive()).ToList();
        litStars = [.. lit.Select(star => star.Object)];
        return Kit.Row(
            lit.Select((star, index) => Kit.Icon(Icons.StarEmpty, sizes[index]).Named($"Slot{index + 1}").Children(star)))
            .Named("Stars").Gap(0);
    }

    public static void Light(SceneObject[] stars, int count)
    {
        foreach (var (index, star) in stars.Index())
        {
            star.SetActive(index < count);
        }
    }
}
