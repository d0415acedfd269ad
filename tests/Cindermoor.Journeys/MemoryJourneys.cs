using Cindermoor.Tools;
using Xunit.Abstractions;

namespace Cindermoor.Journeys;

/// <summary>What a player opens and closes again is let go: the game keeps holding none of the objects that left the scenes.</summary>
public sealed class MemoryJourneys(ITestOutputHelper output)
{
    /// <summary>The first round fills what is made once and kept, such as pools and the popups' first copies.</summary>
    private const int Rounds = 3;

    /// <summary>The entries of rooms and popups; the others show lessons, stages, developer screens and models.</summary>
    private static readonly string[] Places = ["popup-", "home-", "summon-", "hero-room", "campaign-", "dungeon-", "shop-", "event-"];

    /// <summary>
    /// Entries that change the player rather than show a place. The first makes him new again: the lessons that it begins
    /// hold every screen after it to their next control, and what a lesson has begun is not undone short of a new login.
    /// The second's way out sells the sample rune that it chose, which its next visit then no longer finds in the list. The
    /// last raises the hero's rank at each visit, and at the second its celebration takes no tap on the way out.
    /// </summary>
    private static readonly string[] Unrepeatable = ["home-new-player", "hero-room-runes-sell", "hero-room-tier-up"];

    [Fact]
    public void RoomsAndPopupsOpenedAndClosedAgainLeaveNoObjectsBehind()
    {
        var rounds = new List<string>();

        // The entries fill the client with samples that the server never heard of.
        Journey.Run(new JourneyOptions { ComparesWithServer = false }, game =>
        {
            game.WaitForHome();
            var places = GalleryEntry.All()
                .Where(entry => entry.Boots && !Unrepeatable.Contains(entry.Name) && Places.Any(prefix => entry.Name.StartsWith(prefix, StringComparison.Ordinal)))
                .ToArray();
            Dictionary<string, int>? before = null;
            for (var round = 1; round <= Rounds; round++)
            {
                foreach (var place in places)
                {
                    Log.Info($"Opening {place.Name}");

                    // What the entry built itself goes first, since it may stand over the way home.
                    EngineObject.Destroy(place.Open(game));
                    game.Step();
                    game.FindWayHome(fightsOn: true);
                }

                var left = LeftBehind();
                rounds.Add($"round {round}: {left.Values.Sum()} objects outside the scenes");
                if (before is not null && left.Values.Sum() > before.Values.Sum())
                {
                    throw new JourneyException(
                        $"After round {round} through {places.Length} places, {left.Values.Sum() - before.Values.Sum()} objects more than after the round before stayed outside the scenes; by name: "
                        + string.Join(", ", Growth(before, left).Take(12).Select(each => $"{each.Name} +{each.More}")));
                }

                before = left;
            }
        });
        output.WriteLine(string.Join('\n', rounds));
    }

    /// <summary>The objects that stay reachable outside the scenes after a full collection, counted by name.</summary>
    private static Dictionary<string, int> LeftBehind()
    {
        ObjectCensus.CollectGarbage();
        return ObjectCensus.FindOutsideScenes()
            .GroupBy(thing => thing.Name)
            .ToDictionary(group => group.Key, group => group.Count());
    }

    private static IEnumerable<(string Name, int More)> Growth(Dictionary<string, int> before, Dictionary<string, int> after) =>
        after.Select(each => (each.Key, More: each.Value - before.GetValueOrDefault(each.Key)))
            .Where(each => each.More > 0)
            .OrderByDescending(each => each.More);
}
