/*
 * Shows one language as a flag and a name, both on the button of the language in use and in the
 * list it opens; SetData fills the controls that Layout builds.
 */
namespace Vexhollow.Devevez;

public sealed class LanguageItem : View
{
    internal Image IconFlag = null!;
    internal Label txtLanguageName = null!;
    internal SpriteAtlas PlayerInformationAtlas = null!;
    internal GameLanguage lang;

    public void SetData(GameLanguage language, string name)
    {
        lang = language;
        txtLanguageName.Text = name;
        // A language without a flag here, such as None, gets its name but keeps whatever sprite
        // the icon already had.
        if (language is GameLanguage.EN or GameLanguage.VI)
            IconFlag.Sprite = PlayerInformationAtlas.GetSprite(
                language == GameLanguage.EN ? "information_box_language_flag_england" : "information_box_language_flag_vietnam");
    }

    internal static Node Layout(LanguageItem view)
    {
        view.PlayerInformationAtlas = Resources.Load<SpriteAtlas>("PlayerInformationAtlas")!;
        return Kit.Button("LanguageItem", Tone.Neutral,
            Kit.Icon(null, 44).Into(out view.IconFlag),
            Kit.Title(size: 26).Into(out view.txtLanguageName)).Width(280);
    }
}
