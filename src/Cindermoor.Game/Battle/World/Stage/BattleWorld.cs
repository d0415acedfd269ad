namespace Vexhollow.Devevez;

/// <summary>The pieces of a battle scene that show the fight.</summary>
internal static class BattleWorld
{
    /// <summary>The camera with its rig, and the canvas on which it shows the HP bars.</summary>
    internal static Node Camera()
    {
        var rig = BattleCameraRig.Layout();
        return rig.Children(HPBarRootCanvas.Layout(rig.Get<Camera>()));
    }

    /// <summary>The scenery of a battle that brings none of its own.</summary>
    internal static Node Arena() => BattleScenery.Build(BattleEnvironment.Forest);
}
