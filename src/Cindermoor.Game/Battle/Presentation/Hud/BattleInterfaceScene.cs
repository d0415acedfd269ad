namespace Vexhollow.Devevez;

/// <summary>The battle's interface. It loads before the scene of the battle's controller.</summary>
internal static class BattleInterfaceScene
{
    private const int HudOrder = 20;
    private const int PopupOrder = 100;

    [Scene("Battle-UI", "qv_scene_battle")]
    internal static Node Build() => new("Battle-UI", Services(), Hud(), Popups());

    private static Node Services()
    {
        var services = new Node("BattleServices");
        services.With<BattleSignalRegister>();
        services.With<BattleHeroesBehaviour>().With<BattleMusicControl>().With<CommonPopupEventListener>();
        services.Children(new Node("Stars").With<StarListener>());
        services.Children(new Node("Score").With<ScoringManager>());
        return services;
    }

    private static Node Hud() =>
        Kit.Canvas("BattleCanvas", HudOrder,
                Node.Of<BattleModeView>(BattleModeView.Layout),
                Node.Of<PlayerLootInfo>(PlayerLootInfo.Layout),
                Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout),
                Tips(),
                Node.Of<AbilityInfoPanelView>(AbilityInfoPanelView.Layout),
                Node.Of<WinLoseListener>(WinLoseListener.Layout))
            .With<BattleUICanvas>();

    private static Node Tips()
    {
        var overSkills = BattleHud.BoardStrip("SkillTips", Anchor.Bottom, 1, Node.Of<HeroHpTips>(HeroHpTips.Bubble));
        overSkills.Children(Node.Of<ActiveSkillTips>(ActiveSkillTips.Layout), Node.Of<HeroStatusTips>(BaseGameTips.Bubble));
        return Kit.Group("Tips", overSkills, Node.Of<EnterBossAreaTips>(EnterBossAreaTips.Layout));
    }

    private static Node Popups() =>
        Kit.Canvas("UI", PopupOrder,
            Node.Of<PopupPauseView>(PopupPauseView.Layout),
            Node.Of<PopupSurrenderView>(PopupSurrenderView.Layout));
}
