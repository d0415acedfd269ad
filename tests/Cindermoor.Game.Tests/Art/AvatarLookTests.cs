namespace Cindermoor.Game.Tests;

public sealed class AvatarLookTests
{
    [Fact]
    public void AnAvatarShowsAHerosFaceOnlyWhereEveryElementOfItsKindIsAHeros()
    {
        // The heroes that a player can own stand above the table's enemies, one row with an id each.
        var rows = File.ReadLines(Path.Combine(ContentFolder.Root, "tables", "Character.csv")).Skip(1)
            .TakeWhile(line => !line.StartsWith("# Enemies", StringComparison.Ordinal))
            .Where(line => line.Length > 0 && char.IsAsciiDigit(line[0])).Select(line => line.Split(','));
        var heroes = rows.Select(cells => (Enum.Parse<FigureKind>(cells[1]), Enum.Parse<ElementType>(cells[2]))).ToHashSet();
        Assert.Contains((FigureKind.Ninja, ElementType.Dark), heroes);

        foreach (var look in PortraitAssets.AvatarLooks.Where(look => heroes.Contains(look)))
            Assert.All(Enum.GetValues<ElementType>().SkipLast(1), element => Assert.Contains((look.Kind, element), heroes));
    }
}
