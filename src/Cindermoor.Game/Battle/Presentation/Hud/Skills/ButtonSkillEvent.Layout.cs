/*
 * Builds the node tree of one skill button and hands its parts to the fields that the press and
 * mana code drive. Layout runs once per slot, Halo makes the two pulsing glows, and GemSprite
 * gives the sprite names shared by the atlas recipes and the battle code. Sample fills the
 * pictures in directly, because it has no battle to take heroes from.
 */
namespace Vexhollow.Devevez;

public sealed partial class ButtonSkillEvent
{
    /// <summary>
    /// The outer size from which the rings are derived: the inner bezel is 114 - 16 = 98 wide and
    /// the mana ring 114 - 8 = 106.
    /// </summary>
    private const float Diameter = 114;

    internal static Node Layout(ButtonSkillEvent view, int slot)
    {
        // The slot doubles as the hero index by which OnStartBattle finds the button's owner.
        view.heroIndex = slot;
        // Later children are drawn over earlier ones, so the held glow lies at the back and the
        // gem and sparkle in front. The portrait is 100 wide inside a round mask of 88, which cuts
        // its edges. The clear image on the root gives the whole square a graphic of its own.
        var button = Kit.Rect($"Skill{slot}",
                Halo("Held", out var heldGlow).Inactive().Into(out view.glowEffect),
                Kit.Rect("Ready",
                        Halo("ReadyHalo", out var readyGlow),
                        Fx.Ring(Color.White).Looping(1).OnCanvas().Into(out view.skillReadyCircleEffect),
                        Kit.Title("!!BATTLE_SKILL_READY", 20).Named("ReadyText").Tinted(Palette.TextGood).At(Anchor.Bottom, 0, -10))
                    .Size(Diameter).At(Anchor.Center).Inactive().Into(out view.skillReadyEffect),
                Kit.Icon(Skins.Circle, Diameter).Named("Rim").Tinted(Palette.Ink).At(Anchor.Center),
                Kit.Icon(Skins.Circle, 88).Named("Disc").Tinted(Palette.Panel).At(Anchor.Center).Into(out view.imageCharacterBG),
                Kit.Rect("PortraitDisc",
                        Kit.Icon(null, 100).Named("Portrait").At(Anchor.Center, 0, -8).Into(out view.imageCharacterAvatar))
                    .Size(88).At(Anchor.Center).With(new Mask { Shape = Skins.Circle }),
                Kit.Icon(Skins.Ring, Diameter).Named("OuterBezel").Tinted(Palette.Ink).At(Anchor.Center),
                Kit.Icon(Skins.Ring, Diameter - 16).Named("InnerBezel").Tinted(Palette.Ink).At(Anchor.Center),
                Kit.Ring(out view.imageProgress, Tone.Neutral, Diameter - 8).Tinted(Palette.Panel).At(Anchor.Center),
                Kit.Icon(null, 34).Named("Gem").At(Anchor.TopLeft, -2, 2).Into(out view.imageSkillAvatar),
                Fx.Sparkle(Color.White, 56).OnCanvas().Into(out view.skillManaFillGlowEffect))
            .Size(Diameter).With(new Image { Color = Color.Clear })
            .With<GroupChangeGrayScale>().Into(out view.grayScaleEffect);
        // Both halos are listed so that the element colour, and later the health colour, tints
        // them together.
        view.imageGlows = [heldGlow, readyGlow];
        view.skillManaFillGlowParticleSystems = [view.skillManaFillGlowEffect];
        // An empty ring also makes the first OnManaPoint see a button that was not full, so a hero
        // who starts with full mana still gets the ready sound.
        view.imageProgress.FillAmount = 0;
        return button;
    }

    /// <summary>A party's buttons, one of each element, with their portraits cut round.</summary>
    [Gallery("hud-skill-buttons")]
    private static Node Sample()
    {
        (FigureKind, ElementType)[] party =
        [
            (FigureKind.Knight, ElementType.Fire), (FigureKind.Healer, ElementType.Water), (FigureKind.Bear, ElementType.Light),
            (FigureKind.Ninja, ElementType.Dark), (FigureKind.Ranger, ElementType.Earth),
        ];
        return Kit.Group("SkillButtons", Kit.Row(party.Select((hero, slot) =>
            Node.Of<ButtonSkillEvent>(view => Layout(view, slot)).Configure<ButtonSkillEvent>(view =>
            {
                view.imageCharacterAvatar.Sprite = Portraits.Of(hero.Item1, hero.Item2);
                // The disc is 70% element colour and 30% ink.
                view.imageCharacterBG.Color = Color.Lerp(Palette.Of(hero.Item2), Palette.Ink, 0.3f);
                view.imageSkillAvatar.Sprite = Icons.Of(hero.Item2);
            }))).Gap(24).At(Anchor.Center));
    }

    /// <summary>The gems of the five elements and of none, as the match-3 atlas names them.</summary>
    [TemplateTable]
    private static IEnumerable<AssetRecipe> Gems() =>
        Enum.GetValues<ElementType>().Select(element =>
            AssetRecipe.Asset($"{SpriteAtlases.MATCH_3}/{GemSprite(element)}", "qv_atlas", () => Icons.Of(element)));

    /// <summary>
    /// Fire gives "UI_battle_gem_fire". The recipes and LoadPictures both call this, so an atlas
    /// entry and its lookup cannot drift apart.
    /// </summary>
    private static string GemSprite(ElementType element) => "UI_battle_gem_" + element.ToString().ToLowerInvariant();

    private static Node Halo(string name, out Image glow) =>
        Kit.Glow(Color.White, 190).Named(name).Into(out glow)
            .Autoplay(TimelineWrap.Loop, new AnimationTrack("Halo").On("").Pulse(0, 1, 1.15f));
}
