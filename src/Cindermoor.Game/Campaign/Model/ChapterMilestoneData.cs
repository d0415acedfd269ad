/*
 * Pairs a milestone's static row with an observable claim state, which ChapterDifficultyData
 * advances as stars come in and claims are made.
 */
namespace Campaign.Model.Dynamic;

public enum ChapterMilestoneState : byte
{
    Unclaimable = 0,
    Claimable = 1,
    Claimed = 2,
}

public class ChapterMilestoneData(ChapterMilestoneStaticData staticData, ChapterMilestoneState state)
{
    public ReactiveProperty<ChapterMilestoneState> State { get; } = new(state);

    public ChapterMilestoneStaticData StaticData { get; } = staticData;

    public virtual void ChangeState(ChapterMilestoneState next)
    {
        if (State.Value != next)
        {
            State.Value = next;
        }
    }

    public bool CanClaim(out string error)
    {
        // The text doubles as the result: Claimable falls to the last arm, so a true return comes
        // with an empty error.
        error = State.Value switch
        {
            ChapterMilestoneState.Unclaimable => "!!CLAIM_ERROR_STAR_REQUIRE",
            ChapterMilestoneState.Claimed => "!!CLAIM_ERROR_ALREADY_CLAIMED",
            _ => "",
        };
        return error.Length == 0;
    }
}
