namespace Cindermoor.Engine.Animation;

/// <summary>
/// The enabled components of one kind, stepped in their own phase of the frame, in the order that they were enabled.
/// </summary>
internal sealed class PhaseList<T> where T : Component
{
    private readonly List<T> members = [];
    private readonly List<T> snapshot = [];
    private readonly Action<T> step;

    public PhaseList(FramePhase phase, Action<T> step)
    {
        this.step = step;
        FrameLoop.Attach(phase, StepAll);
        FrameLoop.OnReset(members.Clear);
    }

    public void Add(T member) => members.Add(member);

    public void Remove(T member) => members.Remove(member);

    private void StepAll()
    {
        snapshot.AddRange(members);
        foreach (var member in snapshot)
        {
            try
            {
                if (member.IsActiveAndEnabled)
                {
                    step(member);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        snapshot.Clear();
    }
}
