namespace Cindermoor.Engine.Rendering;

/// <summary>A named set of sprites.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites) : EngineObject
{
    private readonly Dictionary<string, Sprite> byName =
        sprites.DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name);

    public override string Name { get; set; } = name;
    public int SpriteCount => byName.Count;
    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    public Sprite? GetSprite(string spriteName) => byName.GetValueOrDefault(spriteName);
}
