namespace Cindermoor.Game.Tests;

/// <summary>The shard picker's items and the bar of shards held against shards needed.</summary>
public sealed class ShardViewsTests : UITest
{
    public ShardViewsTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Step(0.2f);
    }

    private static T Spawn<T>(Func<T, Node> layout) where T : View, new() =>
        Kit.Canvas("Shards", 10, Node.Of(layout)).Spawn().GetComponentInChildren<T>()!;

    // No shards needed and none held gives an empty bar, not a full one.
    [Theory]
    [InlineData(1500, 3000, 0.5f, "1 500/3 000")]
    [InlineData(0, 0, 0f, "0/0")]
    [InlineData(7, 0, 1f, "7/0")]
    public void TheBarIsTheShareHeldAndTheTextBothNumbers(int current, int amount, float bar, string text)
    {
        var view = Spawn<ShardProgressView>(ShardProgressView.Layout);
        view.SetProgressValue(current, amount);

        Assert.Equal((bar, text), (view.ShardBar.Value, view.textShardAmount.Text));
    }

    // A shard icon the currency atlas lacks shows that atlas's own place-holder.
    [Fact]
    public void AMissingShardIconShowsTheCurrencyPlaceHolder()
    {
        SpriteAtlas? currency = null;
        SpriteAtlases.Load(SpriteAtlases.CURRENCY_ATLAS, atlas => currency = atlas);
        var view = Spawn<ShardProgressView>(ShardProgressView.Layout);
        view.SetShardIcon("Nobody", ElementType.Fire);
        Step(0.2f);

        Assert.NotNull(view.iconHeroShard.Sprite);
        Assert.Same(currency!.GetSprite("UI_Icon_Place_Holder"), view.iconHeroShard.Sprite);
    }

    // Two heroes in a row of six: no item before its icon has come, then two, the rest off; with none selected all are
    // grey and unmarked.
    [Fact]
    public void ARowShowsItsHeroesUnselectedOnceTheirIconsComeAndSwitchesTheRestOff()
    {
        var row = Kit.Canvas("Row", 10, Node.Of<ShardRowItemView>(ShardRowItemView.Layout)).Spawn()
            .GetComponentInChildren<ShardRowItemView>()!;
        var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Take(2).ToList();

        row.SetData(heroes, null, null);
        Assert.All(row.ListShardView, item => Assert.False(item.Object.ActiveSelf));
        Step(0.2f);

        Assert.Equal([true, true, false, false, false, false], row.ListShardView.Select(item => item.Object.ActiveSelf));
        Assert.Equal(heroes, row.ListShardView.Take(2).Select(item => item.Data));
        Assert.All(row.ListShardView.Take(2), item =>
            Assert.Equal((false, true), (item.selectIcon.ActiveSelf, item.Object.GetComponent<CanvasGroup>()?.Grey == true)));
    }
}
