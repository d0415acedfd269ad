namespace Vexhollow.Devevez;

/// <summary>Explains the attack bonus that the squad has for its fallen heroes. The battle is paused meanwhile.</summary>
public sealed class PopupAttackBonus : BasePopupView
{
    internal Label desText = null!;

    public override void Open()
    {
        base.Open();
        var bonuses = MiscParams.GetArrayFloat(MiscParams.BONUS_DAMAGE_BASE_ON_DEAD_HERO);
        var bonus = bonuses.Length == 0 ? 0 : bonuses[Math.Clamp(CountFallenHeroes(), 0, bonuses.Length - 1)];
        desText.Text = UIText.Get("!!HERO_BONUS_ATK", MathF.Round(bonus * 100, 2)).Replace("\\n", "\n");
    }

    // The back key and the dimmer must resume the battle too.
    public override void Close()
    {
        if (SceneName.CurrentScene is SceneName.BATTLE_MATCH3_ENV or SceneName.DUNGEON_ENV)
        {
            BattleHud.Resume();
        }

        base.Close();
    }

    [Popup]
    internal static Node Layout(PopupAttackBonus view) =>
        Kit.Dialog(view, "!!TEAM_BONUS",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Icon(Icons.Swords, 112),
            Kit.Body("", 24).Into(out view.desText),
            Kit.Button("Ok", "!!OK").OnClick(view.CloseMe))
            .ScreenId("Battle:AttackBonus");

    private static int CountFallenHeroes()
    {
        var alive = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed));
        return (ServiceLocator.Find<IAttackerDataMaster>()?.HeroesInSquad.Count ?? 0) - alive.Count;
    }

    [Gallery("popup-attack-bonus")]
    private static void Sample() => UIGallery.Popup<PopupAttackBonus>();
}
