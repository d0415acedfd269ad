namespace Vexhollow.Devevez;

/// <summary>
/// A banner whose bar runs from the old progress to the new, across one or more milestones of a chain. Entry i of each
/// list belongs to milestone i; they are kept in increasing order of ceiling.
/// </summary>
public class EventNotification
{
    private readonly List<IEventTask> task;
    private readonly List<int> previous;
    private readonly List<int> current;
    private readonly List<int> ceiling;
    private readonly List<int> floor;

    /// <summary>A tournament's score bar, whose segments the controller has worked out.</summary>
    public EventNotification(IEventTask task, List<int> previous, List<int> current, List<int> ceiling, List<int> floor) =>
        (this.task, this.previous, this.current, this.ceiling, this.floor) = ([task], previous, current, ceiling, floor);

    public EventNotification(IEventTask task, int previous, int current, int ceiling, int floor)
        : this(task, [previous], [current], [ceiling], [floor])
    {
    }

    public virtual List<IEventTask> Task => task;

    /// <summary>Where each bar starts.</summary>
    public virtual List<int> Previous => previous;

    /// <summary>Where each bar ends: the new progress, or the full bar of a milestone that was passed.</summary>
    public virtual List<int> Current => current;

    /// <summary>Each milestone's target, its full bar.</summary>
    public virtual List<int> Ceiling => ceiling;

    /// <summary>The target of the milestone below each, its empty bar.</summary>
    public virtual List<int> Floor => floor;

    /// <summary>Merges one more milestone of the same chain, keeping the order of ceilings.</summary>
    public virtual void AddMileStone(IEventTask milestone, int previousValue, int currentValue, int ceilingValue, int floorValue)
    {
        if (ceiling[^1] < ceilingValue)
        {
            var top = ceiling[^1];
            task.Add(milestone);
            previous.Add(top);
            current[^1] = top;
            current.Add(currentValue);
            floor.Add(top);
            ceiling.Add(ceilingValue);
        }
        else if (ceilingValue < ceiling[0])
        {
            task.Insert(0, milestone);
            (floor[0], previous[0]) = (ceilingValue, ceilingValue);
            previous.Insert(0, previousValue);
            current.Insert(0, ceilingValue);
            ceiling.Insert(0, ceilingValue);
            floor.Insert(0, floorValue);
        }
        else
        {
            for (var i = 0; i + 1 < ceiling.Count; i++)
            {
                if (ceiling[i] < ceilingValue && ceilingValue < ceiling[i + 1])
                {
                    var (j, below) = (i + 1, ceiling[i]);
                    task.Insert(j, milestone);
                    previous[j] = ceilingValue;
                    previous.Insert(j, below);
                    current.Insert(j, ceilingValue);
                    floor[j] = ceilingValue;
                    floor.Insert(j, below);
                    ceiling.Insert(j, ceilingValue);
                    return;
                }
            }
        }
    }
}
