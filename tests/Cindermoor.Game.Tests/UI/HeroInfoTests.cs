namespace Cindermoor.Game.Tests;

public sealed class HeroInfoTests : UITest
{
    [Fact]
    public void TheElementAndRolesAreNamedUnderTheirIconsAsLabels()
    {
        TestBundles.Open();
        var knight = SamplePlayer.Load().GetCharacterDataByStaticID(101)!;
        Node.Of<CharacterInfoPopup>(CharacterInfoPopup.Layout).Into(out CharacterInfoPopup popup).Spawn(PopupRoot.Transform);
        popup.FillData(new object[] { knight, false });
        Step(1);

        var shown = popup.GetComponentsInChildren<Label>().Where(label => label.Object.ActiveInHierarchy)
            .Select(label => label.Text).ToList();
        Assert.Contains($"!!{knight.StaticData.element.ToString().ToUpperInvariant()}", shown);
        Assert.All(knight.StaticData.Role, role => Assert.Contains($"!!{role.ToString().ToUpperInvariant()}", shown));
        Assert.DoesNotContain(popup.Roles.Concat([popup.imgElement]), icon => icon.GetComponentInParent<Button>() != null);
    }
}
