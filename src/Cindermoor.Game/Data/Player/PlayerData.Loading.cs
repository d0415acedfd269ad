/*
 * Fills the player's state from the server's login response. LoadData runs its steps in a fixed
 * order, profile, runes, heroes, currencies, battle data, chests and clan, because some of them
 * read what earlier ones stored. Several reactive properties are replaced by new objects here
 * instead of being given a new value, so a subscription taken before loading stays with the old
 * object. LoadTurnBaseSquad, InitChestData and InitClanData are public and can each be run alone
 * on their own part of the data.
 */
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

public sealed partial class PlayerData
{
    public void LoadData(CommonInitResponseProto dataProto)
    {
        var userData = dataProto.UserData;
        LoadProfile(userData);
        // Needs maxTrophy, which LoadProfile has just set; a response without a reward gives an
        // empty list.
        ServiceLocator.Get<LeagueSystemController>().Init([.. dataProto.Reward?.Trophy ?? []], maxTrophy);

        // Runes go first, because each hero puts on the ones it wears as it is made.
        if (dataProto.Rune is { } runes)
        {
            CountTimePowerUpRuneFail = runes.Fail;
            PlayerGameDataMaster.AddRunes(runes.Rune);
        }

        RepCharacterId = new(1);
        PlayerGameDataMaster.AddCharacters(userData.Heroes);
        InitResourceData(dataProto.UserResource);
        SubcribeAutoGenerate();
        // Comes after AddCharacters, because the sorted hero list made at its end is built from
        // listCharacter.
        LoadBattleData(dataProto);
        InitChestData(userData.ChestData);
        Avatar = new(userData.ActiveAvatar);
        ServiceLocator.Set<IAvatarManager>(new AvatarManager([.. userData.Avatar]));
        AccountCreateTime = DateTime.UnixEpoch.AddSeconds(userData.CreateTime);
        Log.Error($"accountCreateTime={AccountCreateTime} {userData.CreateTime}");
        InitClanData(userData);
        // Comes last, so that a listener that tests a rule reads the loaded experience, leagues
        // and creation time.
        RetestEntryRules("XP_GREATER", "LEAGUE_MAX_LOWER", "LEAGUE_MAX_GREATER", "CREATE_TIME_GREATER", "FTUE_FINISHED");
    }

    public void LoadTurnBaseSquad(IEnumerable<PartyProto> parties, int activeParty)
    {
        turnBaseSquadData.ActiveSquadIndex = activeParty;
        foreach (var (index, party) in parties.Index())
        {
            // A party's place in the sequence is its squad index, and squads past the last party
            // are not touched.
            turnBaseSquadData.SetSquadAtIndex(index, [.. party.Hero]);
        }
    }

    public void InitChestData(UserDataProto.Types.ChestProto chestData)
    {
        var star = chestData.StarChest;
        // The old slots are disposed while the list still holds them, since the next statement
        // replaces it.
        PlayerGameDataMaster.listChest.ForEach(slot => slot.Dispose());
        PlayerGameDataMaster.listChest =
        [
            .. chestData.PvpChest.Select((chest, position) => new ChestSlotData(position, chest)),
            new ChestSlotData(STAR_CHEST_POSITION, star.Star, star.Amount, star.Last),
        ];
    }

    public void InitClanData(UserDataProto userData)
    {
        if (Clan is { } clan)
        {
            clan.Player = this;
            clan.Init(userData.Clan);
        }

        // Left at its first value, 0, a player outside any clan would count as a Member.
        if (string.IsNullOrEmpty(userData.Clan))
            Role = ClanMemberRole.None;

        DonationExpiryTime = userData.DonationExpiry;

        SeedDonationLimit(userData.ClanData);
    }

    /// <summary>The donations of the present window, as the server counts them, so that a new run does not forget them.</summary>
    private static void SeedDonationLimit(UserDataProto.Types.ClanProto clanData)
    {
        var limit = ChatContext.Instance.TryGetAction<LimitPlayerSendMessageAction>()
            .GetSendMessageLimitData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_DONATE)!;
        limit.lastSentMessageTime = clanData.LastDonate;
        // The server sends what is left but the limit counts what is used: 10 allowed with 3
        // remaining gives 7 sent.
        limit.SentMessageAmount = limit.AllowMessageAmount - clanData.DonateRemain;
    }

    private void LoadProfile(UserDataProto userData)
    {
        PlayerId = userData.PlayerId;
        PlayerName = userData.PlayerName;
        EXP = new(userData.Exp);
        // Worked out from the experience and set directly, not through SetPlayerLevel, so loading
        // causes no level-up signal, event or refill.
        level = new(Levels.ConvertEXPToLevel(userData.Exp, 1));
        UpdateCurrencyCapacityAtLevel(level.Value);
        TrackProperty("Level", level.Value);
        if (!ServiceLocator.IsSet<IAnalyticServices>())
        {
            Log.Error("IAnalyticService not set");
        }

        PrepareSplashScreen();
        winCount = userData.Win;
        Trophy = userData.Trophy;
        maxTrophy = userData.MaxTrophy;
        MaxLeague = new(userData.MaxLeague);
        League = userData.CurrentLeague;
        IsVip = new(false);
    }

    private static void PrepareSplashScreen()
    {
        // A failure to prepare the splash screen is logged and dropped, so that the rest of the
        // profile still loads.
        try
        {
            ServiceLocator.Find<SplashScreenInfoPrepareSignal>()?.Dispatch();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void LoadBattleData(CommonInitResponseProto dataProto)
    {
        var battle = dataProto.Battle;
        ServiceLocator.Get<SquadData>().SetSquadData(battle.Parties, battle.ActiveParty, battle.DefenseParty);
        LoadTurnBaseSquad(battle.Parties, battle.ActiveParty);
        ServiceLocator.Get<WinningStreakManager>().LoadWinningStreak(battle.Streak, battle.MostWinningStreak);
        ServiceLocator.Get<BoostManager>().LoadBoost(dataProto.Boosts);
        PlayerGameDataMaster.UpdateCharacterDataQuartSort();
    }
}
