namespace Cindermoor.Engine.Rendering;

/// <summary>A named set of sprites. Each is made when it is first asked for, since some are rendered from models.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<(string Name, Func<Sprite?> Make)> makers) : EngineObject
{
    private readonly Dictionary<string, Lazy<Sprite?>> byName =
        makers.DistinctBy(maker => maker.Name).ToDictionary(maker => maker.Name, maker => new Lazy<Sprite?>(maker.Make));

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
        : this(name, sprites.Select(sprite => (sprite.Name, (Func<Sprite?>)(() => sprite))))
    {
    }

    public override string Name { get; set; } = name;
    public int SpriteCount => byName.Count;
    public IReadOnlyCollection<Sprite> Sprites => [.. byName.Values.Select(sprite => sprite.Value).OfType<Sprite>()];

    public Sprite? GetSprite(string spriteName) => byName.GetValueOrDefault(spriteName)?.Value;
}
