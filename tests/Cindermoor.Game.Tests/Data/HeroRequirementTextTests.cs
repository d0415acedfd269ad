/*
 * Checks the exact sentence built from a hero requirement, with hero names taken from the content
 * that the constructor loads.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class HeroRequirementTextTests : GameTest
{
    public HeroRequirementTextTests() => TestContent.Load();

    /// <summary>
    /// Level and star are told only in the first case; once ids are given, level 10 is left out.
    /// Double and trailing spaces belong to the expected text.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":2,"level":10,"star":3}""", "Heroes required: 2  min level: 10 and min star: 3")]
    [InlineData("""{"amount":1,"id":[101,102],"level":10}""", "Heroes required: 1 Brannoch or Maren")]
    [InlineData("""{"amount":3,"trait":["Healer","Fighter"],"element":["Fire"]}""", "Heroes required: 3  Healer or Fighter and Fire")]
    [InlineData("""{"amount":1}""", "Heroes required: 1 ")]
    public void AHeroRequirementReadsAsASentence(string json, string text) =>
        Assert.Equal(text, StringUtils.BuildStringHeroRequirement(HeroRequirementProto.Parser.ParseJson(json)));
}
