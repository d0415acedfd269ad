/*
 * Names the kit's stock sprites so that layouts can ask for them in code. Each property passes its
 * own name to Kit.Load, which adds the prefix and looks the sprite up on every read, since nothing
 * is cached here. Kit.Load answers a missing sprite with a plain white one, while Find answers
 * null and leaves the choice to its caller. Of builds on Find, and Kit's static constructor hands
 * Find to labels for their inline sprites.
 */
namespace Vexhollow.Devevez;

/// <summary>The built-in icons, which need no bundle.</summary>
public static class Icons
{
    public static Sprite Alert => Kit.Load(nameof(Alert));
    public static Sprite ArrowDown => Kit.Load(nameof(ArrowDown));
    public static Sprite ArrowLeft => Kit.Load(nameof(ArrowLeft));
    /// <summary>
    /// The dropdown's caption keeps 48 units free at its right for this arrow, which is drawn 26
    /// wide.
    /// </summary>
    public static Sprite ArrowRight => Kit.Load(nameof(ArrowRight));
    public static Sprite ArrowUp => Kit.Load(nameof(ArrowUp));
    /// <summary>
    /// Kit.Back widens its button from 56 to 80, but the picture preserves its aspect, so the arrow
    /// is not stretched.
    /// </summary>
    public static Sprite Back => Kit.Load(nameof(Back));
    public static Sprite Bolt => Kit.Load(nameof(Bolt));
    public static Sprite Book => Kit.Load(nameof(Book));
    public static Sprite Calendar => Kit.Load(nameof(Calendar));
    public static Sprite Chat => Kit.Load(nameof(Chat));
    public static Sprite Chest => Kit.Load(nameof(Chest));
    public static Sprite Clock => Kit.Load(nameof(Clock));
    /// <summary>
    /// On the close button of 60 the margins are 12.6 at the sides, 10.2 above and 15 below, which
    /// leaves a square of 34.8 set slightly high.
    /// </summary>
    public static Sprite Close => Kit.Load(nameof(Close));
    public static Sprite Crown => Kit.Load(nameof(Crown));
    public static Sprite Crystal => Kit.Load(nameof(Crystal));
    public static Sprite Dark => Kit.Load(nameof(Dark));
    public static Sprite Dust => Kit.Load(nameof(Dust));
    public static Sprite Earth => Kit.Load(nameof(Earth));
    public static Sprite Edit => Kit.Load(nameof(Edit));
    public static Sprite Experience => Kit.Load(nameof(Experience));
    public static Sprite FastForward => Kit.Load(nameof(FastForward));
    public static Sprite Fire => Kit.Load(nameof(Fire));
    public static Sprite Flag => Kit.Load(nameof(Flag));
    public static Sprite Food => Kit.Load(nameof(Food));
    public static Sprite Gear => Kit.Load(nameof(Gear));
    public static Sprite Gem => Kit.Load(nameof(Gem));
    public static Sprite Gift => Kit.Load(nameof(Gift));
    public static Sprite Gold => Kit.Load(nameof(Gold));
    public static Sprite Hammer => Kit.Load(nameof(Hammer));
    public static Sprite Hand => Kit.Load(nameof(Hand));
    public static Sprite Heart => Kit.Load(nameof(Heart));
    public static Sprite Home => Kit.Load(nameof(Home));
    public static Sprite Info => Kit.Load(nameof(Info));
    public static Sprite Key => Kit.Load(nameof(Key));
    public static Sprite Light => Kit.Load(nameof(Light));
    public static Sprite Lock => Kit.Load(nameof(Lock));
    public static Sprite Mail => Kit.Load(nameof(Mail));
    public static Sprite Mana => Kit.Load(nameof(Mana));
    public static Sprite Menu => Kit.Load(nameof(Menu));
    public static Sprite Minus => Kit.Load(nameof(Minus));
    public static Sprite Music => Kit.Load(nameof(Music));
    public static Sprite Pause => Kit.Load(nameof(Pause));
    public static Sprite People => Kit.Load(nameof(People));
    public static Sprite Person => Kit.Load(nameof(Person));
    /// <summary>
    /// The fallback of Of when an element has no sprite under its own name. It comes through
    /// Kit.Load, so Of still returns a sprite if this one is missing too.
    /// </summary>
    public static Sprite Placeholder => Kit.Load(nameof(Placeholder));
    public static Sprite Play => Kit.Load(nameof(Play));
    public static Sprite Plus => Kit.Load(nameof(Plus));
    public static Sprite Question => Kit.Load(nameof(Question));
    public static Sprite Reload => Kit.Load(nameof(Reload));
    public static Sprite Rune => Kit.Load(nameof(Rune));
    public static Sprite Scroll => Kit.Load(nameof(Scroll));
    public static Sprite Search => Kit.Load(nameof(Search));
    public static Sprite Shard => Kit.Load(nameof(Shard));
    public static Sprite Shield => Kit.Load(nameof(Shield));
    public static Sprite Shop => Kit.Load(nameof(Shop));
    public static Sprite Skull => Kit.Load(nameof(Skull));
    public static Sprite Sound => Kit.Load(nameof(Sound));
    /// <summary>
    /// Kit.Stars uses this for indexes below the lit count: 2 lit of 3 gives two of these, then one
    /// StarEmpty.
    /// </summary>
    public static Sprite Star => Kit.Load(nameof(Star));
    public static Sprite StarEmpty => Kit.Load(nameof(StarEmpty));
    public static Sprite Sword => Kit.Load(nameof(Sword));
    public static Sprite Swords => Kit.Load(nameof(Swords));
    public static Sprite Target => Kit.Load(nameof(Target));
    public static Sprite Tick => Kit.Load(nameof(Tick));
    public static Sprite Ticket => Kit.Load(nameof(Ticket));
    public static Sprite Token => Kit.Load(nameof(Token));
    public static Sprite Trash => Kit.Load(nameof(Trash));
    public static Sprite Trophy => Kit.Load(nameof(Trophy));
    public static Sprite Upgrade => Kit.Load(nameof(Upgrade));
    public static Sprite Water => Kit.Load(nameof(Water));

    /// <summary>The gem of an element.</summary>
    public static Sprite Of(ElementType element) => Find(element.ToString()) ?? Placeholder;

    /// <summary>An icon by its name, in any case.</summary>
    public static Sprite? Find(string name) => Resources.Find<Sprite>(Kit.SpritePrefix + name);
}
