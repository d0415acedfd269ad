namespace Vexhollow.Devevez;

/// <summary>The home screen's way into the dungeons. It wears the banner of the featured one.</summary>
public sealed class DungeonBaseUICard : BaseUICard
{
    internal DungeonData? activeDungeon;

    // The goblin stands over the banner, so that the card keeps a picture while the featured dungeon's banner loads or when none is featured.
    internal static Node Layout(DungeonBaseUICard view) =>
        Frame(view, FeatureType.dungeon, "!!DUNGEON_CARD", Tone.Warning,
            Kit.Icon(Portraits.Of(FigureKind.Goblin, ElementType.Earth, Framing.Full), 150).At(Anchor.Center));

    protected override void LoadOdl()
    {
        base.LoadOdl();
        if (DungeonHelper.GetActiveDungeonData() is not { } featured || featured == activeDungeon)
            return;

        activeDungeon = featured;
        if (banner?.GetImage() is { Sprite: null } blank)
            blank.Color = Color.White.WithAlpha(0);

        banner?.LoadImage(featured.Background, OnLoadOdlSuccess);
    }

    protected override void OnAbleToClickMe() => DungeonHelper.ShowDungeonPopup();
}

[GameNewBanner(GameNewType.Dungeon)]
public sealed class DungeonGameNewBannerPath(string data) : BaseGameNewBannerPath(data)
{
    public override string GetBanner() => After(DungeonHelper.GetActiveDungeonData()?.Background);
}
