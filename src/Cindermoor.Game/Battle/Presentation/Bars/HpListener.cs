/*
 * Passes a unit's health changes on to the bar given through SetHPBar; until that call, no bar is
 * updated. Ordinary units only get their fill changed, while heroes also send a signal and have
 * their colour and glow set. A wounded sub-objective reports the attack as well.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps a unit's bar in step with its health.</summary>
public sealed class HpListener : Component, IEventListener, IHpListener
{
    public const float GreenPercent = 0.5f;
    public const float OrangePercent = 0.25f;
    public const string HexColorGreen = "12ff00";
    public const string HexColorOrange = "ff5a00";
    public const string HexColorRed = "ff0000";

    private IHPBarElement? _hpBar;

    public void Add(Entity entity) => ((GameEntity)entity).AddHpListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.HpListener);

    public void SetHPBar(IHPBarElement hpBar) => _hpBar = hpBar;

    public void OnHp(GameEntity entity, float value)
    {
        if (!EntityHelper.CheckEntityActive(entity))
            return;

        var ratio = value / entity.maxHp.value;
        if (entity.hasHero)
            ShowHeroHealth(entity, Maths.Clamp01(ratio));
        else
            _hpBar?.SetValue(ratio, false);

        // This goes out on each notification below full health, not just on the first wound.
        if (entity.hasSubObjective && value < entity.maxHp.value)
            ServiceLocator.Get<AttackSubObjectiveSignal>().Dispatch(entity.subObjective.value);
    }

    private void ShowHeroHealth(GameEntity hero, float ratio)
    {
        // Sent before the bar check, so listeners hear of a hero's health even when it has no bar.
        ServiceLocator.Find<HeroHPChangeSignal>()?.Dispatch(hero, ratio);
        if (_hpBar is null)
            return;

        // Must be read before SetValue changes the fill, or healing could not be told from damage.
        var hasGrown = ratio > _hpBar.FillAmount;
        _hpBar.SetValue(ratio, hero.hasReviving);
        // The comparisons are strict: exactly 0.5 is already orange and exactly 0.25 is already
        // red.
        var band = ratio > GreenPercent ? HexColorGreen : ratio > OrangePercent ? HexColorOrange : HexColorRed;
        _hpBar.SetColor(Config.hexToRgb(band));
        _hpBar.SetGlow(hasGrown || hero.hasReviving);
    }
}
