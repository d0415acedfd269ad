namespace Cindermoor.Engine.Timelines;

/// <summary>Puts timelines into layouts.</summary>
public static class TimelineNodes
{
    extension(Node node)
    {
        /// <summary>
        /// Adds a player for these tracks, which find their objects by name below the node. A node may have several.
        /// </summary>
        public Node WithTimeline(out TimelinePlayer player, params IEnumerable<Track> tracks) =>
            node.With(player = new TimelinePlayer { Timeline = new Timeline(tracks) });

        public Node WithTimeline(params IEnumerable<Track> tracks) => node.WithTimeline(out _, tracks);

        /// <summary>Adds a timeline that plays whenever the node becomes active.</summary>
        public Node Autoplay(TimelineWrap wrap, params IEnumerable<Track> tracks) =>
            node.With(new TimelinePlayer { Timeline = new Timeline(tracks), Wrap = wrap, PlayOnEnable = true });
    }
}
