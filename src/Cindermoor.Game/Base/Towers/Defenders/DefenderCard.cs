/*
 * Shows one hero on a tappable card. Layout builds the controls and stores them in the fields, so
 * it has to run before SetData, which writes a hero into them. The card does not keep the hero; a
 * tap passes the static id to the callback of the latest SetData call.
 */
namespace Vexhollow.Devevez;

/// <summary>One hero that may stand on a spot: its element, name and level; tapping it picks it.</summary>
public sealed class DefenderCard : Component
{
    internal Image element = null!;
    internal Label txtName = null!;
    internal Label txtLevel = null!;
    internal Button button = null!;
    internal SceneObject picked = null!;

    public void SetData(Character hero, bool isPicked, Action<int> onTap)
    {
        Object.Name = $"Defender{hero.StaticId}";
        element.Sprite = Icons.Of(hero.StaticData.element);
        txtName.Text = UIText.Get(hero.StaticData.DisplayName);
        txtLevel.Text = $"{UIText.Get("!!LEVEL")} {hero.Level.Value}";
        picked.SetActive(isPicked);
        // The same card may be filled again for another hero, so the old listener goes first;
        // otherwise one tap would also report the earlier hero's id.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => onTap(hero.StaticId));
    }

    internal static Node Layout(DefenderCard view) =>
        Kit.Button("Defender", Tone.Neutral, Kit.Column(
                Kit.Icon(null, 48).Into(out view.element),
                Kit.Title("", 20).Into(out view.txtName),
                Kit.Body("", 18).Into(out view.txtLevel)).Gap(2),
                Kit.Icon(Icons.Tick, 32).Named("Picked").At(Anchor.TopRight).Into(out view.picked))
            .Size(176, 160).Into(out view.button);
}
