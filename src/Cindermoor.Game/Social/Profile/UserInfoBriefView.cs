/*
 * Fills a small card with one player's avatar, name, level, power and league. Layout creates the
 * parts and stores them in the fields, so it must have run before FillData, which can be called
 * again to show another player.
 */
namespace Vexhollow.Devevez;

/// <summary>A brief card of any player.</summary>
public sealed class UserInfoBriefView : Component
{
    internal UserAvatar imgAvatar = null!;
    internal Label txtUserName = null!;
    internal Label txtLevel = null!;
    internal Label txtTeamPower = null!;
    internal Label txtLeagueTier = null!;
    internal Image LeagueIcon = null!;

    public void FillData(PlayerInfoSimple userData)
    {
        imgAvatar.LoadAvatar(userData.avatarID);
        txtUserName.Text = userData.Username;
        txtLevel.Text = $"{userData.Level}";
        txtTeamPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(userData.Power);
        txtLeagueTier.Text = $"{userData.League}";
        // Leagues below 1 show no badge. The tier label is a child of the icon, so hiding the icon
        // hides the number too.
        if (userData.League < 1)
        {
            LeagueIcon.Object.SetActive(false);
            return;
        }

        // The sprite comes through a callback, and the icon is switched on only there, after its
        // picture is set.
        SpriteAtlases.GetSprite(SpriteAtlases.LEAGUE_BADGES_ATLAS, $"UI_Icon_League_{userData.League}", sprite =>
        {
            // The card may be gone by the time the callback runs, so the icon is checked before it
            // is touched.
            if (LeagueIcon.OrNull() is { } icon)
            {
                icon.Sprite = sprite;
                icon.Object.SetActive(true);
            }
        });
    }

    internal static Node Layout(UserInfoBriefView view) =>
        Kit.Strip(
                Node.Of<UserAvatar>(UserAvatar.Layout).Into(out view.imgAvatar),
                Kit.Column(
                    Kit.Title(size: 24).Named("Name").Literal().Into(out view.txtUserName),
                    Kit.Row(
                        Kit.Amount(Icons.Experience, size: 20).Named("Level").Into(out view.txtLevel),
                        Kit.Amount(Icons.Sword, size: 20).Named("Power").Into(out view.txtTeamPower))).Gap(4).Align(Anchor.Left),
                Kit.Spacer(),
                Kit.Icon(null, 72).Into(out view.LeagueIcon).Children(Kit.Number().Fill().Into(out view.txtLeagueTier)))
            .Named("UserInfo");
}
