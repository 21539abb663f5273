namespace Quellmark.Game.Data;

/// <summary>
/// The client's copy of the player's state, the last reply of each mode, and the rules that screens ask about them.
/// There is one for the whole run of the app.
/// </summary>
public partial class DataManager : Component
{
    /// <summary>The device setting that keeps how long the game has been played since the last sign-in.</summary>
    public const string PlayedTimeKey = "last_session_played_time";

    private const float PlayedTimeStep = 10;

    /// <summary>The player's state as the server last described it.</summary>
    public LoginModel loginModel = new();

    /// <summary>
    /// The revisions of the newest replies that told the mons alone (the old woman's listing) and the magatamas alone (the
    /// old man's). Such a reply leaves the rest of the player as it was, so a whole player of an older revision that arrives
    /// after it still brings everything else.
    /// </summary>
    private long _monsRevision, _magatamasRevision;

    /// <summary>
    /// The revision of the newest run start, which takes the run's energy and tells no player: a whole player of an older
    /// revision that arrives after it brings everything but that energy, which it still counted.
    /// </summary>
    private long _energyRevision;

    public PlayerEXP PlayerExp = new();
    public double _Essence;
    public NewItemsLootModel new_items_loot = new();
    public LevelUpInfo _LevelUpInfo = new();
    public DailyInfo _DailyInfo = new();
    public PlayerInfo _PlayerInfo = new();

    /// <summary>Seconds played on this device.</summary>
    public float playedTime;

    /// <summary>The onboarding mission and its chain as they were before the last reply.</summary>
    public OnboardingQuestModel OldCompletedMissionTutorial = new();
    public OnboardingQuestChainModel OldCompletedMissionChainTutorial = new();

    public static DataManager instance => World.Instance<DataManager>();

    /// <summary>Whether this is a build for testing.</summary>
    public bool ChangeThorn => !Settings.IsRelease;

    private static GameSettings Settings => World.Shared<GameSettings>();

    private static AppController App => AppController.instance;

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            Object.SurviveSceneChanges();
        }
    }

    protected override void OnStart()
    {
        Prefs.SetInt(TimedOfferChance.Armory.DoneKey!, 0);
        Every(PlayedTimeStep, UpdatePlayedTime);
        EventManager.StartListening(CursedRequests.ReclaimCursed.Success, ReclaimListener);
    }

    /// <summary>Takes over the account part of a good reply, and announces an onboarding mission that it finished.</summary>
    public void FillLoginModel(UserDataModel user_data)
    {
        // A reply that was overtaken by a later one would turn the wallet back.
        if (user_data.revision < loginModel.revision)
        {
            return;
        }

        OldCompletedMissionTutorial = GetActualMissionTutorial();
        OldCompletedMissionChainTutorial = GetActualMissionChainTutorial();
        var (mons, magatamas, energy) = (loginModel.mons, loginModel.magatamas, loginModel.current_energy);
        var (guild, online) = (loginModel.user_clan.id, loginModel.clan_users_online_count);
        Columns.Copy(user_data, loginModel, except:
        [
            nameof(user_data.token), nameof(user_data.register_date), nameof(user_data.last_session), nameof(user_data.played_time),
            nameof(user_data.clan_users_online_count),
        ]);

        // The merged online count is changed on purpose: the server counts the members online at the sign-in and in the
        // guild's own reading only, since the count opens every member's profile, and any other reply's 0 would empty the
        // home page's guild box. Another guild's count is not this one's.
        loginModel.clan_users_online_count = loginModel.user_clan.id == guild ? online : (byte)0;
        loginModel.mons = _monsRevision > user_data.revision ? mons : loginModel.mons;
        loginModel.magatamas = _magatamasRevision > user_data.revision ? magatamas : loginModel.magatamas;
        var keepsEnergy = _energyRevision > user_data.revision;
        loginModel.current_energy = keepsEnergy ? energy : loginModel.current_energy;
        AccountTold(ServerDate(user_data.server_date_milliseconds) ?? ServerNowAcrossPauses, keepsEnergy);

        // Taken as it stood, the pour went on with the essence that it had poured already, and its improve was refused.
        loginModel.essence = Math.Max(0, loginModel.essence - EssencePouredUnsent);

        // So is the demon's: told the purse without it, the pour went on, and a refusal of it gave back what had been poured
        // before the reply on top of the purse that never lost it.
        loginModel.black_essence = Math.Max(0, loginModel.black_essence - BlackEssencePouredUnsent);

        // The black essence as the server holds it has either spent the pour on its way or never seen it: a refusal of that
        // pour has nothing left to give back, where it gave it back a second time.
        EssenceUnanswered = 0;
        MarkedExtras.KeepMarks();
        if (GetActualMissionTutorial().id != OldCompletedMissionTutorial.id)
        {
            EventManager.TriggerEvent(GameEvents.TutorialMissionCompleted);
            EventManager.TriggerEvent(GameEvents.RefreshOnboardingQuestLobby);
            EventManager.TriggerEvent(GameEvents.CheckTutorialGuide);
        }

        SendDimensions();
    }

    /// <summary>How far replies have told the purse: the revision of the last whole player, and of the last that told each coin.</summary>
    public PurseTold PurseTold =>
        new(loginModel.revision, Math.Max(loginModel.revision, _monsRevision), Math.Max(loginModel.revision, _magatamasRevision));

    /// <summary>Takes the mons that a reply told without the rest of the player, unless a newer reply has told them.</summary>
    public void TakeMons(double mons, long revision) => TakeAlone(ref loginModel.mons, ref _monsRevision, mons, revision);

    /// <summary>Takes the magatamas that a reply told without the rest of the player, unless a newer reply has told them.</summary>
    public void TakeMagatamas(double magatamas, long revision) =>
        TakeAlone(ref loginModel.magatamas, ref _magatamasRevision, magatamas, revision);

    /// <summary>Takes a run's energy off, as its start, answered under <paramref name="revision"/>, took it on the server.</summary>
    public void SpendRunEnergy(int energy, long revision)
    {
        loginModel.current_energy = Math.Max(0, loginModel.current_energy - energy);
        _energyRevision = Math.Max(_energyRevision, revision);
    }

    private void TakeAlone(ref double coin, ref long told, double amount, long revision)
    {
        if (revision >= Math.Max(loginModel.revision, told))
        {
            (coin, told) = (amount, revision);
        }
    }

    /// <summary>Renews the daily reminder after the player's state has changed.</summary>
    public void SendDimensions() => NotificationController.instance?.SendDailyNotification();

    /// <summary>Brings the level record and the price and tier tables up to the login model.</summary>
    public void FillInfo()
    {
        PlayerExp.CorruptedEXP._LVL = loginModel.vip.level;
        _Essence = loginModel.essence;
        FillImproveCost();
        FillTiers();
    }

    /// <summary>Records a level-up for its popup. Call it before the reply that brought it is merged.</summary>
    public void FillLevelUpInfo(LevelUpModel lu)
    {
        _LevelUpInfo.LevelAct = loginModel.level;
        _LevelUpInfo.LevelAnt = lu.level;
        _LevelUpInfo.Description = lu.description;
        _LevelUpInfo.Old_max_energy = loginModel.max_energy;
        _LevelUpInfo.New_max_energy = lu.max_energy;
        _LevelUpInfo.Energy_to_add = lu.energy_to_add;
        _LevelUpInfo.EnergyAct = loginModel.current_energy;
        _LevelUpInfo.Magatamas = lu.reward_magatamas;
        FillLevelVIP(false, 0);
        if (lu.level >= 30)
        {
            FacebookController.instance?.LogAppEventLevel30();
        }
    }

    public void FillLevelVIP(bool bol, int vip) => (_LevelUpInfo.LevelVIP, _LevelUpInfo.VIPPoints) = (bol, vip);

    /// <summary>Brings the login model's battle passes up to a battle-pass reply.</summary>
    public void FillBattlePassLoginInfo(List<BattlePassModel> battle_pass_list)
    {
        // A season that began since the sign-in takes the place of the ended one that the sign-in told of.
        var told = loginModel.login_battle_pass_list;
        if (battle_pass_list.Count > 0 && !battle_pass_list.Exists(pass => told.Exists(it => it.id == pass.id)))
        {
            loginModel.login_battle_pass_list = [.. battle_pass_list.Select(pass => new LoginBattlePassModel { id = pass.id })];
        }

        foreach (var known in loginModel.login_battle_pass_list)
        {
            if (battle_pass_list.Find(pass => pass.id == known.id) is not { } pass)
            {
                continue;
            }

            (known.name, known.id_oni, known.oni) = (pass.name, (int)pass.id_oni, pass.oni);
            (known.start_timestamp, known.end_timestamp) = (pass.start_timestamp, pass.end_timestamp);
            (known.points, known.points_week, known.max_points_week) = (pass.points, pass.points_week, pass.max_points_week);
            known.have_premium = pass.have_premium;
            known.has_to_claim = pass.rewards_list.Any(
                reward => reward.min_points <= pass.points && !reward.is_claimed && (!reward.is_premium || pass.have_premium));
        }
    }

    public void LoadPlayedTime() => playedTime = Prefs.GetFloat(PlayedTimeKey);

    public void UpdatePlayedTime()
    {
        playedTime += PlayedTimeStep;
        Prefs.SetFloat(PlayedTimeKey, playedTime);
    }

    /// <summary>The device's country code, "US" when it names none.</summary>
    public string GetLocale() => Settings.CountryCode;

    /// <summary>The name of the language that the game speaks in a country.</summary>
    public string GetLanguage(string locale) => locale switch
    {
        "ES" or "MX" or "AR" or "CO" or "CL" or "PE" or "VE" or "EC" or "BO" or "PY" => "Spanish",
        "UY" or "CR" or "PA" or "NI" or "DO" or "SV" or "GT" or "HN" or "CU" or "GQ" => "Spanish",
        "IT" => "Italian",
        "RU" => "Russian",
        "FR" => "French",

        // The code that the settings send for Vietnamese comes back with each login; the lobby's start would otherwise
        // turn a player who chose Vietnamese back to English.
        "VI" => "Vietnamese",
        _ => "English",
    };

    public int GetLastNumberFromIDUser() => (int)((long)loginModel.id_user % 10);

    public int GetPenultimateNumberFromIDUser() => (int)((long)loginModel.id_user % 100 / 10);

    public bool IsaGreatWhale() => Settings.GreatWhaleAccountIds.Contains(loginModel.id_user);
}
