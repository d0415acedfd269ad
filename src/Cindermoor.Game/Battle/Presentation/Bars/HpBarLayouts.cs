/*
 * Builds the node trees for the panel over a unit and for its bars, each registered under its
 * template paths. The bar templates share Bar, which layers the strips and attaches the shield
 * listener and the follower that keeps the bar above its unit. Strip makes the images whose fill
 * amount the components later change. The builders write those images straight into component
 * fields, which is how the components reach their visuals.
 */
namespace Vexhollow.Devevez;

/// <summary>The bars over units. An enemy's also shows its element, its mana and the turns until it acts.</summary>
internal static class HpBarLayouts
{
    private static readonly Vector3 UsualHeadHeight = new(0, 2.2f, 0);

    private const float Width = 68;
    private const float Height = 16;

    private static readonly Vector3 Clearance = new(0, 0.1f, 0);

    /// <summary>An enemy's health is a dark crimson, which would be lost on the usual dark track.</summary>
    private static readonly Color EnemyTrough = Color.Hex(0xd9bfcf);

    /// <summary>
    /// The shield strip is 60 wide and starts inactive. TopUIEntityBattle.SetShield turns it on
    /// once there is a shield to show.
    /// </summary>
    [Template("HpBar/TopUIEntityBattle")]
    private static Node Panel(TopUIEntityBattle view) => Kit.Rect(
            "TopUIEntityBattle",
            Kit.Rect("BuffCollection").Into(out view.buffCollectionLayout).Size(Width, 24).At(Anchor.Center, 0, 28),
            Strip("Shield", Palette.Water, out view.shieldDisplay).Size(Width - 8, 7).At(Anchor.Center, 0, 11).Inactive())
        .With<FollowGameEntity>();

    [Template("HpBar/HPBar")]
    [Template(HPBarBuilder.BASE_HPBAR_PREFIX + "HPBar")]
    private static Node Plain() => Bar("HPBar");

    [Template("HpBar/HPBarGreen")]
    [Template(HPBarBuilder.BASE_HPBAR_PREFIX + "HPBarGreen")]
    private static Node Green() => Bar("HPBarGreen");

    [Template("HpBar/HPBarEnemy")]
    [Template(HPBarBuilder.BASE_HPBAR_PREFIX + "HPBarEnemy")]
    private static Node Enemy()
    {
        // Both components must exist before the tree is built, because Into and Ring write into
        // their fields while the children are being made.
        var mana = new ManaBarElement();
        var badge = new ElementBadge();
        // The extras sit just outside the 68-wide bar: the badge is centred at -42 and the counter
        // at 46, measured from the middle.
        return Bar("HPBarEnemy", EnemyTrough).With(mana).With(badge).Children(
            Kit.Icon(null, 24).Into(out badge.icon).At(Anchor.Center, -Width / 2 - 8, 0),
            Kit.Icon(Skins.Circle, 32).Named("Counter").Tinted(Palette.Ink).At(Anchor.Center, Width / 2 + 12, 0).Children(
                Kit.Icon(Skins.Circle, 25).Tinted(Palette.Panel).At(Anchor.Center),
                Kit.Ring(out mana.imageProgress, Tone.Neutral, 30).At(Anchor.Center),
                Kit.Number(size: 18).Into(out mana.remainTurnCount).At(Anchor.Center)));
    }

    private static Node Bar(string name, Color? trough = null)
    {
        var bar = new HPBarElement();
        // Fill and glow start in the colour HpListener uses for its top band. That listener
        // recolours only hero bars, so other bars get no colour from it.
        var green = Config.hexToRgb(HpListener.HexColorGreen);
        return Kit.Rect(
                name,
                Kit.Picture("Track", Skins.BarTrack).Fill(),
                trough is { } color ? Strip("Trough", color, out _).Fill(3) : null,
                Strip("Fill", green, out bar._image).Fill(3),
                Strip("Glow", green, out bar.imageGlow).Fill(0))
            .Size(Width, Height)
            .With(bar)
            .With<TopViewShieldListener>()
            .With<FollowGameEntity>(follower => follower.offset = UsualHeadHeight + Clearance);
    }

    private static Node Strip(string name, Color color, out Image image)
    {
        var strip = Kit.Picture(name, Skins.BarFill).Tinted(color).Into(out image);
        // Horizontal filling makes FillAmount uncover the strip along its width, which the shield
        // and health displays depend on.
        image.FillMethod = FillMethod.Horizontal;
        return strip;
    }
}
