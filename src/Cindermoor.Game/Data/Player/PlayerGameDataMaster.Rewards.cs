using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Model.Proto;

namespace Vexhollow.Devevez;

public sealed partial class PlayerGameDataMaster
{
    private const int DeepestReward = 9;

    public Dictionary<int, Rune> listRunes { get; } = [];

    public HashSet<int> ListNewGainedRune => field ??= SaveData.Get("new_gained_rune", new HashSet<int>());

    public bool IsUnlockRuneSystem =>
        field = field || playerData.level.Value >= MiscParams.GetInt("RuneSystemPlayerLevelRequire");

    public Rune? GetRuneById(int id) => listRunes.GetValueOrDefault(id);

    public void AddRunes(IEnumerable<RuneResourceProto> runes)
    {
        foreach (var rune in runes)
        {
            AddRune(new Rune(rune), isNewGained: false);
        }
    }

    public void AddRune(Rune rune, bool isNewGained)
    {
        if (rune.Id < 1)
        {
            return;
        }

        // A duplicate-key error here would leave the rest of the response's rewards unapplied.
        if (!listRunes.TryAdd(rune.Id, rune))
        {
            Log.Error($"The player already holds rune {rune.Id}.");
        }
        else if (isNewGained)
        {
            badges.NewRuneAvailable.Value++;
            ListNewGainedRune.Add(rune.Id);
        }
    }

    public void OnResourcesUpdate(IEnumerable<Any> resources)
    {
        foreach (var item in new ResourceItemDatabase(resources))
        {
            CollectResourceItem(item, isForce: true);
        }
    }

    /// <summary>Gives the player an item and all that it holds. Forced currencies may pass their capacity.</summary>
    public bool CollectResourceItem(IResourceItem item, bool isForce = true)
    {
        var runeApplied = false;
        Collect(item, ref runeApplied, depth: 0, isForce);
        if (runeApplied)
        {
            ServiceLocator.Find<UpdateRuneSignal>()?.Dispatch();
        }

        return true;
    }

    private void Collect(IResourceItem item, ref bool runeApplied, int depth, bool isForce)
    {
        if (depth > DeepestReward)
        {
            Log.Info("Endless loop...");
            return;
        }

        switch (item)
        {
            case BoostResourceItem:
                break;
            case CurrencyResourceItem currency:
                CollectCurrency(currency, isForce);
                break;
            case XPResourceItem xp:
                xp.BeforeAmount = playerData.Xp;
                playerData.AddEXP(xp.xpAmount);
                xp.AfterAmount = playerData.Xp;
                break;
            case Rune rune:
                AddRune(rune, isNewGained: true);
                runeApplied = true;
                break;
            case LeagueResourceItem league:
                CollectLeague(league, ref runeApplied, depth);
                break;
            case LevelResourceItem level:
                playerData.SetPlayerLevel(level.level);
                ShowRewardPopup(level, depth);
                CollectContents(level, ref runeApplied, depth, isForce: true);
                break;
            case ContainerResourceItem container:
                CollectContents(container, ref runeApplied, depth, isForce);
                break;
            default:
                throw new ArgumentOutOfRangeException(item.type.ToString());
        }
    }

    private void CollectContents(ContainerResourceItem container, ref bool runeApplied, int depth, bool isForce)
    {
        foreach (var item in container.Contents)
        {
            Collect(item, ref runeApplied, depth + 1, isForce);
        }
    }

    private void CollectCurrency(CurrencyResourceItem item, bool isForce)
    {
        // Adding a negative amount raises an error, which would leave the rest of the response's rewards unapplied.
        if (item.amount < 0)
        {
            Log.Error($"Skipped a reward of {item.amount} {item.currencyName}.");
            return;
        }

        // Taken after the add, a hero that these shards unlock would show them spent and never "UNLOCK".
        item.Goal = ShardGoalOf(item.currencyName);

        // Counted after the gain, a unit that the server had counted before making it would be lost to the capacity.
        playerData.GenerateUntil(item.currencyName, item.ServerTime);

        // Forced either way: held to the capacity, the amount shown would fall short of the server's, which gives rewards whole.
        // Read back after the add, shards that unlock their hero are already spent on it and would never show "UNLOCK":
        // what the add leaves is what the player held just after they came.
        item.AfterAmount = isForce
            ? playerData.ForceAddResource(item.currencyName, item.amount)
            : playerData.AddResources(item.currencyName, item.amount, true);
        item.BeforeAmount = item.AfterAmount - item.amount;
    }

    /// <summary>For a hero's shards, whether the hero is unlocked and what it needs next; a hero not yet owned is locked.</summary>
    private ShardGoal? ShardGoalOf(string currencyName)
    {
        if (ServiceLocator.Find<CurrenciesDatabase>()?.GetDataById(currencyName) is not { } currency
            || !currency.categories.Contains(CurrencyCategory.Shards) || currency.CharacterStatData is not { } hero)
            return null;

        return GetCharacterDataByStaticID(hero.id) is { } owned
            ? ShardGoal.Of(owned)
            : new ShardGoal(IsUnlocked: false, Math.Max(1, hero.UnlockCost.Value));
    }

    private void CollectLeague(LeagueResourceItem item, ref bool runeApplied, int depth)
    {
        ShowRewardPopup(item, depth);
        LoadBundleHelper.DownLoadBundleBaseOnLeague(item.league);
        CollectContents(item, ref runeApplied, depth, isForce: true);
        if (depth == 0)
        {
            ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent("player_league_up", new() { ["League"] = item.league });
        }
    }

    private static void ShowRewardPopup(IResourceItem item, int depth)
    {
        if (depth == 0)
        {
            ServiceLocator.Find<ShowRewardPopupOnMainSignal>()?.Dispatch(item);
        }
    }
}
