namespace Cindermoor.Engine.Rendering;

/// <summary>Keeps its object at the weighted centre of several targets, for a virtual camera to follow or look at.</summary>
public sealed class TargetGroup : Component
{
    public List<Slot> Targets { get; } = [];

    /// <summary>How far the members reach from the centre.</summary>
    public float Radius { get; private set; }

    protected override void OnUpdate()
    {
        var (sum, weight) = (Vector3.Zero, 0f);
        foreach (var slot in Targets)
        {
            if (slot.Target.Exists())
                (sum, weight) = (sum + slot.Target.Position * slot.Weight, weight + slot.Weight);
        }

        if (weight <= 0)
            return;

        Transform.Position = sum / weight;
        Radius = 0;
        foreach (var slot in Targets)
        {
            if (slot.Target.Exists() && slot.Weight > 0)
                Radius = Math.Max(Radius, Vector3.Distance(slot.Target.Position, Transform.Position) + slot.Radius);
        }
    }

    /// <summary>A place in the group, which may be empty.</summary>
    public sealed class Slot(Transform? target = null, float weight = 1, float radius = 0)
    {
        public Transform? Target { get; set; } = target;
        public float Weight { get; set; } = weight;
        public float Radius { get; set; } = radius;
    }
}
