/*
 * Compares the content tables with the avatar pictures, so that an avatar the player does not
 * start with never shows a kind of hero that can be owned.
 */
namespace Cindermoor.Game.Tests;

public sealed class AvatarLookTests
{
    [Fact]
    public void AnAvatarStillToBeWonShowsNoKindOfHero()
    {
        // The heroes that a player can own stand above the table's enemies, one row with an id each.
        var heroKinds = File.ReadLines(Path.Combine(ContentFolder.Root, "tables", "Character.csv")).Skip(1)
            .TakeWhile(line => !line.StartsWith("# Enemies", StringComparison.Ordinal))
            .Where(line => line.Length > 0 && char.IsAsciiDigit(line[0]))
            .Select(line => Enum.Parse<FigureKind>(line.Split(',')[1])).ToHashSet();
        // Only the first comma splits the row, so Avatars,"1,2" yields the ids 1 and 2.
        var starting = File.ReadLines(Path.Combine(ContentFolder.Root, "server", "NewPlayer.csv"))
            .Single(line => line.StartsWith("Avatars,", StringComparison.Ordinal)).Split(',', 2)[1].Trim('"')
            .Split(',').Select(int.Parse).ToHashSet();
        Assert.Contains(FigureKind.Ninja, heroKinds);

        // Ids count from 1 and the looks from 0: the look at index 0 belongs to avatar 1.
        var toBeWon = PortraitAssets.AvatarLooks.Index().Where(avatar => !starting.Contains(avatar.Index + 1)).ToList();
        Assert.NotEmpty(toBeWon);
        Assert.All(toBeWon, avatar => Assert.DoesNotContain(avatar.Item.Kind, heroKinds));
    }
}
