using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Times the reading of tables when it starts: the rune tables into one rune table, some of them several times, then the
/// rune effects and the hero stats, the time being read in the frame after the reading.
/// </summary>
public sealed class TestCSV : Component
{
    public TextAsset? primaryRune;
    public TextAsset? primaryRuneEffect;
    public TextAsset? secondaryRuneEffect;
    public TextAsset? secondaryRuneRecipe;
    public TextAsset? secondaryRuneStat;
    public TextAsset? runeEffect;
    public TextAsset? characterStat;
    public TextAsset? characterSkill;

    protected override void OnStart() => Routine.Start(Measure());

    /// <summary>The readings in their order: which text goes into which of the three new tables.</summary>
    internal IEnumerable<(TextAsset? Text, ICSVData Table)> Readings()
    {
        var runes = new RuneDatabase();
        yield return (primaryRune, runes);
        foreach (var _ in Enumerable.Range(0, 2))
            yield return (secondaryRuneRecipe, runes);
        foreach (var _ in Enumerable.Range(0, 5))
            yield return (secondaryRuneStat, runes);
        yield return (runeEffect, new RuneEffectDatabase());
        yield return (characterStat, new CharacterStatDatabase());
    }

    private IEnumerator Measure()
    {
        var start = Time.PreciseUnscaledNow;
        foreach (var (text, table) in Readings().Where(reading => reading.Text is not null))
            table.LoadOrLog(text!.Text);
        // The clock moves only between frames, so read at once it would always log 0 seconds.
        yield return null;

        var seconds = (Time.PreciseUnscaledNow - start).ToString(CultureInfo.InvariantCulture);
        Log.Info("Take " + seconds + " seconds");
        Log.Info("Take " + seconds + " seconds");
    }
}
