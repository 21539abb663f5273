namespace Quellmark.Game.Modes;

/// <summary>
/// The window of a demon boss that lives above every scene: it announces a boss that a run uncovered, and after a fight
/// shows what is left of the boss and what the player took from it, with the way to fight again.
/// </summary>
public sealed partial class DemonBossAppearedController : View
{
    public const string AppearLiteKey = "AppearLite";
    private const int EnergyCap = 10;
    private const float HundredPercent = 100;

    public StateAppearDemonBoss _state { get; private set; } = StateAppearDemonBoss.Appear;

    /// <summary>The damage of the last fight as shown, and the damage that an automatic fight repeats.</summary>
    public long yourdamage { get; private set; }

    public bool is_in_demon_slayer_player { get; private set; }

    /// <summary>The next fill comes from an automatic fight's result.</summary>
    public bool FromAuto { get; private set; }

    /// <summary>The boss's escape has been handled; only Continue clears it.</summary>
    public bool OnceTime { get; private set; }

    public bool losttime { get; private set; }

    private DemonBossProgressModel _demontofight = new();
    private DemonBossModel _datageneral = new();
    private bool OnceReplay, OnceAuto, _listening;

    /// <summary>The announced boss is not yet known to the player: a dark shape of level "?".</summary>
    private bool _concealed;

    private static DataManager Data => DataManager.instance;

    private static bool IsResult(StateAppearDemonBoss state) => state <= StateAppearDemonBoss.FinishLose;

    /// <summary>Announces the boss that the holder keeps, at full life; a new ordinary boss may use the small banner.</summary>
    public void SetAppear(bool boolean, bool FromLobby)
    {
        var (boss, row) = Held();
        var lite = Prefs.GetInt(AppearLiteKey, 0) == 1 && !boss.is_great_demon;

        // An announcement stands over the rewards of the run that uncovered the boss; a result, under the popups it opens.
        Root.Layer = Layers.Announcements;
        Predata();
        if (lite)
        {
            _state = StateAppearDemonBoss.AppearLite;
            SlideLiteIn(known: boolean);
            return;
        }

        _state = StateAppearDemonBoss.Appear;
        SetDataGeneralDemon(row, boss);
        _appear_number_tickets.Text = EnergyText;
        _concealed = !boss.is_great_demon && !boolean;
        if (_concealed)
        {
            _plate.Conceal(nameless: true);
        }
    }

    public void SetDataFinishScreen() => FillResult(StateAppearDemonBoss.Finish);

    public void SetDataFinishWinScreen() => FillResult(StateAppearDemonBoss.FinishVictory);

    public void SetDataFinishLoseScreen()
    {
        FillResult(StateAppearDemonBoss.FinishLose);
        _damage_lose.Text = Loc.Number(yourdamage);
    }

    private static string EnergyText => $"{Data.loginModel.db_energy}/{EnergyCap}";

    private static (DemonBossModel Boss, DemonBossProgressModel Row) Held() =>
        (Data._demonboss_datageneral ?? new(), Data._demonboss_tofight ?? new());

    private void FillResult(StateAppearDemonBoss state)
    {
        _concealed = false;
        Root.Layer = Layers.FullScreens;
        is_in_demon_slayer_player = Data.GetIsInDemonSlayer();
        Predata();
        var (boss, row) = Held();

        // The server's reckoning of the fight decides the mode: a boss that others wore down falls to the blow that the
        // fight's own reckoning left it alive after, and the screen names the fall as the server holds it.
        _state = Counted(row) is { enemy_life_percentage: <= 0 } ? StateAppearDemonBoss.FinishVictory : state;
        SetDataGeneralDemon(row, boss);
    }

    /// <summary>The fight's boss as the last fight reply holds it; none when no reply of this fight has come.</summary>
    private static DemonBossProgressModel? Counted(DemonBossProgressModel row) => DemonBossCountedFight.Row(Data.DemonBossCounted, row);

    private void Predata() => _plate.Show(Held().Boss, Held().Row, HundredPercent);

    private void SetDataGeneralDemon(DemonBossProgressModel progress, DemonBossModel boss)
    {
        (_demontofight, _datageneral) = (progress, boss);
        var percentage = _state == StateAppearDemonBoss.Appear ? HundredPercent : FoughtBossLife();
        if (FromAuto)
        {
            percentage = progress.enemy_life_percentage;
        }
        else
        {
            yourdamage = (long)(progress.enemy_child_vitality * (progress.enemy_life_percentage - percentage) / 100);
        }

        // A result shows the boss's life and the damage that the server counted, which its reply names: the fight's own
        // reckoning knows nothing of what others took meanwhile, and an automatic fight repeats only what counted.
        if (IsResult(_state) && Counted(progress) is { } counted)
        {
            (percentage, yourdamage) = (counted.enemy_life_percentage, Data.DemonBossCounted.damage_done);

            // The fight's bar, dimmed behind the result, names the same figure as the plate.
            CombatGameController.instance?._UICController?.SettleLifeEnemy(DemonBossPlate.LifeLeft(progress, percentage));
        }

        _plate.Show(boss, progress, percentage);
        progress.enemy_life_percentage = percentage;
        Data.percentage_demon_boss = percentage;
        ShowDamage();
        SetNumberEnergy();
        FromAuto = false;
        if (is_in_demon_slayer_player && IsResult(_state))
        {
            _points.Fill(Data.DemonBossCounted);
        }
    }

    /// <summary>What is left of the boss in the fight scene, in percent; 0 once it is gone.</summary>
    private static float FoughtBossLife() => CombatGameController.instance?._currentEnemy is { } boss
        ? DemonBossReport.BossHp(boss.Stats._CRRHP, boss.Stats.getVTGameplay())
        : 0;

    private static FinishDemonBossPostModel Report() =>
        CombatGameController.instance?._DBCC?._finishdemonboss ?? new();

    private void ShowDamage()
    {
        var damage = Loc.Number(yourdamage);
        _number_damage.Text = _damage_win.Text = damage;
        _warning_autoplay.Text = is_in_demon_slayer_player
            ? $"{Loc.Text("DB_Warning_Auto_DS_1")} {damage} {Loc.Text("DB_Warning_Auto_DS_2")}"
            : $"{Loc.Text("DB_Warning_Auto")} {damage}";
    }

    private void SetNumberEnergy() => _text_number_energy.Text = EnergyText;
}
