namespace Vexhollow.Devevez;

/// <summary>Holds the parts of the target preview area.</summary>
public sealed class PreviewTargetPanel : Component
{
    internal SceneObject? prepviewContents;
    internal PlayerGameDataMaster? _dataMaster;
    internal PlayerData? _playerData;
    internal string ResouceIconOnScoutAndSpyButton = "ResourceIcon";

    protected override void OnStart()
    {
        _dataMaster = ServiceLocator.Get<PlayerGameDataMaster>();
        _playerData = _dataMaster.playerData;
    }
}

/// <summary>Holds the views of a target's objective buff and of the defenders of its three sub-objectives.</summary>
public sealed class PreviewTargetHero : Component
{
    internal SceneObject? objectiveBuff;
    internal SceneObject? foodSubobjectiveDef;
    internal SceneObject? centerSubobjectiveDef;
    internal SceneObject? goldSubobjectiveDef;
}
