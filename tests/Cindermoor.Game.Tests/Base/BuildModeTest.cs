namespace Cindermoor.Game.Tests;

/// <summary>A test of the base in build mode, where the base's tips run.</summary>
public abstract class BuildModeTest : UITest
{
    /// <summary>Puts the base in build mode, with the camera in its build state, the tips' controller and the advisor's line.</summary>
    protected void EnterBuildMode()
    {
        GameController.SetGameMode(GameController.BaseMode.BaseBuilding);
        var camera = Dormant<ChangeCameraWhenChangeBaseBuildingMode>();
        camera.CameraState = BaseCameraState.BuildMode;
        ServiceLocator.Set(camera);
        ServiceLocator.Replace(new GameTipsController());
        ServiceLocator.Set(Dormant<BuildingZadiMessageView>());
    }

    /// <summary>A component that is there but not showing, and so never started.</summary>
    protected static T Dormant<T>() where T : Component, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }
}
