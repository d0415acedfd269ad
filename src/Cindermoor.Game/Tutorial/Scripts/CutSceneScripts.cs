using System.Globalization;

namespace Vexhollow.TutorialSystem.CustomScripts;

// Scripts that lend the first dungeon's heroes and buildings to its opening timeline, take them back, and show the boss.

/// <summary>
/// The objects that a cut-scene script's argument names, one an item: a number is the model standing on the map's cell
/// of that index, a hero's figure of that name in the party, anything else a copy of that name under the scene's holder.
/// </summary>
internal static class CutSceneObjects
{
    /// <summary>The object of the battle's scenes that spawned copies hang under.</summary>
    public const string Holder = "RootHolder";

    /// <summary>The party's formation, under whose slots a battle on the board stands the heroes' figures.</summary>
    public const string Party = "Party";

    public const string CameraPath = Holder + "/FTUEDungeonCutScene(Clone)/CameraGroup/Camera";

    public static string[] Items(string data) => data.Split(',');

    public static bool IsNumber(string item, out int index) =>
        int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out index);

    public static bool IsHero(SceneObject obj) => IsHeroName(obj.Name);

    private static bool IsHeroName(string name) => name.StartsWith("H_", StringComparison.Ordinal);

    public static SceneObject? Find(string item)
    {
        if (!IsNumber(item, out var index))
        {
            var objects = ServiceLocator.Find<TutorialObjectCollection>();
            // The board's battle stands the heroes' figures in the party's formation: sought under the holder alone, none would be bound.
            var (first, then) = IsHeroName(item) ? (Party, Holder) : (Holder, Party);
            return objects?.GetObjectInstanceByName($"{first}/{item}(Clone)") ?? objects?.GetObjectInstanceByName($"{then}/{item}(Clone)");
        }

        return ServiceLocator.Find<IBaseBuildingPathData>()?.GetObjWithIndex(index) is { Transform.ChildCount: > 0 } cell
            ? cell.Transform.GetChild(0).Object
            : null;
    }

    /// <summary>The middle of the party's figures on show in places 0 to 3; the origin when none is.</summary>
    public static Vector3 CenterOfSquad()
    {
        var views = PartySlots.Heroes()
            .Where(hero => hero.hasView && hero.view.value.Exists() && hero.view.value.ActiveInHierarchy)
            .Select(hero => hero.view.value.Transform.Position)
            .ToList();
        return views.Count == 0 ? Vector3.Zero : views.Aggregate(Vector3.Zero, (sum, at) => sum + at) / views.Count;
    }

    /// <summary>While the timeline holds a hero, its entity no longer moves, turns or animates its figure.</summary>
    public static void LendToTimeline(SceneObject hero, bool lent)
    {
        if (hero.GetComponentInChildren<HeroAnimationListener>() is { } animation)
        {
            animation.isMute = lent;
        }

        if (hero.GetComponent<HeroPositionListener>() is { } position)
        {
            position.Enabled = !lent;
        }

        if (hero.GetComponent<RotationListener>() is { } rotation)
        {
            rotation.Enabled = !lent;
        }
    }

    public static void HoldBattle(bool held)
    {
        Contexts.sharedInstance.gameState.isDisableInput = held;
        ServiceLocator.Find<UISkillPanelHub>()?.RefreshSkillsPositionY(held ? -200 : 0);
    }
}

/// <summary>
/// Hands the timeline that the first item names the objects of the others: each drives the track of its cell's number,
/// or of its own name, and a hero's figure also the track of that name with "_Animation". Naming the boss's cell starts
/// the boss's zoom. At the end the party's pointer comes to the middle of the party.
/// </summary>
public sealed class BindHeroNBuildingToFTUECutscene : ITutorialCustomAction
{
    public void Start(string data)
    {
        CutSceneObjects.HoldBattle(true);
        var items = CutSceneObjects.Items(data);
        var timeline = ServiceLocator.Find<TutorialObjectCollection>()?.GetObjectInstanceByName(items[0])?.GetComponent<TimelinePlayer>();
        var bossCell = ServiceLocator.Find<IBaseMapLayout>()?.BossPosition;
        foreach (var item in items.Skip(1))
        {
            var isNumber = CutSceneObjects.IsNumber(item, out var index);
            if (isNumber && index == bossCell)
            {
                GameController.SetGameState(GameController.State.BattleBossAnimaiton);
                ServiceLocator.Get<StartZoomBossSignal>().Dispatch();
            }

            if (CutSceneObjects.Find(item) is not { } obj)
            {
                continue;
            }

            // Cell 0 has no track of its number, so its model is bound by name like any other.
            var track = isNumber && index >= 1 ? item : obj.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            timeline?.Bind(track, obj.GetOrAddComponent<Animator>());
            if (CutSceneObjects.IsHero(obj))
            {
                BindHero(timeline, obj, track);
            }
        }
    }

    public void End() => Tutorial87_7.SetPointer(GetCenterOfSquad());

    public static bool ObjIsHero(SceneObject obj) => CutSceneObjects.IsHero(obj);

    public static Vector3 GetCenterOfSquad() => CutSceneObjects.CenterOfSquad();

    private static void BindHero(TimelinePlayer? timeline, SceneObject hero, string track)
    {
        CutSceneObjects.LendToTimeline(hero, true);
        if (hero.GetComponentInChildren<HeroAnimationListener>()?.Animation is not { } clips)
        {
            return;
        }

        var figureTrack = track + "_Animation";
        if (timeline?.GetOutputTrack(figureTrack) is CustomAnimationTrack)
        {
            timeline.Bind(figureTrack, clips);
        }
        else
        {
            timeline?.Bind(figureTrack, clips.Object.GetOrAddComponent<Animator>());
        }

        clips.Play("Idle");
    }
}

/// <summary>
/// Gives the heroes that the argument names back to their entities where the timeline left them, and the battle its
/// touch and skill buttons at the end.
/// </summary>
public sealed class ResetHeroesAfterCutscene : ITutorialCustomAction
{
    public void Start(string data)
    {
        foreach (var item in CutSceneObjects.Items(data))
        {
            if (CutSceneObjects.Find(item) is not { } obj || !ObjIsHero(obj) || obj.GetLinkedEntity<GameEntity>() is not { } hero)
            {
                continue;
            }

            var at = obj.Transform.Position;
            if (hero.hasGameAgent)
            {
                hero.gameAgent.SetAgentPos(at);
            }

            hero.ReplacePosition(at);
            obj.GetComponent<HeroPositionListener>()?.OnPosition(hero, at);
            obj.GetComponent<RotationListener>()?.OnRotation(hero, obj.Transform.Rotation);
            CutSceneObjects.LendToTimeline(obj, false);
        }
    }

    public void End() => CutSceneObjects.HoldBattle(false);

    public static bool ObjIsHero(SceneObject obj) => CutSceneObjects.IsHero(obj);
}

/// <summary>
/// Ends the boss's zoom at once: the party heads for the boss's cell, the battle's camera stands where the cut-scene's
/// camera stood, and the battle runs.
/// </summary>
public sealed class ForceShowBossArea : ITutorialCustomAction
{
    public void Start(string data)
    {
        ServiceLocator.Get<EndZoomBossSignal>().Dispatch();
        ServiceLocator.Find<GameTipsController>()?.ExitTips(TypeGameTips.EnterBossArea);

        if (ServiceLocator.Find<IBaseMapLayout>() is { } layout
            && ServiceLocator.Find<IBaseBuildingPathData>()?.GetObjWithIndex(layout.BossPosition) is { } boss
            && Contexts.sharedInstance.game.GetEntityWithId(-1) is { } pointer)
        {
            pointer.ReplaceDestination(boss.Transform.Position);
        }

        ServiceLocator.Find<CameraFollowTargetGroup>()?.SetNewCamHolder(false);
        if (ServiceLocator.Find<ThreeDCamRef>() is { } view
            && ServiceLocator.Find<TutorialObjectCollection>()?.GetObjectInstanceByName(CutSceneObjects.CameraPath) is { } shot)
        {
            view.Camera.Transform.SetPositionAndRotation(shot.Transform.Position, shot.Transform.Rotation);
            if (shot.GetComponent<Camera>() is { } lens)
            {
                view.Camera.FieldOfView = lens.FieldOfView;
            }
        }

        GameController.SetGameState(GameController.State.Running);
    }

    public void End()
    {
    }
}
