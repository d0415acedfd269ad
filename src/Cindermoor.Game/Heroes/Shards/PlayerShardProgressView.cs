namespace Vexhollow.Devevez;

/// <summary>The player's shards of a hero, against the hero's next step: the unlock or another star.</summary>
public sealed class PlayerShardProgressView : ShardProgressView
{
    /// <summary>Set for a bar that starts empty and waits for <see cref="FillUpProgressAnim"/>.</summary>
    internal SceneObject? ShardAmountObj;

    internal Label textShardValue = null!;
    internal Label textCostValue = null!;

    /// <summary>The cost of a hero who has all stars.</summary>
    private const int NoNextStep = -1;


    private readonly BarShine shine = new();

    private bool isFillUpAnimation => ShardAmountObj != null;

    public void SetData(Character hero)
    {
        textShardAmount.Object.SetActive(!isFillUpAnimation);
        if (!isFillUpAnimation)
        {
            (shardBar.Value, textShardAmount.Text) = (hero.GetCharacterProgress(), hero.GetCharacterProgressInfo());
        }
        else
        {
            hero.GetCharacterProgressInfo(out shardValue, out costValue);
            (shardBar.Value, textShardValue.Text, textCostValue.Text) = (0, "0", "/ " + Grouped(costValue));
            textCostValue.Object.SetActive(costValue != NoNextStep);
        }

        SetShardIcon(hero.StaticData.codeName, hero.StaticData.element);
        SetColorShardBar(hero.Unlocked, hero.isMaxStar, hero.CanTierUp);
    }

    public void SetColorShardBar(bool unlocked, bool maxRank, bool canTierUp)
    {
        var state = !unlocked ? ShardBarState.Lock
            : maxRank ? ShardBarState.MaxRank
            : canTierUp ? ShardBarState.CanTierUp
            : ShardBarState.Normal;
        var fill = shardBar.FillRect!.GetComponent<Image>()!;
        fill.Color = ColorShardBarCollection.GetColorByState(state);
        shine.Set(fill, state == ShardBarState.CanTierUp, this);
    }

    /// <summary>Whether the shine sweeps the fill, over and over.</summary>
    public bool IsShining => shine.IsOn;


    public void FillUpProgressAnim(float time)
    {
        shardBar.Value = 0;
        shardBar.TweenValue(costValue > shardValue ? (float)shardValue / costValue : 1, time);
        var counter = textShardValue.GetComponent<TMPCount>()!;
        counter.SetData(0, shardValue);
        counter.Enabled = true;
    }

    internal static Node FillUpLayout(PlayerShardProgressView view)
    {
        var root = Layout(view);
        Kit.Row(Kit.Number("", 20).With<TMPCount>().Into(out view.textShardValue),
            Kit.Number("", 20).Into(out view.textCostValue))
            .Gap(6).At(Anchor.Center).Into(out view.ShardAmountObj).Transform.SetParent(view.shardBar.Transform, false);
        return root;
    }

    /// <summary>The bar of a hero who holds the shards for another star, midway through a sweep of its shine.</summary>
    [Gallery("hero-shards-can-tier-up", Boot = true, Seconds = 1.3f)]
    private static IEnumerator CanTierUp()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var hero = master.listCharacter.First(each => each.Unlocked && !each.isMaxStar);
        master.playerData.AddResources([new Cost(500, hero.StaticData.ShardCurrency)], isForce: true);
        var bar = UIGallery.View<PlayerShardProgressView>(Layout);
        yield return null;
        bar.SetData(hero);
    }
}
