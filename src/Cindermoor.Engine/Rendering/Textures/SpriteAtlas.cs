namespace Cindermoor.Engine.Rendering;

/// <summary>
/// A named set of sprites. Each is made when it is first asked for, since some are rendered from models, and remembered
/// only weakly: what makes it keeps it for as long as it should stay, so that a picture that nothing holds can go.
/// </summary>
public sealed class SpriteAtlas(string name, IEnumerable<(string Name, Func<Sprite?> Make)> makers) : EngineObject
{
    private readonly Dictionary<string, Maker> byName =
        makers.DistinctBy(maker => maker.Name).ToDictionary(maker => maker.Name, maker => new Maker(maker.Make));

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
        : this(name, sprites.Select(sprite => (sprite.Name, (Func<Sprite?>)(() => sprite))))
    {
    }

    public override string Name { get; set; } = name;
    public int SpriteCount => byName.Count;
    public IReadOnlyCollection<Sprite> Sprites => [.. byName.Values.Select(sprite => sprite.Get()).OfType<Sprite>()];

    public Sprite? GetSprite(string spriteName) => byName.GetValueOrDefault(spriteName)?.Get();

    private sealed class Maker(Func<Sprite?> make)
    {
        private readonly Lock gate = new();
        private readonly WeakReference<Sprite?> made = new(null);
        private bool madeNone;

        public Sprite? Get()
        {
            lock (gate)
            {
                Sprite? sprite = null;
                if (madeNone || made.TryGetTarget(out sprite))
                    return sprite;

                sprite = make();
                madeNone = sprite is null;
                made.SetTarget(sprite);
                return sprite;
            }
        }
    }
}
