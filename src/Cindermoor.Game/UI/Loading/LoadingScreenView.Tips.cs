/*
 * Feeds the splash mode with two sets of saved lines: tips that rotate on a timer, and technical
 * lines that change as the bar advances. ShowTip runs on each change of the step count and loads
 * what is saved; from the third step it first saves a new selection for the player's level.
 * ChangeTip then keeps itself going through a routine, while a level-up only renews the saved
 * lines.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

// The lines of the splash mode are saved, because a start shows them before texts, tables and player have arrived.
public sealed partial class LoadingScreenView
{
    private const int TIP_COUNT = 3;
    private const float TIP_DURATION = 3;
    private const int STEPS_NEEDED = 3;
    private const int PercentPerTechInfo = 10;
    private const string DEFAULT_TECH = "King zadi trying to get up his throne";
    private const string InfoKey = "splash_screen_info";
    private const string TipsKey = "splash_screen_tips";
    private const string TipFormatKey = "splash_screen_tip_format";

    private List<string> currentTips = [];
    private List<string> currentFakeInfos = [];
    private string fakeTechInfo = DEFAULT_TECH;
    private int previousProgressToShowInfo;
    private int currentTipIndex = -1;
    private Routine? changeTipTimer;

    public ReactiveProperty<int> stepsNeededToShowInfo { get; } = new();

    public void ShowTip(int steps)
    {
        if (steps >= STEPS_NEEDED)
        {
            // Saved before the reads below, so that this same call already loads the new lines.
            SaveLines(ServiceLocator.Get<PlayerGameDataMaster>().playerData.level.Value);
            SaveData.Save(UIText.Get("!!SPLASH_SCREEN_TIP"), TipFormatKey);
        }

        // Copied, because TechInfoAt removes entries as it uses them.
        currentFakeInfos = [.. SaveData.Get(InfoKey, new List<string>())];
        currentTips = [.. SaveData.Get(TipsKey, new List<string>())];
        // The timer stays set after the first tip, so a later call only swaps the lists under the
        // running rotation.
        if (changeTipTimer == null && currentTips.Count > 0 && isSplashScreen)
            ChangeTip();
    }

    public void ChangeTip()
    {
        // Starting from -1, the index runs 0, 1, 2, 0.
        currentTipIndex = (currentTipIndex + 1) % TIP_COUNT;
        UpdateTip(currentTipIndex);
        StopRoutine(changeTipTimer);
        changeTipTimer = StartRoutine(ChangeLater());

        IEnumerator ChangeLater()
        {
            yield return Wait.RealSeconds(TIP_DURATION);
            ChangeTip();
        }
    }

    public void UpdateTip(int tipIndex)
    {
        // With fewer than three tips loaded, a missing one's turn leaves the previous tip on show.
        if (tipIndex < 0 || tipIndex >= currentTips.Count)
            return;

        for (var i = 0; i < pageControlDots.Count; i++)
            pageControlDots[i].Color = i == tipIndex ? Palette.TextMuted : Color.White;

        var tipFormat = SaveData.Get(TipFormatKey, "");
        var tip = currentTips[tipIndex];
        tipText.Text = tipFormat == "" ? tip : string.Format(CultureInfo.InvariantCulture, tipFormat, tip);
        splashScreenTipArea.SetActive(true);
    }

    private static void SaveLines(int level)
    {
        var lines = ServiceLocator.Get<SplashScreenDatabase>();
        SaveData.Save(lines.GetAvailableTips(level), TipsKey);
        SaveData.Save(lines.GetAvailableTechInfo(level), InfoKey);
    }

    private void PlayerLevelUp(int previousLevel, int currentLevel)
    {
        // Before the third step nothing needs saving here, since ShowTip will use the level of
        // that moment.
        if (stepsNeededToShowInfo.Value >= STEPS_NEEDED)
            SaveLines(currentLevel);
    }

    private string TechInfoAt(int percent)
    {
        // If a line is drawn at 10 percent, it stays at 19 and gives way at 20. One entry is
        // always left undrawn, so the list never runs empty.
        if (Math.Abs(previousProgressToShowInfo - percent) >= PercentPerTechInfo && currentFakeInfos.Count > 1)
        {
            previousProgressToShowInfo = percent;
            fakeTechInfo = currentFakeInfos[(int)Scatter.Range(0, currentFakeInfos.Count) % currentFakeInfos.Count];
            currentFakeInfos.Remove(fakeTechInfo);
        }

        return fakeTechInfo;
    }
}
