namespace Vexhollow.Devevez;

/// <summary>
/// The heroes queued for their presentation whose panel has not yet come up, kept on the disk from the moment they are
/// queued. The unlock is the server's at once, but the presentation waits for a free screen: a game that stops before it
/// presents them at the next start instead, each once, and not those whose panel the player has already seen.
/// </summary>
public static class UnpresentedHeroes
{
    private static ISaveData? Save => ServiceLocator.Find<ISaveData>();

    /// <summary>Notes a hero who has just been queued.</summary>
    public static void Keep(Character hero)
    {
        if (Save is { } save && !Read(save).Contains(hero.StaticId))
            save.Save<List<int>>([.. Read(save), hero.StaticId], SaveKeys.HEROES_UNPRESENTED, savedImmediately: true);
    }

    /// <summary>The hero's panel is up, or the hero is no longer to be presented.</summary>
    public static void Forget(Character hero)
    {
        if (Save is not { } save || !save.HasKey(SaveKeys.HEROES_UNPRESENTED))
            return;

        var kept = Read(save);
        if (kept.Remove(hero.StaticId))
            save.Save(kept, SaveKeys.HEROES_UNPRESENTED, savedImmediately: true);
    }

    /// <summary>
    /// Queues again the heroes that the last run left unpresented and that the player holds unlocked; a hero whose unlock
    /// was undone since is dropped, having nothing to present.
    /// </summary>
    public static void Present()
    {
        // Dropped by a stop, a hero is never presented, and the first-time lesson waiting on his panel leaves the player stuck.
        if (Save is not { } save || !save.HasKey(SaveKeys.HEROES_UNPRESENTED)
            || ServiceLocator.Find<CharacterUnlockCommand>() is not { } command)
            return;

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var kept = Read(save);
        var heroes = kept.Select(master.GetCharacterDataByStaticID).OfType<Character>().Where(hero => hero.Unlocked).ToList();
        if (heroes.Count < kept.Count)
            save.Save(heroes.ConvertAll(hero => hero.StaticId), SaveKeys.HEROES_UNPRESENTED, savedImmediately: true);
        heroes.ForEach(command.PresentUnlocked);
    }

    private static List<int> Read(ISaveData save) =>
        save.HasKey(SaveKeys.HEROES_UNPRESENTED) ? save.Get<List<int>>(SaveKeys.HEROES_UNPRESENTED) ?? [] : [];
}
