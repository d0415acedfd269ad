namespace Vexhollow.Devevez;

/// <summary>The home screen's way into the dungeons. It wears the banner of the featured one.</summary>
public sealed class DungeonBaseUICard : BaseUICard
{
    internal Label dungeonName = null!;

    private DungeonData? activeDungeon;

    internal static Node Layout(DungeonBaseUICard view) =>
        Frame(view, FeatureType.dungeon, "!!DUNGEON_CARD", Tone.Warning,
            Kit.Icon(Portraits.Of(FigureKind.Goblin, ElementType.Fire, Framing.Full), 156).At(Anchor.Center, 0, 4),
            Footer(Kit.Number("!!DUNGEON_LIST_TITLE", 20).Into(out view.dungeonName)));

    protected override void LoadOdl()
    {
        base.LoadOdl();
        if (DungeonHelper.GetActiveDungeonData() is not { } featured || featured == activeDungeon)
            return;

        activeDungeon = featured;
        dungeonName.Text = featured.Name;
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
