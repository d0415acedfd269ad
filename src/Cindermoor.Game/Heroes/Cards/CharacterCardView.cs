/*
 * Ties the card to one Character and redraws it from a subscription to that hero's
 * CharacterResource. SetData stores the hero and its static row, then subscribes; Refresh runs the
 * base drawing and adds the grey tint, shards, level and power. The layouts differ in which
 * optional nodes they fill, and a step whose nodes are null does nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>The card of one of the player's heroes. It redraws whenever that hero's shards change.</summary>
public class CharacterCardView : BaseCharacterCardView
{
    internal Label? level;
    internal Slider? shardProgress;
    internal Label? shardAmount;
    internal Label? txtPower;
    internal Image? powerBackground;

    private IDisposable? shardListener;

    public int Id { get; set; }

    public Character? Data { get; private set; }

    public void SetData(Character? data)
    {
        Data = data;
        // With null the card keeps its last picture: the earlier subscription stays, but Refresh
        // returns at once while Data is null.
        if (data == null)
            return;

        Id = data.StaticId;
        SetStaticData(data.StaticData);
        // Ends the previous hero's subscription, or a reused card would also redraw for that
        // hero's changes. Data and the static row are set beforehand, since Refresh reads both as
        // soon as a value arrives.
        shardListener?.Dispose();
        shardListener = data.CharacterResource.Subscribe(_ => Refresh()).AddTo(this);
    }

    public override void Refresh()
    {
        if (Data == null)
            return;

        base.Refresh();
        avatar.Grey = !Data.Unlocked;
        SetCurrency();
        SetLevel();
        SetPower();
    }

    /// <summary>
    /// Takes the stars from the hero itself, where the base uses the static row's base star. Data
    /// is checked on arrival of the atlas, as it may have been cleared meanwhile.
    /// </summary>
    public override void SetStars() => WithAtlas(SpriteAtlases.MAIN_ATLAS, (atlas, _) =>
    {
        if (Data != null)
            SetStarHeroHelper.SetStars(stars, Data, atlas);
    });

    /// <summary>
    /// The aura takes the rarity's colour here instead of the element's.
    /// </summary>
    public override void SetElement() => TintBackground(RarityColor);

    /// <summary>
    /// Draws nothing here; Refresh calls it, so a subclass can show the level by overriding it.
    /// </summary>
    public virtual void SetLevel()
    {
    }

    public virtual void SetCurrency()
    {
        if (shardProgress == null || shardAmount == null || Data == null)
            return;

        shardProgress.Value = Data.GetCharacterProgress();
        shardAmount.Text = Data.GetCharacterProgressInfo();
        // The first match wins, so a locked hero gets the Lock colour even when it could be
        // enhanced, and a hero at maximum stars gets MaxRank before CanTierUp is considered.
        shardProgress.FillRect!.GetComponent<Image>()!.Color = ColorShardBarCollection.GetColorByState(Data switch
        {
            { Unlocked: false } => ShardBarState.Lock,
            { isMaxStar: true } => ShardBarState.MaxRank,
            { CanEnhance: true } => ShardBarState.CanTierUp,
            _ => ShardBarState.Normal,
        });
    }

    public virtual void SetPower()
    {
        if (txtPower == null || Data == null)
            return;

        // Set in both directions, so a card reused for an unlocked hero gets its plate back. A
        // locked hero's power is not computed.
        powerBackground?.Object.SetActive(Data.Unlocked);
        if (!Data.Unlocked)
            return;

        txtPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(PowerHelper.GetHeroPower(Data));
        txtPower.Color = Color.White;
        powerBackground?.Color = RarityColor;
    }

    internal static Node Layout(CharacterCardView view) => Face(view);

    /// <summary>With the hero's power under it, for which it needs 20 units of room.</summary>
    internal static Node PowerLayout(CharacterCardView view) =>
        Face(view, PowerPlate(out view.powerBackground, out view.txtPower));

    /// <summary>With a bar of shards under it, for which it needs 26 units of room.</summary>
    internal static Node ShardLayout(CharacterCardView view) =>
        Face(view, Kit.Bar(Tone.Neutral, 0, Kit.Number("", 16).Into(out view.shardAmount))
            .Size(CardWidth, 24).At(Anchor.Bottom, 0, -26).Into(out view.shardProgress));
}
