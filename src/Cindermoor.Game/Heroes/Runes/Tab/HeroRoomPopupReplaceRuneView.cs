using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Picks which of the hero's three worn secondary runes a new one should replace, when all three slots are taken.</summary>
public sealed class HeroRoomPopupReplaceRuneView : BasePopupView
{
    internal readonly List<HeroRoomSecondaryRuneListItemView> lstRuneItems = [];
    internal readonly List<Label> lstRuneText = [];
    internal readonly List<Button> btnSlots = [];

    public Rune? curRune { get; private set; }

    public Character? character { get; private set; }

    internal OnEquipSecondaryRuneResponSuccedSignal? OnEquipSecondaryRuneResponSuccedSignal { get; private set; }

    /// <summary>The popup's name among the game's popups. Its object's name is still there as a scene object's.</summary>
    public new GamePopupName Name => GamePopupName.HeroRoomReplaceRune;

    public override void FillData(object data)
    {
        var replace = (ReplaceRuneData)data;
        (curRune, character) = (replace.curRune, replace.character);
        foreach (var (index, cell) in lstRuneItems.Index())
        {
            var rune = replace.listSecondaryRunes.ElementAtOrDefault(index);
            cell.FillData(rune, isInList: false);
            // A slot whose rune the player no longer has comes without it: the rune's level would be read from nothing.
            lstRuneText[index].Text = rune == null ? "" : string.Format(CultureInfo.InvariantCulture,
                "LEVEL {0}\n{1} RUNE", rune.Level, rune.Element.ToString().ToUpperInvariant());
        }
    }

    public void ReplaceRuneInSlot(int slot)
    {
        if (curRune != null)
        {
            OnEquipSecondaryRuneResponSuccedSignal?.Dispatch(false, curRune.Id, character!.StaticId, slot);
        }

        CloseMe();
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnEquipSecondaryRuneResponSuccedSignal = ServiceLocator.Find<OnEquipSecondaryRuneResponSuccedSignal>();
    }

    [Popup]
    internal static Node Layout(HeroRoomPopupReplaceRuneView view) =>
        Kit.Dialog(view, "!!REPLACE_RUNE",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Row(Enumerable.Range(1, 3).Select(slot => Kit.Column(
                    Node.Of<HeroRoomSecondaryRuneListItemView>(HeroRoomRuneListItemView.Layout).Named("Rune").Into(view.lstRuneItems),
                    Kit.Body("", 20).Named("Level").Into(view.lstRuneText),
                    Kit.Button($"Slot{slot}", "!!REPLACE", Tone.Main).OnClick(() => view.ReplaceRuneInSlot(slot)).Into(view.btnSlots))
                .Named($"Slot{slot}Column").Gap(8))).Gap(24));
}
