/*
 * Offers one button for each nonzero level in the stat table of the rune's rarity, and hands the
 * chosen level to PopupRunePowerUp. FillData rebuilds the buttons from a pool and binds them to
 * the tracks that Open plays. A tap reaches OnSelectLevelUpOption, which keeps the chosen level
 * and its outline together. OnClickBtnSubmit reads that level, closes the popup and starts the
 * run, and OnHide gives the buttons back to the pool.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Picks the level to power a rune up to: one of the levels at which it gains a sub-stat.</summary>
public sealed class PopupRuneAutoPowerUp : BasePopupView
{
    internal RectTransform ListLevelUpOptionTrs = null!;
    internal Button LevelTargetPrefab = null!;
    internal Button btnSubmit = null!;
    internal Button btnCancel = null!;

    /// <summary>Pops the options in one after another; its tracks "LevelTarget1", "LevelTarget2", … take them in order.</summary>
    internal TimelinePlayer appearAnim = null!;

    /// <summary>The toast's words are its key too, which the texts of other languages translate.</summary>
    internal const string NoLevelChosen = "No level have been selected.";

    /// <summary>Options beyond this many appear without popping in.</summary>
    internal const int AnimatedOptions = 6;

    private readonly List<Button> listLevelUpOption = [];
    /// <summary>
    /// 0 means that nothing is chosen; FillData makes no option for level 0, so the two cannot be
    /// confused.
    /// </summary>
    private int curSelectedLevelTarget;
    private SceneObject? curSelectedLevelTargetObj;

    public IReadOnlyList<Button> Options => listLevelUpOption;

    public int SelectedLevel => curSelectedLevelTarget;

    public override void FillData(object data)
    {
        var rune = (Rune)data;
        // A popup filled twice without being hidden still holds its former options; they go back
        // to the pool before new ones join the row.
        ClearOptions();
        (curSelectedLevelTarget, curSelectedLevelTargetObj) = (0, null);
        // A rarity without data gives an empty table: no options appear, and submitting just shows
        // the toast.
        var rows = ServiceLocator.Get<RuneStatAmountDatabase>().GetDataById(rune.Rarity)?.ListStatAmountBaseLevel ?? [];
        foreach (var level in rows.Keys.Where(level => level != 0))
        {
            var option = ObjectPool.Spawn(LevelTargetPrefab.Object, ListLevelUpOptionTrs).GetComponent<Button>()!;
            option.Object.Name = $"Level{level}";
            option.Object.SetActive(true);
            listLevelUpOption.Add(option);
            option.GetComponentInChildren<Label>()!.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", level);
            var outline = option.Transform.Find("Outline")!.Object;
            var reached = option.Transform.Find("Reached")!.Object;
            // A pooled button can come back with the outline and listeners of its last use, so
            // both are reset before it gets new ones.
            outline.SetActive(false);
            option.Clicked.RemoveAllListeners();
            reached.SetActive(rune.Level >= level);
            // Reached levels are ticked and get no listener. With options 3, 6 and 9, a rune at
            // level 6 leaves just 9 to choose.
            if (rune.Level < level)
            {
                option.Clicked.AddListener(() => OnSelectLevelUpOption(level, outline));
            }

            // The option is already in the list, so the first one counts as 1 and takes
            // "LevelTarget1". A seventh would name a track that Layout does not create.
            appearAnim.Bind($"LevelTarget{listLevelUpOption.Count.ToString(CultureInfo.InvariantCulture)}", option.Object);
        }

        // With four options, tracks 5 and 6 are bound to null, so that they do not hold on to
        // buttons of an earlier filling.
        for (var unused = listLevelUpOption.Count + 1; unused <= AnimatedOptions; unused++)
            appearAnim.Bind($"LevelTarget{unused.ToString(CultureInfo.InvariantCulture)}", null);
    }

    /// <summary>Shown, it pops its options in.</summary>
    public override void Open()
    {
        base.Open();
        appearAnim.Time = 0;
        appearAnim.Play();
    }

    public void OnSelectLevelUpOption(int levelTarget, SceneObject outline)
    {
        if (levelTarget != curSelectedLevelTarget)
        {
            // Tapping the chosen option again keeps it chosen; there is no way to deselect it by a
            // tap.
            curSelectedLevelTargetObj?.SetActive(false);
        }

        (curSelectedLevelTarget, curSelectedLevelTargetObj) = (levelTarget, outline);
        outline.SetActive(true);
    }

    public void OnClickBtnSubmit()
    {
        if (curSelectedLevelTarget < 1)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(NoLevelChosen);
            return;
        }

        // Read before closing, so that the start does not depend on what closing does to the
        // selection.
        var target = curSelectedLevelTarget;
        CloseMe();
        ServiceLocator.Find<PopupRunePowerUp>()?.StartAutoPowerUp(target);
    }

    public override void Close()
    {
        base.Close();
        // The outline goes off, but the level stays in its field until the next FillData.
        curSelectedLevelTargetObj?.SetActive(false);
    }

    public override void OnHide()
    {
        base.OnHide();
        ClearOptions();
    }

    [Popup]
    internal static Node Layout(PopupRuneAutoPowerUp view) =>
        Kit.Dialog(view, "!!AUTO_POWER_UP",
                Kit.Body("!!AUTO_POWER_UP_DESC", 22),
                Kit.Rect("Options",
                        Node.Prototype(() => Kit.Button<Button>("Option", "", Tone.Neutral).Children(
                                Kit.Highlight().Named("Outline").Inactive(),
                                Kit.Icon(Icons.Tick, 32).Named("Reached").At(Anchor.TopRight, 6, 6).Inactive()))
                            .Inactive().Into(out view.LevelTargetPrefab))
                    .AsRow(12).Hug().Do(row => view.ListLevelUpOptionTrs = row.RectTransform),
                Kit.Row(
                    Kit.Button("Cancel", "!!CANCEL", Tone.Neutral).OnClick(view.CloseMe).Into(out view.btnCancel),
                    Kit.Button("Submit", "!!START", Tone.Main).OnClick(view.OnClickBtnSubmit).Into(out view.btnSubmit)).Gap(32))
            .OverPrevious()
            .WithTimeline(out view.appearAnim, Enumerable.Range(1, AnimatedOptions).Select(number =>
                new AnimationTrack($"LevelTarget{number.ToString(CultureInfo.InvariantCulture)}").PopIn(0.05f * number, 0.25f)));

    /// <summary>
    /// Running this twice, as OnHide and then FillData do, recycles nothing the second time,
    /// because the list is already empty.
    /// </summary>
    private void ClearOptions()
    {
        listLevelUpOption.ForEach(option => ObjectPool.Recycle(option.Object));
        listLevelUpOption.Clear();
    }
}
