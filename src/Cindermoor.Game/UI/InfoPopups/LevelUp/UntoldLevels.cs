namespace Vexhollow.Devevez;

/// <summary>
/// The levels whose popup the player has not yet closed, kept on the disk from the moment they are queued. The level and
/// its rewards are the server's as soon as its answer comes, but the popup waits for home: a game that stops before the
/// player has seen it tells it at the next start instead, once, and gives nothing again.
/// </summary>
public static class UntoldLevels
{
    private static ISaveData? Save => ServiceLocator.Find<ISaveData>();

    /// <summary>Notes a level whose popup has just been queued, with the rewards as its popup shows them.</summary>
    public static void Keep(LevelResourceItem level)
    {
        if (Save is not { } save)
        {
            return;
        }

        var untold = Read(save);
        untold.RemoveAll(each => each.Level == level.level);
        untold.Add(new Untold(level.level, [.. Shown(level.rewardItems)]));
        save.Save(untold, SaveKeys.LEVELS_UNTOLD, savedImmediately: true);
    }

    /// <summary>The level's popup has been closed.</summary>
    public static void Told(int level)
    {
        if (Save is not { } save || !save.HasKey(SaveKeys.LEVELS_UNTOLD))
        {
            return;
        }

        var untold = Read(save);
        if (untold.RemoveAll(each => each.Level == level) > 0)
        {
            save.Save(untold, SaveKeys.LEVELS_UNTOLD, savedImmediately: true);
        }
    }

    /// <summary>Queues at home, in the order they were reached, the popups of the levels that the last run left untold, for when no lesson runs.</summary>
    public static void Tell()
    {
        if (Save is not { } save || !save.HasKey(SaveKeys.LEVELS_UNTOLD))
        {
            return;
        }

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var untold in Read(save).OrderBy(each => each.Level))
        {
            ShowRewardPopupOnMainCommand.Queue(Restored(untold, master)).SetHoldWhile(static () => IsLessonOn);
        }
    }

    /// <summary>A lesson runs or is on its way, as in the first course after a stop; a screen that it leaves would take the popup with it, unread.</summary>
    private static bool IsLessonOn => ServiceLocator.Find<TutorialTaskController>()?.LessonLocationAhead is not null;

    private static List<Untold> Read(ISaveData save) =>
        save.HasKey(SaveKeys.LEVELS_UNTOLD) ? save.Get<List<Untold>>(SaveKeys.LEVELS_UNTOLD) ?? [] : [];

    /// <summary>
    /// The rewards in the order that the popup shows them: those of a list first, then what its chests and pulls held,
    /// a depth at a time.
    /// </summary>
    private static IEnumerable<Reward> Shown(IEnumerable<IResourceItem> rewards)
    {
        var lists = new Queue<IEnumerable<IResourceItem>>([rewards]);
        while (lists.TryDequeue(out var list))
        {
            foreach (var reward in list)
            {
                switch (reward)
                {
                    case ContainerResourceItem container and not LeagueResourceItem:
                        lists.Enqueue(container.Contents);
                        break;
                    case RuneResourceItem rune:
                        yield return new Reward(CurrencyData.RUNE_PREFIX_2 + rune.runeStaticId, 1);
                        break;
                    case Rune rune:
                        yield return new Reward("", 1, rune.Id);
                        break;
                    case not BoostResourceItem:
                        yield return new Reward(reward.GetName(), reward.GetValue());
                        break;
                }
            }
        }
    }

    /// <summary>A rune that the player no longer owns is left out: there is nothing left to show of it.</summary>
    private static LevelResourceItem Restored(Untold untold, PlayerGameDataMaster master)
    {
        var rewards = new ResourceItemDatabase();
        foreach (var reward in untold.Rewards)
        {
            if (reward.RuneId is not { } id)
            {
                rewards.Add(new CurrencyResourceItem(reward.Name, reward.Amount));
            }
            else if (master.GetRuneById(id) is { } rune)
            {
                rewards.Add(rune);
            }
        }

        return new LevelResourceItem(untold.Level, rewards);
    }

    /// <summary>One reward as the popup shows it: a name and an amount, or a rune that the player owns.</summary>
    public sealed record Reward(string Name, int Amount, int? RuneId = null);

    public sealed record Untold(int Level, List<Reward> Rewards);
}
