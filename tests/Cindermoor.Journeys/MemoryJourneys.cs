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
    /// The entry that makes the player new again, whose lessons would hold every screen after it to their next control:
    /// once it is home, the player has his lessons behind him again, as the journey began him.
    /// </summary>
    private const string NewPlayer = "home-new-player";

    [Fact]
    public void RoomsAndPopupsOpenedAndClosedAgainLeaveNoObjectsBehind()
    {
        var rounds = new List<string>();

        // The entries fill the client with samples that the server never heard of.
        Journey.Run(new JourneyOptions { ComparesWithServer = false }, game =>
        {
            game.WaitForHome();
            var places = GalleryEntry.All()
                .Where(entry => entry.Boots && Places.Any(prefix => entry.Name.StartsWith(prefix, StringComparison.Ordinal)))
                .ToArray();
            Dictionary<string, int>? before = null;
            for (var round = 1; round <= Rounds; round++)
            {
                foreach (var place in places)
                {
                    Log.Info($"Opening {place.Name}");

                    // What the entry built itself goes first, since it may stand over the way home.
                    foreach (var made in place.Open(game))
                        EngineObject.Destroy(made);
                    game.Step();
                    game.FindWayHome(fightsOn: true);
                    if (place.Name == NewPlayer)
                    {
                        ServiceLocator.Get<TutorialManager>().FinishAllTutorial();
                        game.FindWayHome(fightsOn: true);
                    }
                }

                var left = LeftBehind();
                rounds.Add($"round {round} through {places.Length} places: {left.Values.Sum()} objects outside the scenes");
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
