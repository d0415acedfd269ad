/*
 * Shows up to six rewards as tiles, waits, then flies the icons to one target and switches the
 * whole object off. Layout must build the tiles first, because FillData and the flight both work
 * through flyingCurrencies; enabling the component starts the flight.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows a victory's rewards for a moment, then flies them to their target and goes.</summary>
public sealed class VictoryDungeonReward : Component
{
    private const int SlotCount = 6;
    private const float FlightSeconds = 0.25f;

    internal Transform flyingTarget = null!;
    internal CurrencyView[] flyingCurrencies = [];
    internal float delayFly = 1.8f;

    public void FillData(IReadOnlyList<IResourceItem> rewards) => Fill(rewards, (slot, reward) =>
    {
        if (reward is Rune rune)
            slot.UpdateCurrency(rune);
        else
            slot.UpdateView(reward.GetValue(), reward.GetName());
    });

    public void FillData(IReadOnlyList<Cost> rewards) => Fill(rewards, (slot, reward) => slot.UpdateView(reward));

    /// <summary>The rewards gather in the row's middle unless <see cref="flyingTarget"/> is set afterwards.</summary>
    internal static Node Layout(VictoryDungeonReward view)
    {
        var slots = Enumerable.Range(0, SlotCount).Select(i => CurrencyView.Tile().Named($"Reward{i}").Inactive()).ToList();
        view.flyingCurrencies = [.. slots.Select(slot => slot.Get<CurrencyView>())];
        return Kit.Row(slots).Named("FlyingRewards").Gap(8).Into(out view.flyingTarget);
    }

    protected override void OnEnable() => StartRoutine(Fly());

    /// <summary>
    /// Sets every slot, so tiles from an earlier fill are hidden again. Two rewards show slots 0
    /// and 1 and hide the other four; with eight, the last two are not shown.
    /// </summary>
    private void Fill<T>(IReadOnlyList<T> rewards, Action<CurrencyView, T> show)
    {
        foreach (var (index, slot) in flyingCurrencies.Index())
        {
            slot.Object.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                show(slot, rewards[index]);
        }
    }

    private IEnumerator Fly()
    {
        // The target is read only after this wait, so flyingTarget may still be set while the
        // rewards are on show.
        yield return Wait.Seconds(delayFly);
        foreach (var (index, slot) in flyingCurrencies.Index())
        {
            var flight = slot.Icon.Transform.TweenMove(flyingTarget.Position, FlightSeconds).SetEase(Ease.OutSine);
            // The flights last equally long, so the first one's end can stand for the rest.
            if (index == 0)
                flight.OnComplete(() => Object.SetActive(false));
        }
    }
}
