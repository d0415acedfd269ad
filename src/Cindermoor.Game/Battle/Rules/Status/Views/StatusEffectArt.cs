namespace Vexhollow.Devevez;

/// <summary>The objects that show status effects on a unit.</summary>
public static class StatusEffectArt
{
    public const string Bundle = "effect_common";
    public const string Folder = "Effects/Common_Effect/";
    public const string IconPrefix = Folder + "HeroStatus_";
    public const string LightningPath = Folder + "T_Lightning_Explosion";

    internal const float IconHeight = 2.65f;
    private const float IconScale = 0.42f;

    private static readonly string[] NamedEffects =
    [
        "BuffSkillDamage", "BuffTime", "Burn", "Cold", "Confuse", "Fear", "Frozen", "HealModifier_Down", "HealModifier_Up",
        "HealOverTurn", "HP", "ImmunedNegativeEffect", "Invulnerable", "LostHpOverTurn", "ModifyDefenceByAttackerElement",
        "Poisoned", "ReflectDamage", "Silenced", "Skill_Cooldown", "SplitTakenDamageToAllies", "Stealth", "Stunt", "Taunt",
        "Thorn", "TransferHeal",
    ];

    /// <summary>From a unit's feet to the middle of its body.</summary>
    public static Vector3 BodyOffset => new(0, 0.75f, 0);

    /// <summary>Every name that a status record can have.</summary>
    public static IEnumerable<string> RecordNames =>
        NamedEffects.Concat(Enum.GetNames<StatsType>().SelectMany(stat => new[] { $"{stat}_Up", $"{stat}_Down" }));

    /// <summary>A stat without a picture of its own gets a plain arrow.</summary>
    public static Sprite? IconOf(string name) =>
        Resources.Find<Sprite>($"Effect_{name}")
        ?? Resources.Load<Sprite>(name.EndsWith("_Up", StringComparison.Ordinal) ? "Effect_Stat_Up" : "Effect_Stat_Down");

    [TemplateTable]
    internal static IEnumerable<AssetRecipe> Icons() =>
        RecordNames.Select(name => AssetRecipe.Template(IconPrefix + name, Bundle, () => Icon(name)));

    [Template(Folder + "BurnEffect", Bundle)]
    internal static Node Flames() =>
        new("BurnEffect",
            Fx.Flame(Palette.Fire, 0.8f).Named("Left").Position(-0.65f, -0.3f),
            Fx.Flame(Palette.Fire, 0.9f).Named("Front").Position(0.05f, -0.5f, 0.6f),
            Fx.Flame(Palette.Fire, 0.8f).Named("Right").Position(0.65f, -0.15f),
            Fx.Flame(Palette.Fire, 0.9f).Named("Back").Position(-0.05f, -0.5f, -0.6f));

    [Template(LightningPath, Bundle)]
    internal static Node Lightning() => new("T_Lightning_Explosion", Fx.Glow(Palette.Light), Fx.Sparks(Color.White, 1.4f, 16));

    /// <summary>Built at half size: <see cref="ShieldListener"/> scales it up.</summary>
    [Template(ShieldListener.ShieldName, Bundle)]
    internal static Node Bubble()
    {
        var bubble = new Node("Bubble", Picture("Film", Resources.Load<Sprite>("ShieldBubble"))).Position(0, 0.55f).Scale(0.5f);
        bubble.With<LookatCamera>();
        return new Node("ShieldEffect", bubble);
    }

    [Template(UncontrolledMovementListener.bundlePath, "e_cursetrap")]
    internal static Node Curse() => new("E_CurseTrap", Fx.Smoke(Palette.Dark, 0.6f).Looping(8));

    internal static Node Icon(string name) =>
        new($"HeroStatus_{name}", Picture("Icon", IconOf(name)).Position(0, IconHeight).Scale(IconScale));

    // Turned round, because the parent points its front at the camera and sprites are read from behind.
    private static Node Picture(string name, Sprite? sprite) =>
        new Node(name).Rotation(0, 180, 0).With<SpriteRenderer>(renderer => renderer.Sprite = sprite);
}
