/*
 * Switches a poster between two states by the boost it is given: none shows the free-reward title,
 * a running one shows the doubling mark and the time left. BillboardAdsView passes the boost to
 * its posters at each refresh. Layout fills the fields that UpdateTimeRemaining uses, so it has to
 * run first.
 */
namespace Vexhollow.Devevez;

/// <summary>The poster on the billboard.</summary>
public sealed class BillboardAdsContent : Component
{
    /// <summary>
    /// The poster of 156 by 84 units comes to 7.02 by 3.78 in the world, just inside the frame's
    /// panel of 7.1 by 3.8.
    /// </summary>
    private const float WorldUnitsPerUnit = 0.045f;

    private readonly CountdownText boostTime = new();

    internal Label timeText = null!;
    internal SceneObject freeReward = null!;
    internal SceneObject doubleReward = null!;

    public void UpdateTimeRemaining(Boost? boost)
    {
        if (boost != null)
            timeText.Text = boostTime.Seconds(Utils.SecondsShown2(boost.SecondsLeft), static left => $"{UIText.Get("!!ADS_TIME")}: {Utils.TimeStringFromSeconds2(left)}");
        timeText.Object.SetActive(boost != null);
        doubleReward.SetActive(boost != null);
        freeReward.SetActive(boost == null);
    }

    internal static Node Layout(BillboardAdsContent view) =>
        Kit.Rect("Poster",
                Kit.Column(
                    Kit.Row(
                        Kit.Icon(Icons.Gold, 36),
                        Kit.Title("x2", 32).Tinted(Palette.TextGold).Inactive().Into(out view.doubleReward),
                        Kit.Icon(Icons.Mana, 36)).Gap(4),
                    Kit.Title("!!ADS_FREE_REWARD", 20).Wrap(true).Size(150, 44).Named("FreeReward").Into(out view.freeReward),
                    Kit.Number(size: 19).Named("BoostTime").Inactive().Into(out view.timeText)).Gap(2).At(Anchor.Center))
            .Size(156, 84).Scale(WorldUnitsPerUnit)
            .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false });
}
