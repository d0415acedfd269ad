using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>How far a summon's shards bring a hero: the bar towards the next star or the unlock, with the shards added.</summary>
public sealed class SummonResultShardView : BaseCharacterCardView
{
    private const string Placeholder = "UI_Icon_Place_Holder";

    internal Image currencyIcon = null!;
    internal Image arrowIcon = null!;
    internal Label shardAmount = null!;
    internal Label shardProgressAmount = null!;
    internal Slider shardProgress = null!;
    internal Image shardProgressGradient = null!;
    internal Color gradientColorLockedLeft = Palette.Water;
    internal Color gradientColorLockedRight = Palette.Water.Lighten(0.35f);
    internal Color gradientColorUnlockLeft = Palette.Earth;
    internal Color gradientColorUnlockRight = Palette.Light;

    private PlayerData? playerData;

    /// <summary>
    /// The progress text: held of needed and what was added; "UNLOCK", in the player's language, for a locked hero that
    /// has enough.
    /// </summary>
    public static string ProgressText(bool isUnlocked, int held, int needed, int added) => (isUnlocked, held < needed) switch
    {
        (true, _) => string.Format(CultureInfo.InvariantCulture, "{0} / {1} + <i><color=green>{2}</color></i>",
            FormatNumberHelper.ConvertToCurrencyNumber(held), needed, FormatNumberHelper.ConvertToCurrencyNumber(added)),
        (false, true) => FormatNumberHelper.ConvertToCurrencyNumber(held) + " / " + FormatNumberHelper.ConvertToCurrencyNumber(needed)
            + " <i><color=green>+ " + FormatNumberHelper.ConvertToCurrencyNumber(added) + "</color></i>",
        (false, false) => UIText.Get("!!SUMMON_SHARD_UNLOCK"),
    };

    /// <param name="result">
    /// The summon's result, when it tells where the hero stood: the bar then counts the shards held after the summon towards
    /// that, even when the shards have since paid for the hero's unlock.
    /// </param>
    public void SetData(Character character, int addedAmount, GachaResultInfo? result = null)
    {
        SetStaticData(character.StaticData);
        var cost = character.GetNextResource();
        // Read from the holdings now, the bar would leave out the shards that have since paid for the hero's unlock.
        var (isUnlocked, needed, held) = result?.Goal is { } goal
            ? (goal.IsUnlocked, goal.Needed, result.AfterAmount)
            : (character.Unlocked, Math.Max(1, cost.Value),
                (int)(playerData ??= ServiceLocator.Get<PlayerGameDataMaster>().playerData).GetResourceValue(cost.Name));
        var isShort = held < needed;
        shardProgress.Value = isShort ? (float)held / needed : 1;
        shardProgressAmount.Text = ProgressText(isUnlocked, held, needed, addedAmount);
        shardAmount.Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(addedAmount);
        shardAmount.Color = ColorsRarityCollection.GetColorByRarity(character.StaticData.rarity)[0];
        shardProgressGradient.Color = Color.White;
        shardProgressGradient.Gradient = isShort
            ? new ColorFade(gradientColorLockedLeft, gradientColorLockedRight)
            : new ColorFade(gradientColorUnlockLeft, gradientColorUnlockRight);
        arrowIcon.Object.SetActive(!isShort);
        WithShardSprite(sprite => currencyIcon.Sprite = sprite);
    }

    public override void Refresh()
    {
        WithShardSprite(sprite => avatar.Sprite = sprite);
        if (StaticData == null)
            return;

        SetRarityFrame();
        SetRarityFrameBG();
        if (StaticData.rarity is RarityType.Common or RarityType.Rare)
            shardAmount.Color = Color.White;
    }

    public override void SetStars()
    {
    }

    public override void SetElement()
    {
    }

    /// <summary>The hero's card over the cell's own picture, and under it the bar with the shards added.</summary>
    internal static Node Layout(SummonResultShardView view) =>
        Kit.Rect("ShardProgress",
            Portrait(view).Size(112, CardHeight).At(Anchor.Top, 0, 0),
            Kit.Column(
                    Kit.Row(
                            Kit.Icon(null, 22).Named("ShardIcon").Into(out view.currencyIcon),
                            Kit.Bar(out view.shardProgressGradient, Tone.Neutral,
                                    Kit.Number("", 16).Fill().Into(out view.shardProgressAmount))
                                .With(view.shardProgress = new Slider
                                {
                                    FillRect = view.shardProgressGradient.RectTransform, Interactable = false, Transition = Transition.None,
                                })
                                .Size(80, 22),
                            Kit.Icon(Icons.ArrowUp, 20).Into(out view.arrowIcon))
                        .Gap(1),
                    Kit.Number("", 16).Named("Added").Into(out view.shardAmount))
                .Gap(0).Dock(Anchor.Bottom, 46));

    /// <summary>The hero's shard from the currency atlas, or the placeholder when the atlas has none for it.</summary>
    private void WithShardSprite(Action<Sprite?> show) => WithAtlas(SpriteAtlases.CURRENCY_ATLAS, (atlas, hero) =>
        show(atlas.GetSprite($"UI_Icon_Shards_{hero.codeName}_{hero.element}") ?? atlas.GetSprite(Placeholder)));
}
