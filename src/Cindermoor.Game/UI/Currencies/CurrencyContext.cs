/*
 * Merges bursts of changes in several player resources into single callbacks. The first change
 * starts a frame timer, changes before it fires are absorbed, and the callback then runs without
 * being told which currency changed.
 */
using System.Text.Json;

namespace Vexhollow.Devevez;

public sealed class CurrencyContext
{
    public CurrencyGroup SubscribeGroupAnyChange(List<string> currrenciesName, Action onAnyChange) =>
        new(ServiceLocator.Get<PlayerGameDataMaster>().playerData, currrenciesName, onAnyChange);
}

/// <summary>Reports the changes of several currencies that fall within a few frames as one.</summary>
public sealed class CurrencyGroup
{
    private const int MergedFrames = 5;

    private readonly Action action;
    private bool haveChange;

    public CurrencyGroup(PlayerData playerData, List<string> names, Action onAnyChange)
    {
        (currencyName, action) = (names, onAnyChange);
        names.ForEach(name => playerData.SubscribeResource(name, _ => OnChange()));
    }

    public List<string> currencyName { get; }

    private void OnChange()
    {
        if (haveChange)
        {
            return;
        }

        haveChange = true;
        // Changes at frames 10, 12 and 14 give one call, about frame 15; the timer is not
        // restarted by the later ones.
        Observable.TimerFrame(MergedFrames).Subscribe(_ =>
        {
            action();
            // Cleared after the action, so a change the action itself makes does not start another
            // round.
            haveChange = false;
        });
    }
}

/// <summary>A gain that has yet to be shown.</summary>
public sealed record CurrenciesUpdateView(string currencyName, int oldValue, int newValue)
{
    public override string ToString() => JsonSerializer.Serialize(this);
}
