using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Always passes. Nothing announces its key, so the factory checks it once when it is made.</summary>
[EntryRuleType(EntryRuleType.NONE)]
public sealed class EntryRuleNone : EntryRule
{
    protected override bool Check() => true;
}

/// <summary>Passes once another event, named by its static id, is completed.</summary>
[EntryRuleType(EntryRuleType.EVENT_IN)]
public sealed class EntryRuleEventIn : EntryRule
{
    protected override bool Check()
    {
        try
        {
            var id = Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
            if (ServiceLocator.Find<EventController>()?.GetEventStatic(id) is { } other)
                return other.Completed.Value;

            Log.Error("Can't find event " + id + " to check EVENT_IN rule??");
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return true;
        }
    }

    protected override string ValueString() => EntryRuleTexts.Named(base.ValueString());
}

/// <summary>Passes once a task, named "event static id|task id", is claimed.</summary>
[EntryRuleType(EntryRuleType.TASK_CLAIM)]
public sealed class EntryRuleTaskIn : EntryRule
{
    protected override bool Check()
    {
        try
        {
            var parts = base.ValueString().Split('|');
            if (parts.Length < 2)
            {
                // Such a rule can never be met, and locking an event for good over a typo helps nobody.
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to check entry rule {0}", Value));
                return true;
            }

            if (ServiceLocator.Find<EventController>()?.GetEventStatic(parts[0]) is not { } other)
            {
                Log.Error($"Can't find event {parts[0]} to check TASK_CLAIM rule {this}");
                return true;
            }

            if (other.Tasks.FirstOrDefault(task => task.StaticData.Id == parts[1]) is { } task)
                return task.Claimed.Value;

            Log.Error("Can't find task " + parts[1] + " of event " + parts[0] + $" in rule {this}");
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return true;
        }
    }

    protected override string ValueString() => EntryRuleTexts.Named(base.ValueString());
}

internal static class EntryRuleTexts
{
    /// <summary>The text of "!!" and the value, or the value itself when there are no texts.</summary>
    public static string Named(string value) =>
        ServiceLocator.Find<ILocalizationManager>()?.GetText("!!" + value) ?? value;
}

/// <summary>Passes from a total of experience on; it shows the level that this total reaches.</summary>
[EntryRuleType(EntryRuleType.XP_GREATER)]
public sealed class EntryRuleXpGreater : IntEntryRule
{
    private readonly PlayerLevelDatabase? levels = ServiceLocator.Find<PlayerLevelDatabase>();

    protected override bool Check()
    {
        try
        {
            return ServiceLocator.Get<IPlayerData>().EXP.Value >= IntValue;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    protected override string ValueString() =>
        (levels ?? ServiceLocator.Get<PlayerLevelDatabase>()).ConvertEXPToLevel(IntValue, 1)
            .ToString(CultureInfo.InvariantCulture);
}

/// <summary>Passes from the given number of whole days (UTC) after the day the account was made.</summary>
[EntryRuleType(EntryRuleType.CREATE_TIME_GREATER)]
public sealed class EntryRuleCreateTimeGreater : IntEntryRule
{
    private IDisposable? timer;

    protected override bool Check()
    {
        timer?.Dispose();
        timer = null;
        var target = ServiceLocator.Get<IPlayerData>().AccountCreateTime.Date.AddDays(IntValue);
        var now = TimerManager.CurrentTime;
        if (now >= target)
            return true;

        // A wait of a day or more is met again by a later login.
        if ((target - now).Days == 0)
        {
            timer = Observable.Timer(target - now, ReactiveClock.Unscaled).Subscribe(_ =>
                ServiceLocator.Find<EntryRuleUpdateSignal>()?.Dispatch(EntryRuleType.CREATE_TIME_GREATER));
        }

        return false;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            timer?.Dispose();
    }
}

/// <summary>With 1, passes once the first-time experience is over; with anything else, only while it runs.</summary>
[EntryRuleType(EntryRuleType.FTUE_FINISHED)]
public sealed class EntryRuleFTUEFinished : IntEntryRule
{
    protected override bool Check() => (IntValue == 1) != TutorialManager.IsFTUE;
}

/// <summary>Passes while the best league reached is above the value; it shows the first league that passes.</summary>
[EntryRuleType(EntryRuleType.LEAGUE_MAX_GREATER)]
public class EntryRuleLeagueMaxGreater : IntEntryRule
{
    private IPlayerData? player;

    protected int MaxLeague => (player ??= ServiceLocator.Get<IPlayerData>()).MaxLeague.Value;

    protected override bool Check()
    {
        try
        {
            return Passes();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return true;
        }
    }

    protected virtual bool Passes() => IntValue < MaxLeague;

    protected override string ValueString() => (IntValue + 1).ToString(CultureInfo.InvariantCulture);
}

/// <summary>Passes while the best league reached is below the value; it shows the last league that passes.</summary>
[EntryRuleType(EntryRuleType.LEAGUE_MAX_LOWER)]
public sealed class EntryRuleLeagueMaxLower : EntryRuleLeagueMaxGreater
{
    protected override bool Passes() => MaxLeague < IntValue;

    protected override string ValueString() => (IntValue - 1).ToString(CultureInfo.InvariantCulture);
}
