namespace Cindermoor.Engine.Timelines;

/// <summary>The chainable calls that every kind of track shares.</summary>
public static class TrackBuilding
{
    extension<T>(T track) where T : Track
    {
        /// <summary>Acts on the player's nearest descendant of that name; "" is the player's own object.</summary>
        public T On(string descendant) => track.BoundTo(descendant);

        public T On(Component target) => track.BoundTo(target);

        public T On(SceneObject target) => track.BoundTo(target);

        /// <summary>For a field that the layout has not set yet: it is read when the timeline first needs it.</summary>
        public T On(Func<object?> target) => track.BoundTo(target);

        public T Add(double start, double duration, TimelineClip clip)
        {
            (clip.Start, clip.Duration) = (start, duration);
            track.Clips.Add(clip);
            return track;
        }

        /// <summary>Adds an empty clip that names a position to play from or jump to.</summary>
        public T Label(double start, string name, double duration = 0) =>
            track.Add(start, duration, new TimelineClip { DisplayName = name });

        /// <summary>Adds a marker that calls back.</summary>
        public T At(double time, Action action) => track.Mark(new Marker(time, action.Method.Name, action));

        /// <summary>Adds a marker for the player's receivers.</summary>
        public T At(double time, string name) => track.Mark(new Marker(time, name));

        /// <summary>Adds a marker that plays a sound effect.</summary>
        public T Sound(double time, string sound, float volume = 1) =>
            track.Mark(new Marker(time, sound, () => Audio.PlaySound(sound, volume)));

        private T Mark(Marker marker)
        {
            track.Markers.Add(marker);
            return track;
        }

        private T BoundTo(object target)
        {
            track.DefaultBinding = target;
            return track;
        }
    }
}
