/*
 * Holds charges as separate entries and applies the cap only on reading, so the list itself can
 * hold more than maxCharge.
 */
namespace Vexhollow.Devevez;

[Game(90)]
public sealed class ChargesComponent : IComponent
{
    public int maxCharge;
    public List<ChargeData> _chargeList = null!;
    [NotAParameter] public bool willRemoveCharge;

    /// <summary>The usable total. Reading it spends nothing.</summary>
    public int UseCharges() => Math.Min(_chargeList.Sum(charge => charge.value), maxCharge);

    /// <summary>
    /// Caps after each entry, so order counts: 3, 3, -1 with maxCharge 4 gives 3, where UseCharges
    /// gives 4.
    /// </summary>
    public int GetChargeValue() => _chargeList.Aggregate(0, (total, charge) => Math.Min(total + charge.value, maxCharge));

    public string GetChargeValueString() => GetChargeValue() is > 0 and var total ? $"{total}" : "";

    public void MarkWillRemoveCharge() => willRemoveCharge = true;

    public void RemoveCharge()
    {
        _chargeList.Clear();
        willRemoveCharge = false;
    }
}
