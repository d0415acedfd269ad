/*
 * Compares the player's balance with the price of the hero's next step and offers the result as a
 * number, a fraction or a text. Unlocked decides between the unlock price and the enhance price.
 * Balance does the reading and returns null when no player is registered, and the callers each
 * turn that null into a fallback of their own, so screens still get a value.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

// How far the player is from unlocking the hero or raising its tier. Each delta is taken off the balance first.
public sealed partial class Character
{
    public Cost GetNextResource() => Unlocked ? EnhanceCost : StaticData?.UnlockCost ?? default;

    /// <summary>
    /// Falls back to 0, so the result does not tell an empty wallet from a missing player.
    /// </summary>
    public int GetUnlockResource(int delta = 0) => Balance(StaticData.UnlockCost, delta) ?? 0;

    public int GetEnhanceResource(int delta = 0) => Balance(EnhanceCost, delta) ?? 0;

    public int GetResource(int delta = 0) => Balance(GetNextResource(), delta) ?? 0;

    public float GetCharacterProgress(int delta = 0) => Unlocked ? GetEnhanceProgress(delta) : GetUnlockProgress(delta);

    public float GetUnlockProgress(int delta = 0) =>
        Balance(StaticData.UnlockCost, delta) is { } balance ? Share(balance, StaticData.UnlockCost.Value) : 0;

    public float GetEnhanceProgress(int delta = 0)
    {
        // Answered before the wallet is read, because at the top tier EnhanceCost still names a
        // price and the balance could make the bar look unfinished.
        if (isMaxStar)
        {
            return 1;
        }

        // A balance of 0 gives 0 here, without Share and its rule that a zero cost counts as full.
        return GetEnhanceResource(delta) is not 0 and var balance ? Share(balance, EnhanceCost.Value) : 0;
    }

    public string GetCharacterProgressInfo(int delta = 0) =>
        Unlocked ? GetEnhanceProgressInfo(delta) : GetUnlockProgressInfo(delta);

    public string GetUnlockProgressInfo(int delta = 0)
    {
        GetUnlockProgressInfo(out var current, out var cost, delta);
        return ProgressText(current, cost);
    }

    public string GetEnhanceProgressInfo(int delta = 0)
    {
        // Checked up front so that the text without a player shows 0 against the plain,
        // unshortened price.
        if (!ServiceLocator.IsSet<PlayerGameDataMaster>())
        {
            Log.Error(NoPlayerLine);
            return string.Format(CultureInfo.InvariantCulture, "0 / {0}", EnhanceCost.Value);
        }

        GetEnhanceProgressInfo(out var current, out var cost, delta);
        return ProgressText(current, cost);
    }

    public void GetCharacterProgressInfo(out int current, out int cost, int delta = 0)
    {
        if (Unlocked)
        {
            GetEnhanceProgressInfo(out current, out cost, delta);
        }
        else
        {
            GetUnlockProgressInfo(out current, out cost, delta);
        }
    }

    /// <summary>
    /// Without a player the pair is 0 and 100, which draws as an empty bar and keeps the cost above
    /// zero for a caller that divides by it.
    /// </summary>
    public void GetUnlockProgressInfo(out int current, out int cost, int delta = 0) =>
        (current, cost) =
            Balance(StaticData.UnlockCost, delta) is { } balance ? (balance, StaticData.UnlockCost.Value) : (0, 100);

    /// <summary>The cost is -1 at the top tier.</summary>
    public void GetEnhanceProgressInfo(out int current, out int cost, int delta = 0)
    {
        var balance = Balance(EnhanceCost, delta);
        current = balance ?? 0;
        // The -1 needs a known balance as well as the top tier; without a player the ordinary
        // price is returned.
        cost = balance != null && isMaxStar ? -1 : EnhanceCost.Value;
    }

    private const string NoPlayerLine = "[ERROR] Can't get PlayerGameDataMaster to check unlock progress";

    /// <summary>
    /// 30 of 40 gives 0.75, and 50 of 40 is capped at 1. The zero test comes first, so the division
    /// never sees a cost of 0.
    /// </summary>
    private static float Share(int balance, int cost) => cost == 0 || balance >= cost ? 1 : (float)balance / cost;

    private static string ProgressText(int current, int cost)
    {
        var held = FormatNumberHelper.ConvertToCurrencyNumber(current);
        // A negative cost is the top-tier mark from GetEnhanceProgressInfo, so only the held
        // amount is shown.
        return cost < 0 ? held : $"{held} / {FormatNumberHelper.ConvertToCurrencyNumber(cost)}";
    }

    /// <summary>
    /// Null means that no player is registered, which differs from a balance of 0. With 50 held and
    /// a delta of 10 the result is 40, and a larger delta makes it negative.
    /// </summary>
    private static int? Balance(Cost cost, int delta)
    {
        if (ServiceLocator.IsSet<PlayerGameDataMaster>())
        {
            return Player.GetResourceValue(cost.Name) - delta;
        }

        Log.Error(NoPlayerLine);
        return null;
    }
}
