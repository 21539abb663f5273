using System.Globalization;

namespace Quellmark.Game.Modes;

/// <summary>
/// The dojo's earlier screen: five rival rows, the player and the chosen rival dressed side by side, the day's tries with a
/// paid reset, a rest between fights with a paid skip, a refresh of the rivals, and FIGHT.
/// </summary>
public sealed partial class DojoPVPScreen : View
{
    private const int Rows = 5;
    private const float ShowPlayerAfter = 0.3f, RefreshSettles = 2;
    private const float ChosenScale = 1.2f, ChosenGrows = 0.1f;

    public List<PlayerDojo> ListPlayer = [];
    public bool FirstTime, OnceUpdate, GetData, Actualizing, GetTime;
    public int ActualPosSelected;
    public double ActualRankingPosition = 5;
    public int ActualTries = 2, MaxTries;
    public double TimeCDFight;
    public DateTime TimeReference;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private GetDojoListModel List => Data.gdlm ??= new();

    private PlayerDojo? Chosen => FirstTime ? ListPlayer.ElementAtOrDefault(ActualPosSelected) : null;

    public bool GetCanFight() => OlderDojoRules.CanFight(Chosen, ActualTries, TimeCDFight);

    public OlderFightLook FightLook => OlderDojoRules.LookOf(GetCanFight(), TimeCDFight);

    public void PressButton(int position)
    {
        ActualPosSelected = position;
        if (!FirstTime)
        {
            FirstTime = true;
            Array.ForEach([_rival_model, _versus, _rival_panel, _fight_button, _rival_position], part => part.SetActive(true));
        }

        EquipPlayerRival(ListPlayer[position]);
        for (var row = 0; row < Rows; row++)
        {
            _rows[row].Root.KillTweens();
            _rows[row].Root.Scale = 1;
        }

        _rows[position].Root.ScaleTo(ChosenScale, ChosenGrows);
        CheckButtonFIGHT();
    }

    public void FIGHT()
    {
        if (GetCanFight())
        {
            var rival = ListPlayer[ActualPosSelected];
            (Data.VIPBot, Data._dojo_fight_datamanager) = (rival.VIP, false);
            ServerController.instance.StartDojoFight(rival.ID, rival.isBot, 0);
        }
        else if (TimeCDFight > 0)
        {
            OpenRefreshCD();
        }
    }

    public void UpdateListPlayers()
    {
        if (OnceUpdate)
        {
            return;
        }

        (GetTime, OnceUpdate) = (false, true);
        ServerController.instance.GetDojoList(1, 0, 0, 0);
        Wait();
    }

    public void OpenTries()
    {
        var price = (long)Data.GetResetDojoFightPrice();
        _tries_price.Costing(price, Player.magatamas >= price);
        _tries_popup.Open();
    }

    public void UpdateTries()
    {
        var price = OlderDojoRules.PriceRow(List.buy_dojo_price_list, List.resets_fight_count).price_resets_fight;
        if (Player.magatamas >= price)
        {
            GetTime = false;
            ServerController.instance.GetDojoList(0, 1, 0, 0);
            CloseTries();
        }
        else
        {
            WarnMagatamas();
        }
    }

    public void CloseTries() => _tries_popup.Close();

    public void OpenRefreshCD()
    {
        var price = OlderDojoRules.PriceRow(List.buy_dojo_price_list, List.resets_cooldown_count).price_resets_cooldown_fight;
        _skip_price.Costing(price, Player.magatamas >= price);
        _skip_popup.Open();
    }

    public void UpdateRefreshCD()
    {
        var price = OlderDojoRules.PriceRow(List.buy_dojo_price_list, List.resets_cooldown_count).price_resets_cooldown_fight;
        if (Player.magatamas < price)
        {
            WarnMagatamas();
            return;
        }

        ServerController.instance.GetDojoList(0, 0, 1, 0);
        CloseRefreshCD();
        TimeCDFight = 0;
        CheckButtonFIGHT();
        Wait();
    }

    public void CloseRefreshCD() => _skip_popup.Close();

    /// <summary>Shows the list again once one has been shown.</summary>
    public void InitPVPScreen()
    {
        if (GetData)
        {
            InitializeStats();
        }
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.FinishGetDojoWS, InitializeStats, this);
        EventManager.StartListening(GameEvents.StartFightWS, FightListener, this);
        EventManager.StartListening(DojoRequests.ReclaimWeeklyDojoReward.Success, ListenerReclaim, this);
        EventManager.StartListening(DojoRequests.GetDojoList.Failure, ListUnanswered, this);
        EventManager.StartListening(GameEvents.ChangeDay, ReadTheNewDay, this);
    }

    /// <summary>
    /// The day's turn renews the day's tries and skips: left open across it, the screen reads the dojo again, where it went
    /// on showing yesterday's tries and offered to buy back tries that the server had already renewed, which it refused.
    /// </summary>
    private void ReadTheNewDay()
    {
        if (!IsShown)
        {
            return;
        }

        CloseTries();
        CloseRefreshCD();
        GetTime = false;
        _waiting.SetActive(true);
        ServerController.instance.GetDojoList(0, 0, 0, 0);
    }

    /// <summary>
    /// A list that ended without its answer, refused or given up, leaves the refresh alive and shows the list as it was;
    /// a lost try, whose retry may still answer, is waited for.
    /// </summary>
    private void ListUnanswered()
    {
        if (ServerController.instance.IsPending(DojoRequests.GetDojoList))
        {
            return;
        }

        OnceUpdate = false;
        InitPVPScreen();
    }

    protected override void OnShow()
    {
        CanvasLobbyController.instance.BonusActivated = false;
        MaxTries = OlderDojoRules.MaxTries(Data.GetValueVIP(OlderDojoRules.TriesPerk));
        Array.ForEach([_tries_box, _ranking_box, _player_panel, _player_model, _rival_panel, _rival_model, _versus, _fight_button], part => part.SetActive(false));
        _rows.ForEach(row => row.Root.SetActive(false));
        After(ShowPlayerAfter, () => Array.ForEach([_player_panel, _player_model], part => part.SetActive(true)));
        FillPlayer();
        _waiting.SetActive(true);
        ServerController.instance.GetDojoList(0, 0, 0, 0);
    }

    protected override void OnStep()
    {
        if (!Actualizing)
        {
            _reset_time.Text = TimeSpan.FromSeconds(Data.getSecondsLeft()).ToString("c", CultureInfo.InvariantCulture);
        }

        if (TimeCDFight > 0)
        {
            var left = TimeReference - DataManager.UtcNow;
            TimeCDFight = left.TotalSeconds;
            _cooldown_time.Text = Data.ReturnTimeinStringMinutes(left);
            if (TimeCDFight <= 0)
            {
                CheckButtonFIGHT();
            }
        }
    }

    private void InitializeStats()
    {
        if (!IsShown)
        {
            return;
        }

        CanvasLobbyController.instance.FillLobbyText();
        if (!GetTime)
        {
            TimeReference = DataManager.UtcNow.AddSeconds(List.cooldown_fight_remaining_seconds);
            TimeCDFight = (TimeReference - DataManager.UtcNow).TotalSeconds;
            GetTime = true;
        }

        Array.ForEach([_rival_panel, _rival_model, _versus, _fight_button, _waiting, _rival_position], part => part.SetActive(false));
        Array.ForEach([_tries_box, _ranking_box, _player_panel, _player_model], part => part.SetActive(true));
        GetData = true;
        InitStatsPlayers();
        _player_position.Text = ActualRankingPosition == 0 ? "NR" : Loc.Number(ActualRankingPosition);
        FillAllButtons();
        FirstTime = false;
        _tries_text.Text = $"{Loc.Text("Dojo_Tries")} : {ActualTries}/{MaxTries}";
        _buy_tries.SetActive(ActualTries != MaxTries);
        CheckButtonFIGHT();
        After(RefreshSettles, () => OnceUpdate = false);
    }

    private void InitStatsPlayers()
    {
        ActualRankingPosition = List.dojo_ranking_pos;
        ActualTries = MaxTries - List.fights_count;
        ListPlayer = Data.InitStatsPlayersDojo();
    }

    /// <summary>The fight has been opened on the server: the rival goes to the arena.</summary>
    private void FightListener()
    {
        if (!IsShown || !FirstTime)
        {
            return;
        }

        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        Data.RankingPosPVP = List.dojo_ranking_pos;

        // The result's Retry fights this rival again from the data's list and place, as a duel of the newer screen leaves
        // them: left as they were, it named the rival of an earlier duel, whom the player may have beaten since.
        Data.ListPlayer = ListPlayer;
        Data.SetPositionDojoFight(ActualPosSelected);
        Data._last_position_fought = ActualPosSelected;
        Data.HandOver(ListPlayer[ActualPosSelected], asPlayer: false);
        CanvasLobbyController.instance.OpenArena();
    }

    /// <summary>The week's reward, as the reply reckons it.</summary>
    private void ListenerReclaim()
    {
        if (!IsShown || Data.rwdrm is not { } claim)
        {
            return;
        }

        List<ElementRewardVIP> rewards = [new() { MinorPVPCoin = claim.RewardMinor }, new() { MajorPVPCoin = claim.RewardMajor }, new() { Magatamas = claim.RewardMagatamas }];
        PermanentCanvasController.instance.SetRewardReclaimElement([.. rewards.Where(reward => reward.MinorPVPCoin > 0 || reward.MajorPVPCoin > 0 || reward.Magatamas > 0)]);
        CanvasLobbyController.instance.FillLobbyText();
    }

    public void CheckButtonFIGHT()
    {
        _cooldown_box.SetActive(TimeCDFight > 0);
        var look = FightLook;
        _fight_button.Look = look == OlderFightLook.Ready ? ButtonLook.Primary : look == OlderFightLook.Resting ? ButtonLook.Secondary : ButtonLook.Grey;
        _fight_button.Caption.SetActive(look != OlderFightLook.Resting);
        _cooldown_label.SetActive(look == OlderFightLook.Resting);
    }

    /// <summary>
    /// The rows go while their list is read again, and the chosen rival and FIGHT with them: a new set of rivals deals the
    /// chosen one away on the server as soon as it is asked for, and his duel's start would be refused.
    /// </summary>
    private void Wait()
    {
        _rows.ForEach(row => row.Root.SetActive(false));
        Array.ForEach([_rival_panel, _rival_model, _versus, _fight_button, _rival_position], part => part.SetActive(false));
        FirstTime = false;
        _waiting.SetActive(true);
    }

    private static void WarnMagatamas() => PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, 0);
}
