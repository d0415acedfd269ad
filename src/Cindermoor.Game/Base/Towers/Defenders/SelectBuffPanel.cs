/*
 * Lets the player pick one of three boss buffs, where the button at index i stands for buff id i +
 * 1. OnStart wires the buttons and loads their icons, OnEnable marks the buff the base has now,
 * and a press goes through OnBuff, which stores the id and moves the frame. Only OnBuff changes
 * BuffID, so marking the base's present buff does not count as choosing it.
 */
namespace Vexhollow.Devevez;

/// <summary>Picks the buff that the boss of the base carries: a button for each, the chosen one framed and described.</summary>
public sealed class SelectBuffPanel : Component
{
    /// <summary>
    /// Layout fills this list and the image list in step, so one index gives a button and its own
    /// icon.
    /// </summary>
    internal readonly List<Button> _buffButtons = [];
    internal readonly List<Image> _buffImage = [];
    internal Label _descriptions = null!;
    internal SceneObject _hightLight = null!;

    /// <summary>The buff chosen here, 0 until a button is pressed or the base has none.</summary>
    public int BuffID { get; private set; }

    private static BuffStatDataBase Buffs => ServiceLocator.Get<BuffStatDataBase>();

    private static PlayerBattleData Base => ServiceLocator.Get<PlayerBattleData>();

    public void OnBuff(int index)
    {
        BuffID = index + 1;
        Highlight(index);
        UISound.Play("sfx_drvk_normal_access_button");
    }

    protected override void OnStart()
    {
        for (var i = 0; i < _buffButtons.Count; i++)
        {
            // A for loop shares one variable among its lambdas; without this copy each button
            // would call OnBuff with the final count, 3.
            var index = i;
            _buffButtons[i].Clicked.AddListener(() => OnBuff(index));
            _buffImage[i].Sprite = Buffs.GetDataById(i + 1) is { } buff ? Resources.Load<Sprite>(buff.icon_Name) : null;
        }
    }

    protected override void OnEnable()
    {
        // A base without a buff gets the first one chosen at once, sound included. With buffId 2
        // only index 1 is framed, and BuffID keeps its value.
        if (Base.buffId < 1)
            OnBuff(0);
        else
            Highlight(Base.buffId - 1);
    }

    protected override void OnDestroy() => _buffButtons.ForEach(button => button.Clicked.RemoveAllListeners());

    private void Highlight(int index)
    {
        // An index beyond the buttons leaves the frame where it was, while the description is
        // still looked up by id.
        if (index < _buffButtons.Count)
        {
            _hightLight.Transform.SetParent(_buffButtons[index].Transform, worldPositionStays: false);
            _hightLight.Transform.LocalPosition = Vector3.Zero;
        }

        _descriptions.Text = Buffs.GetDataById(index + 1) is { } buff ? UIText.Get(buff.description) : "";
    }

    internal static Node Layout(SelectBuffPanel view) =>
        Kit.Row(
                Kit.Row(Enumerable.Range(0, 3).Select(i =>
                        Kit.Button($"Buff{i + 1}", Tone.Neutral, Kit.Icon(null, 48).Into(view._buffImage)).Size(72, 72).Into(view._buffButtons)))
                    .Gap(8),
                Kit.Picture("HighLight", Skins.Outline).Tinted(Palette.TextGold).Fill(-4).Into(out view._hightLight),
                Kit.Body("", 20).Named("Description").Align(Anchor.Left).Width(320).Into(out view._descriptions))
            .Named("BuffPanel").Gap(16);
}
