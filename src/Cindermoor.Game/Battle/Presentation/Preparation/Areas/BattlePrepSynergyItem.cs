/*
 * Turns one role or element and its number of heroes into an icon, a count and a line of bonus
 * text. Each SetData records its key in one field and resets the other to None before it calls
 * Show. Show and the tooltip then read a role of None as the sign to use the element, so the
 * fields have to be set first.
 */
namespace Vexhollow.Devevez;

/// <summary>One role or element of the party: how many heroes have it, and what that brings.</summary>
public sealed class BattlePrepSynergyItem : Component
{
    internal Image icon = null!;
    internal List<Image> stars = [];
    internal Label description = null!;
    internal Label totalHero = null!;

    private ElementType currentElementType = ElementType.None;
    private CharacterRole currentCharacterRole;

    public void SetData(ElementType elementType, int number)
    {
        (currentElementType, currentCharacterRole) = (elementType, CharacterRole.None);
        // Only the first target with a positive multiplier is named. If there is none, the
        // fallback makes the text read +0% against Fire.
        var (target, multiplier) = ServiceLocator.Get<ElementWheelDatabase>()[elementType].multiplierAttack
            .FirstOrDefault(entry => entry.Value > 0, new(ElementType.Fire, 0));
        var targetName = UIText.Get("!!" + target.ToString().ToUpperInvariant());
        // The cast comes before the product, so a fraction is lost for each hero: 2 heroes at 7.5
        // would give 14, not 15.
        Show($"<color=green>+{number * (int)multiplier}%</color> ATK \n vs {targetName}", number, iconScale: 1);
    }

    public void SetData(CharacterRole characterRole, int number)
    {
        (currentElementType, currentCharacterRole) = (ElementType.None, characterRole);
        var trait = ServiceLocator.Get<TraitBonusDatabase>()[characterRole];
        var bonus = trait.GetBonusOnCount(number)?.bonus.FirstOrDefault();

        // Without a bonus at this count, the item says how many more heroes of the role the next one needs.
        var next = trait.datas.Keys.Where(count => count > number).DefaultIfEmpty().Min();
        // A positive flat value goes before the percentage. Without a bonus, steps at 2 and 4 and
        // a number of 1 make next 2, so the text asks for 1 more; past the last step next is 0 and
        // the text says there is none.
        var text = bonus != null
            ? UIText.Get($"!!POSITION_BUFF_{characterRole.ToString().ToUpperInvariant()}",
                (int)(bonus.flatValue > 0 ? bonus.flatValue : bonus.percentValue))
            : next > 0 ? UIText.Get("!!SYNERGY_NEEDS_MORE", next - number) : UIText.Get("!!SYNERGY_NONE");
        Show(text, number, iconScale: 1.2f);
    }

    public void SetStar(int number)
    {
        foreach (var (k, star) in stars.Index())
            star.Object.SetActive(k < number);
    }

    public void OnClickBuffButton()
    {
        var (key, subject) = currentCharacterRole == CharacterRole.None
            ? ("Hero_Element", currentElementType.ToString())
            : ("Hero_Role", currentCharacterRole.ToString());
        ServiceLocatorLazy.Instance.Resolve<ToolTipsController>()
            .ShowUITip(icon.RectTransform, key, autoHide: true, [subject], isLongOffset: false);
    }

    internal static Node Layout(BattlePrepSynergyItem view) =>
        Kit.Column(
                Kit.Row(Kit.Icon(null, 44).Into(out view.icon), Kit.Number("", 22).Into(out view.totalHero)).Gap(6),
                Kit.Body("", 16).Size(104, 48).Into(out view.description))
            .Named("Bonus").Gap(8).GrowX().Catching().Pressable().OnClick(view.OnClickBuffButton);

    private void Show(string text, int number, float iconScale)
    {
        description.Text = text;
        totalHero.Text = $"x{number}";
        icon.Transform.LocalScale = new Vector3(iconScale);
        // The atlas may arrive after a later SetData or after the icon is gone. The callback
        // therefore reads the fields only when it runs, and skips an icon that no longer exists.
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas => icon.OrNull()?.Sprite = currentCharacterRole == CharacterRole.None
            ? atlas.GetIconByElement(currentElementType)
            : atlas.GetIconByRole(currentCharacterRole));
    }
}
