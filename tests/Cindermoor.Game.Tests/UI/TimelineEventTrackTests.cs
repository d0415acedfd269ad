/*
 * Checks that a timeline clip finds a method by name on the object bound to its track, turns its
 * text argument into the parameter's type and calls it. Listener records what it received, so
 * Heard shows both the call and the conversion.
 */
using System.Globalization;
using Cindermoor.Engine.Timelines;

namespace Cindermoor.Game.Tests;

public sealed class TimelineEventTrackTests : GameTest
{
    [Theory]
    [InlineData("Count", "3", "3")]
    [InlineData("Scale", "0.5", "0.5")]
    [InlineData("Named", "gate", "gate")]
    [InlineData("Flag", "true", "True")]
    [InlineData("Pick", "2", "E")]
    [InlineData("Point", "1", null)]
    public void AClipCallsTheMethodOfTheObjectBoundToItsTrackWithItsArgument(string method, string argument, string? heard)
    {
        new Node("Root", new Node("Target").With<Listener>(out var listener))
            .WithTimeline(out var player, new TimelineEventTrack("Target").Add(0, 0.1, new TimelineEventClip
            {
                Template = { HandlerKey = nameof(Listener) + "." + method, IsMethodWithParam = true, ArgValue = argument },
            }))
            .Spawn();
        player.Play();
        Step();
        Step();

        // Point takes a Vector2, which the text 1 does not parse to: the method is not called,
        // Heard stays null and a line is logged. The other cases must not log it.
        Assert.Equal(heard, listener.Heard);
        Assert.Equal(heard == null, Logged.Any(line => line.Contains("Could not parse argument value 1 for method Point. Ignoring")));
    }

    public sealed class Listener : Component
    {
        public string? Heard { get; private set; }

        public void Count(int value) => Heard = value.ToString(CultureInfo.InvariantCulture);

        public void Scale(float value) => Heard = value.ToString(CultureInfo.InvariantCulture);

        public void Named(string value) => Heard = value;

        public void Flag(bool value) => Heard = value.ToString();

        /// <summary>
        /// The text 2 is read as the enum's number, and Heard gets the name of that member, E.
        /// </summary>
        public void Pick(Direction value) => Heard = value.ToString();

        public void Point(Vector2 value) => Heard = value.ToString();
    }
}
