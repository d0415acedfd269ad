using System.Globalization;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

public static class StringUtils
{
    /// <summary>Reads a list such as "Gold:100,Gem:5", leaving out the pieces that have no amount.</summary>
    public static List<Cost> ConvertStringToListResource(string input, char separator1 = ',', char separator2 = ':')
    {
        var costs = new List<Cost>();
        foreach (var piece in input.Split(separator1, StringSplitOptions.RemoveEmptyEntries))
        {
            if (piece.Split(separator2) is [var name, var text, ..]
                && int.TryParse(text, CultureInfo.InvariantCulture, out var amount))
            {
                costs.Add(new Cost(amount, name));
            }
            else
            {
                CsvTrace.Doubt($"\"{piece}\" is not a name with an amount.");
            }
        }

        return costs;
    }

    /// <summary>Reads a text such as "Gem:100"; one without an amount gives -1 of nothing.</summary>
    public static Cost ConvertStringToCost(string input, char delimiter = ':') =>
        input.Split(delimiter) is [var name, var amount, ..] ? new Cost(CsvRow.ParseInt(amount), name) : new Cost(-1, "");

    /// <summary>The lock text of a dungeon that asks for heroes.</summary>
    public static string BuildStringHeroRequirement(HeroRequirementProto requirement)
    {
        var texts = ServiceLocator.Get<ILocalizationManager>();
        var opening = string.Format(texts.GetText("!!REQUIRE_HERO"), requirement.Amount) + " ";
        var or = " " + texts.GetText("!!OR");
        if (requirement.Id.Count > 0)
        {
            var heroes = ServiceLocator.Get<CharacterStatDatabase>();
            // Without the space after "or" the word runs into the next hero's name ("orBrin"), a misspelt lock text.
            return opening + string.Join(or + " ", requirement.Id.Select(id => texts.GetText(heroes[id].DisplayName)));
        }

        string[] conditions =
        [
            requirement.Level > 0 ? $" min level: {requirement.Level}" : "",
            requirement.Star > 0 ? $" min star: {requirement.Star}" : "",
            string.Join(or, requirement.Trait.Select(trait => " " + trait)),
            string.Join(or, requirement.Element.Select(element => " " + element)),
        ];
        return opening + string.Join(" " + texts.GetText("!!AND"), conditions.Where(condition => condition.Length > 0));
    }
}
