namespace Quellmark.Game.Data;

// The dojo's rivals: the list built from the last dojo reply, the rival in hand, and the start of a fight against one.
public partial class DataManager
{
    /// <summary>The rivals of the last dojo reply, players first and then bots, ordered by their ranking position.</summary>
    public List<PlayerDojo> ListPlayer = [];

    /// <summary>The rival of the dojo duel last asked for.</summary>
    private PlayerDojo? _rival_started;

    public List<PlayerDojo> InitStatsPlayersDojo()
    {
        var reply = DojoReply;
        var rivals = reply.users_rivals_list.Select(RivalOf).Concat(reply.users_bot_rivals_list.Select(BotOf));
        return [.. rivals.OrderBy(rival => rival.RankingPosition)];
    }

    public void UpdateListPlayers() => ListPlayer = InitStatsPlayersDojo();

    public void SetPositionDojoFight(int pos) => _actual_position_fight = pos;

    public PlayerDojo GetActualPlayerDojo() => ListPlayer[_actual_position_fight];

    public void ChangeRivalDojo(int id) => _actual_position_fight = DojoRivalRules.Step(_actual_position_fight, id, ListPlayer);

    /// <summary>The rivals not yet beaten: 0 once the whole set is.</summary>
    public int AllDefeatedDojo() => ListPlayer.Count(rival => !rival.IsDefeated);

    public int DojoSeasonId => loginModel.current_dojo_season?.id ?? 0;

    public void StartFight()
    {
        _dojo_fight_datamanager = true;
        StartFightAgainst(GetActualPlayerDojo());
    }

    /// <summary>Asks the server for a duel with that rival, who is the one the duel's start then hands to the arena.</summary>
    public void StartFightAgainst(PlayerDojo rival)
    {
        _rival_started = rival;
        ServerController.instance.StartDojoFight(rival.ID, rival.isBot, 0);
    }

    /// <summary>Fights the rival last fought again, whichever the result screen shows.</summary>
    public void RetryDojo()
    {
        _actual_position_fight = _last_position_fought;
        StartFight();
    }

    public void NextRivalDojo() => StartFight();

    /// <summary>Sets the chosen rival up as the arena's opponent and loads the fight.</summary>
    public void InitFightDojo()
    {
        ListPlayer = InitStatsPlayersDojo();
        var rival = RivalStarted();
        VIPBot = rival.VIP;
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        HandOver(rival, asPlayer: false);
        _last_position_fought = _actual_position_fight;
        if (IsInDungeon())
        {
            PermanentCanvasController.instance.LoadSceneLoader(SceneLoaderType.DungeonToDungeon);
        }
        else
        {
            PermanentCanvasController.instance.LoadDungeonScene();
        }
    }

    /// <summary>
    /// The rival whom the start named, at his place in the list as it is now: a newer dojo reply that came while the start
    /// was on its way may have moved him, or left him out, and the place chosen before would name another or none.
    /// </summary>
    private PlayerDojo RivalStarted()
    {
        var started = _rival_started ?? GetActualPlayerDojo();
        var place = ListPlayer.FindIndex(rival => rival.ID == started.ID && rival.isBot == started.isBot);
        _actual_position_fight = Math.Max(place, 0);
        return place >= 0 ? ListPlayer[place] : started;
    }

    /// <summary>
    /// Gives the arena its rival. A revenge sets its rival's life as a player's, whatever it is, since only another
    /// player's attack leaves a row in the log.
    /// </summary>
    public void HandOver(PlayerDojo rival, bool asPlayer)
    {
        isBotPVP = rival.isBot;
        IDRivalPVPDojo = rival.ID;
        NameRivalPVPDojo = rival.username;
        LevelRivalPVPDojo = rival.Level;
        IDClanPVPDojo = (int)rival.id_clan;
        ComingToDojo = true;
        EquipmentPVPPlayer = rival.Elements;
        PlayerPVPStats = rival.Stats;
        PlayerPVPStats.oni = rival.oni;
        DojoRivalRules.SetLife(rival, asPlayer, DojoSeasonId);
        _DungeonType = DungeonType.Arena;
    }

    /// <summary>Another player's dojo build as a rival.</summary>
    public PlayerDojo RivalOf(UserRivalsModel row)
    {
        var rival = new PlayerDojo
        {
            Elements = FillEquipment(row.equipment_equipped_info),
            ID = row.id_user_rival,
            VIP = row.vip,
            username = row.username,
            RankingPosition = PlayerDojo.PositionOf(row.dojo_ranking_pos),
            Level = row.level,
            IsDefeated = row.is_defeated,
            NumberLoses = row.rival_wins_count,
            isBot = 0,
            IAP_ID = row.id_iap_vip,
            heroPower = (int)row.hero_power,
            id_clan = row.id_clan,
            clan_name = row.clan_name,
            id_clan_icon_logo = row.id_clan_icon_logo,
            id_clan_base_logo = row.id_clan_base_logo,
            Points = (int)row.elo,
            oni = row.oni,
        };
        (rival.red_icon, rival.green_icon, rival.blue_icon) = (row.red_icon, row.green_icon, row.blue_icon);
        (rival.red_base, rival.green_base, rival.blue_base) = (row.red_base, row.green_base, row.blue_base);
        rival.Stats.StartLevelPVP(rival.Elements, row.id_iap_vip, row.vip.id, row.tenka_sanken_equipped_list);
        return rival;
    }

    private static PlayerDojo BotOf(UserBotRivalsModel row)
    {
        var rival = ComputerRivalOf(row);
        rival.heroPower = DojoRivalRules.BotHeroPower(row.level, row.hero_power);
        return rival;
    }

    /// <summary>A bot or a dojo master as a rival: no guild, no demon, the lowest VIP row.</summary>
    public static PlayerDojo ComputerRivalOf(ComputerRival row)
    {
        var rival = new PlayerDojo
        {
            VIP = new VipModel { id = 1 },
            Elements = DojoRivalRules.FillEquipmentBot(row.equipment_equipped, row.fullcounter_id, row.fullcounter_name),
            ID = row.id,
            username = row.username,
            RankingPosition = PlayerDojo.PositionOf(row.dojo_ranking_pos),
            Level = row.level,
            IsDefeated = row.is_defeated,
            NumberLoses = row.rival_wins_count,
            IAP_ID = 1,
            isBot = 1,
            Points = row.pvp_elo,
        };
        rival.Stats.FillStatsBot(row);
        return rival;
    }
}
