namespace Cindermoor.Tools;

/// <summary>Every text key that is used is defined, and defined once.</summary>
internal static class TextCheck
{
    internal const string Folder = "content/texts";

    /// <summary>The columns whose cells, in upper case, become part of a key.</summary>
    private static readonly (string Table, string Column, string Key)[] KeyColumns =
    [
        ("CampaignChapter", "Id", "!!CAMPAIGN_{0}_NAME"),
        ("CampaignChapter", "Difficulty", "!!CAMPAIGN_PREP_{0}"),
        ("Character", "Rarity", "!!{0}"),
        ("Character", "Role", "!!{0}"),
        ("Chest", "Id", "!!CHEST_{0}"),
        ("Currency", "Name", "!!DNAME_CUR_{0}"),
        ("Currency", "Name", "!!DESC_CURRENCY_{0}"),
        ("DungeonScoring", "Behaviour", "!!{0}"),
        ("KingdomBuilding", "CodeName", "!!KD_BUILDING_DNAME_{0}"),
        ("KingdomBuilding", "CodeName", "!!KD_BUILDING_DESC_{0}"),
        ("ZadiNarratives", "Id", "!!NARRATIVE_MES_{0}"),
    ];

    public static void Run(ContentIndex content)
    {
        var used = content.Literals("!!")
            .Concat(content.AllCells()
                .Where(cell => cell.Text.StartsWith("!!", StringComparison.Ordinal) && !cell.Text.Contains('{')
                    && !cell.Text.Contains(':')))
            .Concat(KeysFromCells(content))
            .Concat(DerivedKeys());
        content.RequireAll(used, ReadKeys(content), "text");

        // A toast handed its words rather than a key, directly or through the error signal, shows them in English
        // whatever the player's language; the developers' own tools may.
        foreach (var toast in content.InCode(@"(?:ShowMessage|ErrorSignal>\(\)\??\.Dispatch)\(\s*""((?!!!)[^""]*)""")
                     .Where(toast => !toast.Place.Contains("/DevTools/", StringComparison.Ordinal)))
            content.Report(toast.Place, $"the toast \"{toast.Text}\" is no text key, so it is not translated");
    }

    private static IEnumerable<Mention> KeysFromCells(ContentIndex content) =>
        from source in KeyColumns
        from cell in content.Cells(source.Table, source.Column)
        select cell with { Text = string.Format(source.Key, cell.Text.ToUpperInvariant()) };

    /// <summary>The keys that rows build from their own names.</summary>
    private static IEnumerable<Mention> DerivedKeys() =>
    [
        .. Derived.From<CharacterStatDatabase>(
            heroes => heroes.Values.SelectMany(hero => new[] { hero.DisplayName, hero.Description })),
        .. Derived.From<SplashScreenDatabase>(tips => tips.Keys.Select(id => string.Format(SplashScreenInfo.LOCALIZATION, id))),
        .. Derived.From<LoadScreenDatabase>(screens => screens.Keys.Select(id => $"!!LOADING_{id}")),
        .. Derived.From<WinningStreakDatabase>(streaks => streaks.Values.Select(streak => streak.Description)),
        .. Derived.From<HeroAbilityDatabase>(abilities => abilities.Values
            .Where(ability => ability.SkillType != SkillType.Normal)
            .Select(ability => $"!!HA_{ability.CodeName.ToUpperInvariant()}")
            .SelectMany(stem => new[] { stem + "_DNAME", stem + "_DESC" })),
        .. Derived.From<CMEventTaskDatabase>(tasks => tasks.Values.SelectMany(EventTexts)),
        .. Derived.From<CMTutorialTaskDatabase>(tasks => tasks.Values.SelectMany(LockTexts)),
    ];

    /// <summary>Why each feature that a lesson locks is locked, and which of its task's unlock rules is still unmet.</summary>
    private static IEnumerable<string> LockTexts(TutorialTaskData task) =>
        from feature in TutorialRuleManager.LockedFeatures(task)
        let parts = feature.Split(':', 2)
        let value = parts.ElementAtOrDefault(1)
        from condition in (task.UnlockTaskRequire ?? []).Select(rule => rule.ConditionType).Prepend(ConditionType.None)
        select TutorialRuleManager.LockReasonKey(parts[0], value, condition);

    /// <summary>A task's description in both numbers, and the line of each of its score entries.</summary>
    private static IEnumerable<string> EventTexts(EventTaskData task) =>
    [
        .. task.Description.SelectMany(key => new[] { key, key + EventTask.PLURAL }),
        .. task.RuleSets.Select(text => new RuleSet(text)).SelectMany(rules => rules.Rules).SelectMany(item => (string[])
        [
            .. item.Score.Concat(item.Extra).Select(entry => $"!!SCORE_RULE_{entry.Type}"),
            .. item.Bonus.Select(entry => $"!!BONUS_RULE_{entry.Type}"),
        ]),
        .. task.Entry.SelectMany(rules => rules).Select(rule => "!!ENTRY_RULE_" + rule.Type),
    ];

    /// <summary>The files of the texts folder itself; its subfolders hold the translations.</summary>
    internal static IEnumerable<string> EnglishFiles(ContentIndex content) =>
        content.Files(Folder, "*.csv").Where(file => Path.GetDirectoryName(file)!.Replace('\\', '/') == Folder);

    private static HashSet<string> ReadKeys(ContentIndex content)
    {
        var places = new Dictionary<string, string>();
        foreach (var file in EnglishFiles(content))
        {
            foreach (var (index, (line, cells)) in Csv.Records(content.Read(file)!).Index())
            {
                var place = $"{file}, row {line}";
                if (cells.Length != 2)
                {
                    content.Report(place, "a row is a key and a text; a text with a comma needs quotes");
                }
                else if (index == 0 && cells[1] != "EN")
                {
                    content.Report(place, "the text column must be headed \"EN\"");
                }
                else if (index > 0 && !places.TryAdd(cells[0], place))
                {
                    content.Report(place, $"\"{cells[0]}\" is already defined in {places[cells[0]]}");
                }
            }
        }

        return [.. places.Keys];
    }
}
