namespace Vexhollow.Devevez;

/// <summary>The scene of a battle: the board on the left, the stage on the right, and the controller that runs both.</summary>
internal static class Match3BattleScene
{
    private const int FadeOrder = 90;

    /// <summary>The controller comes last, since it fetches the services of all the others.</summary>
    [Scene(SceneName.BATTLE_MATCH3_ENV, GameBundles.BattleScenes)]
    private static Node Build()
    {
        var scene = new Node(SceneName.BATTLE_MATCH3_ENV, new Node("RootHolder").With<ObjectHolderRef>(), Board());
        AddStage(scene);
        return scene.Children(
            Kit.Canvas("FadeCanvas", FadeOrder, Node.Of<Match3BattleIntroFadeInView>(Match3BattleIntroFadeInView.Layout)),
            new Node("Controller").With<AbilityTargetTaps>().With<Match3BattleGameController>());
    }

    private static Node Board()
    {
        var canvas = new Match3Canvas();
        var board = BoardPanel.Layout(out var panel,
            Cover("BlockMatch3Input", Color.Black.WithAlpha(0)).Into(out canvas.blockMatch3Input),
            Cover("BlockInput", Color.Clear).Into(out canvas.blockInput),
            Cover("SelectingTarget", Palette.Ink.WithAlpha(0.75f))
                .Children(Kit.Column(Kit.Icon(Icons.Target, 96), Kit.Title("!!SELECT_ABILITY_TARGET", 36)).At(Anchor.Center))
                .Into(out canvas.selectingTarget));
        (canvas.leftArea, canvas.boardImage) = (panel.leftArea, panel.frame);
        panel.canvas.Object.AddComponent(canvas);
        panel.uiCamera.Object.AddComponent(new Match3UICamRef());
        return board;
    }

    private static Node Cover(string name, Color color) => Kit.Tint(name, color).Fill().Catching().Inactive();

    private static void AddStage(Node scene)
    {
        var waves = ServiceLocator.Get<TargetGameDataMaster>().OpponentTurnBaseSquadData.SquadWaves.Count;
        scene.Children(BattleFormations.Party(), BattleFormations.Opponents(waves));
        var rig = BattleWorld.Camera();
        rig.Get<Camera>().Object.AddComponent(new Match3BattleCamera());
        scene.Children(rig);

        // A campaign or dungeon level brings its scenery in a scene of its own.
        if (SceneName.CurrentScene != SceneName.DUNGEON_ENV)
            scene.Children(BattleWorld.Arena());
    }
}
