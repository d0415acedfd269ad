/*
 * Adds a shard progress view and a sound to the summon cell. SetData lets the base draw icon and
 * amount, then shows the progress only for a currency whose ReferenceData is a character, and
 * SetNodata switches both off for an unused cell. OnUpdate watches the opacity of the cell's
 * canvas group to time the sound.
 */
namespace Vexhollow.Devevez;

/// <summary>A cell of the results popup. A hero's shards also show how far they bring the hero; the cell chimes as it appears.</summary>
public sealed class SummonResultItemView : GachaItemView
{
    internal SummonResultShardView shardView = null!;
    internal CanvasGroup appearance = null!;

    private bool wasShown;

    public override void SetData(GachaResultInfo? result)
    {
        base.SetData(result);
        if (result == null)
            return;

        GetComponent<Button>()?.Interactable = true;
        // Hidden first because rows are recycled: a cell that last showed a hero may now hold a
        // chest.
        shardView.Object.SetActive(false);
        if (result is { Type: RewardType.Currency, ReferenceData: Character character })
        {
            shardView.Object.SetActive(true);
            shardView.SetData(character, result.Amount, result);
            shardView.Refresh();
        }
    }

    public override void SetNodata()
    {
        base.SetNodata();
        shardView.Object.SetActive(false);
        otherItemView.SetActive(false);
        GetComponent<Button>()?.Interactable = false;
    }

    internal static Node Layout(SummonResultItemView view) =>
        Kit.Rect("Result",
                GachaItemView.Layout(view).At(Anchor.Top, 0, 0),
                Node.Of<SummonResultShardView>(SummonResultShardView.Layout).Into(out view.shardView).Fill())
            .Size(120, BaseCharacterCardView.CardHeight + 48).With(view.appearance = new CanvasGroup());

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Only the step up to full opacity chimes: 0.6 to 1 plays once, staying at 1 is silent,
        // and a drop below 1 arms it again.
        var isShown = appearance.Alpha >= 1;
        if (isShown && !wasShown)
            ServiceLocator.Find<IGameAudioManager>()?.PlaySFX(SummonSounds.Rewards);
        wasShown = isShown;
    }
}
