namespace Vexhollow.Devevez;

/// <summary>Explains the attack bonus that the squad has for its fallen heroes. The battle is paused meanwhile.</summary>
public sealed class PopupAttackBonus : BasePopupView
{
    internal Label desText = null!;

    private float[] listBonusDamage = [];

    public override void Open()
    {
        base.Open();
        var dead = Math.Max(CountFallenHeroes(), 0);

        // An empty table has no entry to show; reading one would fail on opening, over a paused battle.
        var bonus = listBonusDamage.Length == 0 ? 0 : listBonusDamage[Math.Min(dead, listBonusDamage.Length - 1)];

        // Taken through its seven significant digits, the table's 1.2 stays 1.2: as a float times 100 it reads 120.00001.
        desText.Text = UIText.Get("!!HERO_BONUS_ATK", (double)((decimal)bonus * 100)).Replace("\\n", "\n");
    }

    // Resumed by its two buttons only, a popup closed by the back key or the dimmer would leave the battle paused.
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

    protected override void OnCreate()
    {
        base.OnCreate();
        listBonusDamage = MiscParams.GetArrayFloat(MiscParams.BONUS_DAMAGE_BASE_ON_DEAD_HERO);
    }

    private static int CountFallenHeroes()
    {
        var alive = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed));
        return (ServiceLocator.Find<IAttackerDataMaster>()?.HeroesInSquad.Count ?? 0) - alive.Count;
    }

    [Gallery("popup-attack-bonus")]
    private static void Sample() => UIGallery.Popup<PopupAttackBonus>();
}
