/*
 * Fixes the exact text of amounts and durations, and which of those texts follow the player's
 * language. The number and duration tests call the static helpers directly. The language tests
 * load a small table into the localisation service and step once before reading, or remove the
 * service to see which forms can do without it. The last test ties each brief duration text to the
 * function that says which second it shows.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class FormattingTests : GameTest
{
    [Fact]
    public void AmountsAreGroupedAndRounded()
    {
        Assert.Equal("-1 234 567", FormatNumberHelper.ConvertToCurrencyNumber(-1234567));
        // An amount beyond the int range is held at int.MaxValue rather than overflowing.
        Assert.Equal("2 147 483 647", FormatNumberHelper.ConvertToCurrencyNumber(1e20f));
        // Stat numbers keep at most two decimals: 0.125 goes up to 0.13, and -0.004 rounds to a
        // plain "0" with no minus sign.
        Assert.Equal(["1 000.5", "0.13", "0"], new[] { 1000.5f, 0.125f, -0.004f }.Select(FormatNumberHelper.ConvertToStatNumber));
        // The unit is chosen before rounding, so 999 999 stays in thousands and reads "1000K",
        // while 1 000 000 is "1M". 1250 is 1.25 thousand, rounded up to "1,3K".
        Assert.Equal(
            ["999", "1,3K", "1000K", "1M", "2,5B"],
            new long[] { 999, 1250, 999_999, 1_000_000, 2_500_000_000 }
                .Select(FormatNumberHelper.ConvertToCurrencyNumberWithText));
    }

    /// <summary>
    /// Forms differ at the edges. The duration rounds to the nearest unit, so 90 s is 1.5 minutes
    /// and reads "2 minute", with the singular word. The brief form and the countdown leave whole
    /// days out: 90 061 s is 1 day, 1 hour, 1 minute and 1 second and reads "1H 1M", and exactly
    /// 100 days reads "0S".
    /// </summary>
    [Theory]
    [InlineData(0, "00s", "00", "00S", "0 minutes ago", "0 seconds", "0S", "00MIN")]
    [InlineData(30, "30s", "30", "30S", "0 minute ago", "30 seconds", "30S", "01MIN")]
    [InlineData(60, "01m00s", "01: 00", "01M 00S", "1 minute ago", "1 minute", "1M", "1MIN")]
    [InlineData(90, "01m30s", "01: 30", "01M 30S", "1 minute ago", "2 minute", "1M", "1MIN")]
    [InlineData(6000, "01h40m", "01: 40", "01H 40M", "1 hour ago", "2 hour", "1H 40M", "01H 40MIN")]
    [InlineData(7200, "02h00m", "02: 00", "02H 00M", "2 hours ago", "2 hours", "2H", "02H 00MIN")]
    [InlineData(90_061, "01d01h", "01: 01", "01D 01H", "1 day ago", "1 day", "1H 1M", "01H 01MIN")]
    [InlineData(8_640_000, "100d00h", "100: 00", "100D 00H", "100 days ago", "100 days", "0S", "00MIN")]
    public void DurationsShowTheirLargestUnits(
        long seconds, string plain, string colon, string upper, string elapsed, string duration, string brief, string countdown)
    {
        Assert.Equal(plain, FormatNumberHelper.ConvertSecondToTime(seconds));
        Assert.Equal(colon, FormatNumberHelper.ConvertSecondToTime(seconds, useSemiColon: true, space: true));
        Assert.Equal(upper, FormatNumberHelper.ConvertSecondToTime2(seconds, space: true, upper: true));
        // This helper takes a moment and measures back from now, while the others take a length of
        // time.
        Assert.Equal(elapsed, FormatNumberHelper.ConvertToTimeElapsed(Now - seconds));
        Assert.Equal(duration, FormatNumberHelper.ConvertToDiration(seconds));
        Assert.Equal(brief, Utils.TimeStringFromSeconds(seconds));
        // The countdown takes milliseconds, and rounds 30 s up to a minute.
        Assert.Equal(countdown, Utils.CountDownTimeString(seconds * 1000));
    }

    [Fact]
    public void TheBriefCountdownsSpeakThePlayersLanguage()
    {
        var texts = ServiceLocator.Get<ILocalizationManager>();
        texts.ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\nDay_Upper_Short,N\nHour_Upper_Short,G\nMinute_Upper_Short,P\nSecond_Upper_Short,GI",
        });
        Step();

        // 7260 s is 2 hours and 1 minute, and 65 s is 1 minute and 5 seconds; the letters come
        // from the loaded table.
        Assert.Equal(["2G 1P", "1P 5GI", "42GI"], new long[] { 7260, 65, 42 }.Select(Utils.TimeStringFromSeconds2));
        Assert.Equal(["2G 1P", "2G", "42GI"], new long[] { 7260, 7200, 42 }.Select(Utils.TimeStringFromSeconds));
    }

    [Fact]
    public void TheWordedShortTimeNeedsTheLocalisation()
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!DAY_LOW, ngày\n!!DAYS_LOW,ngày\n!!HOUR_LOW,giờ\n!!MINUTE_LOW,phút",
        });
        Step();
        // Minutes are the smallest unit here and are cut, not rounded, so 59 s gives 0.
        Assert.Equal(["1ngày", "2ngày", "1giờ", "0phút"], new long[] { 86_400, 172_800, 3_600, 59 }.Select(Utils.ConvertTimeFromSecondToString));

        // The service is removed last, since the checks above need its words.
        ServiceLocator.Unset<ILocalizationManager>();
        Assert.StartsWith(
            "Instance Null ", Assert.Throws<InvalidOperationException>(() => Utils.ConvertTimeFromSecondToString(60)).Message);
    }

    // The lettered countdowns keep their letters in every language; those with unit words take the player's.
    [Fact]
    public void OnlyTheWordedCountdownsSpeakThePlayersLanguage()
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!DAY_LOWER_SHORT,n\n!!HOUR_LOWER_SHORT,g\n!!MINUTE_LOWER_SHORT,p\n!!SECOND_LOWER_SHORT,gi",
        });
        Step();

        // The index asks for a space in the second case only, so one list covers both spacings.
        Assert.Equal(["01d01h", "02h 00m", "30s"], new long[] { 90_061, 7200, 30 }.Select((seconds, index) =>
            FormatNumberHelper.ConvertSecondToTime(seconds, space: index == 1)));
        Assert.Equal(["07h", "01d"], new long[] { 7 * 3600, 90_061 }.Select(seconds => FormatNumberHelper.ConvertSecondToShortTime(seconds)));
        Assert.Equal(["01n01g", "02g 00p", "30gi"], new long[] { 90_061, 7200, 30 }.Select((seconds, index) =>
            FormatNumberHelper.ConvertSecondToTime2(seconds, space: index == 1)));
        Assert.Equal("01: 01", FormatNumberHelper.ConvertSecondToTime(90_061, useSemiColon: true, space: true));
        // The two largest units are shown and a zero one would add nothing to learn here: 3900 s
        // is 1 hour 5 minutes, 270 s is 4 minutes 30 seconds.
        Assert.Equal(["1g5p", "4p30gi", "20gi"], new[] { 3900, 270, 20 }.Select(BreakDecoratorPopup.TimeLeft));
    }

    // Without the localisation service the worded forms fail, but for the countdown with unit words, which falls back to letters.
    [Fact]
    public void OnlyTheCountdownWithUnitWordsGoesWithoutTheLocalisationService()
    {
        ServiceLocator.Unset<ILocalizationManager>();

        Assert.All(new Func<long, string>[]
            {
                FormatNumberHelper.ConvertToTimeElapsed, FormatNumberHelper.ConvertToShortTimeElapsed, FormatNumberHelper.ConvertToDiration,
            },
            form => Assert.Throws<InvalidOperationException>(() => form(60)));
        // 3725 s is 1 hour, 2 minutes and 5 seconds; the seconds are dropped and the built-in
        // letters stand in for the missing words.
        Assert.Equal("01H 02M", FormatNumberHelper.ConvertSecondToTime2(3725, space: true, upper: true));
    }

    /// <summary>
    /// Each text form is paired with its own function for the second shown; the two must be kept in
    /// step.
    /// </summary>
    public static TheoryData<Func<long, string>, Func<long, long>> BriefTimes => new()
    {
        { Utils.TimeStringFromSeconds, Utils.SecondsShown },
        { Utils.TimeStringFromSeconds2, Utils.SecondsShown2 },
    };

    [Theory]
    [MemberData(nameof(BriefTimes))]
    public void TheSecondsShownChangeExactlyWhenTheBriefTextDoes(Func<long, string> text, Func<long, long> shown)
    {
        // Each stretch covers 200 seconds, placed so that the minute, the hour at 3600 and the day
        // at 86 400 are all crossed.
        long[] stretches = [0, 3_500, 86_300, 90_000];
        foreach (var time in stretches.SelectMany(start => Enumerable.Range(0, 200).Select(step => start + step)))
        {
            // The second shown must give the same text as the time itself, and two neighbouring
            // seconds must share it exactly when their texts match. A caller can thus compare
            // numbers to learn whether the text needs redrawing.
            Assert.Equal(text(time), text(shown(time)));
            Assert.Equal(text(time) == text(time + 1), shown(time) == shown(time + 1));
        }
    }
}
