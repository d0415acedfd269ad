namespace Vexhollow.Devevez;

/// <summary>Holds while one of the limited offers on show has the value as its id.</summary>
[SegmentConditionType(SegmentationConditionType.DisplayingLimitedOfferId)]
public sealed class DisplayingLimitedOfferCondition(ConditionOperator comparison, string value) : SegmentCondition(comparison, value)
{
    public override bool CheckCondition() =>
        ServiceLocator.Get<ILimitedOfferSlotsData>().GetDisplayingLimitedOfferData().Any(slot => slot.Value?.Id == ConditionValue);
}
