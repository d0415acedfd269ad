namespace Cindermoor.Engine.Timelines;

/// <summary>Tracks that are muted together. A group is no output and takes no index.</summary>
public sealed class GroupTrack : Track
{
    public GroupTrack(string name, params IEnumerable<Track> children) : base(name)
    {
        Children = [.. children];
        foreach (var child in Children)
        {
            child.Group = this;
        }
    }

    public IReadOnlyList<Track> Children { get; }
}
