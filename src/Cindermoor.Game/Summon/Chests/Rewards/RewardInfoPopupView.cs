/*
 * Fills a small dialog from one Cost, deriving picture, title and description from the reward's
 * name. Layout assigns the four fields, so it has to run before FillData.
 */
namespace Vexhollow.Devevez;

/// <summary>Explains one reward. Data: a <see cref="Cost"/>.</summary>
public sealed class RewardInfoPopupView : BasePopupView
{
    internal Image imgIcon = null!;
    internal Label txtNum = null!;
    internal Label txtName = null!;
    internal Label txtDescription = null!;

    /// <summary>
    /// Data that is not a Cost throws at the cast. The sprite name keeps the reward's casing while
    /// the text keys are upper case: "Gift" gives UI_Icon_Gift and !!DESCRIPTION_GIFT.
    /// </summary>
    public override void FillData(object data)
    {
        var reward = (Cost)data;
        SpriteAtlases.GetSprite(imgIcon, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_{reward.Name}");
        txtNum.Text = "x " + FormatNumberHelper.ConvertToCurrencyNumber(reward.Value);
        txtName.Text = Label.KeyPrefix + reward.Name.ToUpperInvariant();
        txtDescription.Text = $"!!DESCRIPTION_{reward.Name.ToUpperInvariant()}";
    }

    [Popup]
    internal static Node Layout(RewardInfoPopupView view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Icon(null, 120).Into(out view.imgIcon),
                Kit.Number("", 32).Into(out view.txtNum),
                Kit.Well(Kit.Body().Into(out view.txtDescription)))
            .TitleInto(out view.txtName).OverPrevious();

    [Gallery("popup-reward-info")]
    private static void Sample() => UIGallery.Popup<RewardInfoPopupView>(new Cost(3, "Gift"));
}
