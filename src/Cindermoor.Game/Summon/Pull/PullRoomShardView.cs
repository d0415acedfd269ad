namespace Vexhollow.Devevez;

/// <summary>
/// A summoned hero's shards in the pull room, with the bar towards the hero's unlock or next star, and a lock while the
/// hero is not owned. No screen shows it yet.
/// </summary>
public sealed class PullRoomShardView : GachaItemView
{
    /// <summary>How long the bar takes to fill up to where the new shards bring it.</summary>
    internal const float WAIT_TIME = 1;

    internal Slider unlockProgressBar = null!;
    internal Image iconLock = null!;

    public override void SetData(GachaResultInfo? result)
    {
        base.SetData(result);
        var hero = result?.Data as CharacterStatData;
        var owned = hero is null ? null : ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(hero.id);
        unlockProgressBar.Object.SetActive(owned is not null);
        iconLock.Object.SetActive(hero is not null && owned is not { Unlocked: true });
        if (owned is not null)
            unlockProgressBar.Value = owned.GetCharacterProgress();
    }

    public override void SetNodata()
    {
        base.SetNodata();
        unlockProgressBar.Object.SetActive(false);
        iconLock.Object.SetActive(false);
    }

    /// <summary>Fills the bar from empty to the hero's progress in <paramref name="count"/> even steps.</summary>
    public IEnumerator FillProgress(int characterId, int count)
    {
        if (ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.FirstOrDefault(hero => hero.Id == characterId) is not { } owned)
        {
            Log.Error($"Character id {characterId} not found");
            yield break;
        }

        var steps = Math.Max(count, 1);
        var target = owned.GetCharacterProgress();
        for (var step = 1; step <= steps; step++)
        {
            yield return Wait.Seconds(WAIT_TIME / steps);
            unlockProgressBar.Value = target * step / steps;
        }
    }

    internal static Node Layout(PullRoomShardView view) =>
        GachaItemView.Layout(view).Children(
            Kit.Bar(Tone.Confirm).Size(96, 16).At(Anchor.Bottom, 0, -14).Into(out view.unlockProgressBar).Inactive(),
            Kit.Icon(Icons.Lock, 32).Named("Lock").At(Anchor.TopRight, -6, -6).Into(out view.iconLock).Inactive());

    [Gallery("summon-pull-shard", Boot = true)]
    private static void Sample() => UIGallery.View<PullRoomShardView>(Layout)
        .SetData(SummonGallery.SampleResults().First(result => result.Data is CharacterStatData));
}
