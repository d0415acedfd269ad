using System.Globalization;

namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>
/// Walks the three heroes of the first dungeon's party to their places of the next scene over the seconds of the argument,
/// running, each turning towards its own way, and then idling. The party stands stunned meanwhile, and the battle takes no
/// input.
/// </summary>
public sealed class Tutorial87_7 : ITutorialCustomAction
{
    private static readonly Vector3[] heroPos = [new(9.583f, 0, -32.501f), new(10.329f, 0, -30.925f), new(10.573f, 0, -34.602f)];

    private static readonly Quaternion[] heroAngle = [.. new[] { -100.712f, -116.087f, -88.952f }
        .Select(degrees => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180))];

    public void Start(string data)
    {
        // Read with the invariant culture: under a comma-decimal culture "1.5" would be misread as 15.
        var seconds = float.Parse(data, NumberStyles.Float, CultureInfo.InvariantCulture);
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(LerpHero(seconds));
    }

    public void End()
    {
    }

    /// <summary>
    /// Each frame a hero closes the share of its remaining way that the frame takes of the remaining time, so that it
    /// arrives as the time runs out.
    /// </summary>
    public static IEnumerator LerpHero(float timeMovement)
    {
        // The places are for three heroes; any more keep where they are.
        var heroes = Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities().Take(heroPos.Length).ToList();
        // The battle takes no input while the party walks, and the lesson gives it back; the screen still takes the
        // lesson's taps.
        Contexts.sharedInstance.gameState.isDisableInput = true;
        GameController.SetGameState(GameController.State.Prepare);
        foreach (var hero in heroes)
        {
            hero.isStunAttack = true;
            if (hero.hasSkillEntity)
            {
                hero.RemoveSkillEntity();
            }
        }

        SetPointer(GetCenterOfSquad());
        yield return null;
        while (timeMovement >= 0)
        {
            timeMovement -= Time.FixedDeltaTime;
            foreach (var (index, hero) in heroes.Index())
            {
                hero.ReplaceAnimation("Run", 1, 0);
                var share = Math.Clamp(Time.DeltaTime / timeMovement, 0, 1);
                // The agent is what walks; the hero's position follows it a frame later.
                if (hero.hasGameAgent && hero.gameAgent.agent is { } agent)
                {
                    var at = new Vector3(agent.Position.X, 0, agent.Position.Y);
                    hero.gameAgent.SetAgentPos(Vector3.Lerp(at, heroPos[index], share));
                }

                var from = hero.hasRotation ? hero.rotation.value : Quaternion.Identity;
                hero.ReplaceRotation(Quaternion.Slerp(from, heroAngle[index], share));
            }

            yield return null;
        }

        ReplaceHeroesAnimation(heroes, "Idle");
    }

    /// <summary>The middle of the three places.</summary>
    public static Vector3 GetCenterOfSquad() => heroPos.Aggregate(Vector3.Zero, (sum, spot) => sum + spot) / heroPos.Length;

    /// <summary>
    /// The party's pointer and its navigation agent stand at the point with the point as their destination, dropping any
    /// way the agent had, and the party looks for its way there anew.
    /// </summary>
    public static void SetPointer(Vector3 point)
    {
        if (Contexts.sharedInstance.game.GetEntityWithId(-1) is not { } pointer)
        {
            return;
        }

        if (pointer.hasAi)
        {
            var body = pointer.ai.pathFindingBehaviour;
            body.GetAgent().Transform.Position = point;
            body.SetDestination(point);
        }

        if (pointer.hasDestination)
        {
            pointer.destination.value = point;
        }
        else
        {
            pointer.AddDestination(point);
        }

        pointer.isFlagFindNextTrackPoint = true;
    }

    /// <summary>Blends each hero's figure into the animation, or sets it where a hero has no figure on show.</summary>
    public static void ReplaceHeroesAnimation(IEnumerable<GameEntity> heroes, string animation)
    {
        foreach (var hero in heroes)
        {
            if (hero.hasView && hero.view.value.Exists() && hero.view.value.GetComponentInChildren<Figure>() is { } figure)
            {
                figure.Clips.CrossFade(animation);
            }

            hero.ReplaceAnimation(animation, 1, 0);
        }
    }
}

/// <summary>
/// Puts heroes into a dungeon's squad: the argument is the dungeon id, "_", then hero static ids by squad position joined
/// by ","; a position that is no number keeps its hero. The squad is saved once the dungeon's first level has come.
/// </summary>
public sealed class TutorialChangeDungeonSquad : ITutorialCustomAction
{
    public void Start(string argument)
    {
        var parts = argument.Split('_');
        var dungeonId = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var squad = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(dungeonId).SquadData.Clone();
        foreach (var (position, item) in (parts.ElementAtOrDefault(1) ?? "").Split(',').Index())
        {
            if (int.TryParse(item, CultureInfo.InvariantCulture, out var hero))
            {
                squad.UpdateSquadData(position, hero);
            }
        }

        var dungeon = ServiceLocatorLazy.Instance.Resolve<GetDungeonAPIHandler>();
        void Saved(BasePlatformAPIHandler handler, Vexhollow.Platform.Network.Proto.BaseResponseProto response)
        {
            dungeon.RemoveRequestFailedListener(Failed);
            ServiceLocatorLazy.Instance.Resolve<DungeonFormationAPIHandler>().SendRaw(dungeonId, squad);
        }

        // A failed request takes its listener with it, so that a later one does not save this squad.
        void Failed(BasePlatformAPIHandler handler, int code)
        {
            dungeon.RemoveRequestSuccessListener(Saved);
            dungeon.RemoveRequestFailedListener(Failed);
        }

        dungeon.OnRequestSuccessListenerOnce(Saved).OnRequestFailedListener(Failed).SendRaw(dungeonId, 1);
    }

    public void End()
    {
    }
}
