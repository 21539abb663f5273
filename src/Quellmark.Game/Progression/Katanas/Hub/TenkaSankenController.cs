namespace Quellmark.Game.Progression;

/// <summary>
/// The katana hub of footer tab 4: the shown katana (the worn one, or Arashi) with its awakening charge and the passives
/// of all three, and the ways to its improve screen, the material summon and the ranking. It fetches the katanas' full
/// data once and keeps it until a passive reset makes it stale.
/// </summary>
public sealed partial class TenkaSankenController : View
{
    public const int FullCharge = 100;
    private const int Greetings = 10;

    /// <summary>The last answer with every katana and its level tables, which the request stores before its event.</summary>
    public GetTenkaSankenModel gtsm => Data.gtsm;

    /// <summary>The next showing opens the ranking, as when a ranked player's preview is closed.</summary>
    public bool _from_preview;

    public bool tutorial;

    private bool _getdata;
    private int _id_tenka_equipped = KatanaTracks.Arashi;
    private TenkaSankenModel _temp_tenka = new();

    public static TenkaSankenController? instance => CanvasLobbyController.instance?.ScreenIfMade<TenkaSankenController>();

    public ImproveTenkaSankenController Improve => _improve_screen;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private int ShownId => Data.GetIDTenkaSankenEquipped() is var id and not 0 ? id : KatanaTracks.Arashi;

    public TenkaSankenModel GetTenkaById(int id) => gtsm.tenka_sanken_list.Find(katana => katana.id == id) ?? new();

    public TenkaSankenModel GetTenkaByIdLogin(int id) => Player.tenka_sanken_login_list.Find(katana => katana.id == id) ?? new();

    public void OpenImproveScreen(int type)
    {
        _improve_screen.SetActive(true);
        _improve_screen.SetData((TenkaSankenImproveType)type, _temp_tenka);
    }

    public GachaTenkaController Gacha => _gacha_screen;

    public RankingTenkaSankenController Ranking => _ranking_tenka;

    public void OpenGachaScreen()
    {
        _main_screen.SetActive(false);
        _improve_screen.SetActive(false);
        _ranking_tenka.SetActive(false);
        _gacha_screen.SetActive(true);
        var header = HeaderRefs.instance;
        header.HeaderGachaTenka.SetActive(true);
        header.Mons.SetActive(false);
        header.HeaderImproveTenka.SetActive(false);
        RefreshMoneyData();
    }

    public void CloseGacha()
    {
        ShowMain();
        var header = HeaderRefs.instance;
        header.HeaderImproveTenka.SetActive(true);
        header.Mons.SetActive(false);
        header.HeaderGachaTenka.SetActive(false);
    }

    public void OpenRanking()
    {
        _main_screen.SetActive(false);
        _gacha_screen.SetActive(false);
        _ranking_tenka.SetActive(true);
    }

    public void CloseRanking() => ShowMain();

    public void OpenInfoGeneral() => PopUpController.instance.Inform(Loc.Text("TS_General_Information"));

    public void OpenInfoDespertar() => PopUpController.instance.Inform(Loc.Text("TS_Awakening_Information"));

    public void OpenDetails() => _main_screen.SetActive(false);

    public void CloseDetails() => _main_screen.SetActive(true);

    public void SetDataFromCallBackEquip()
    {
        _id_tenka_equipped = ShownId;
        _temp_tenka = GetTenkaById(_id_tenka_equipped);
        DrawMain();
    }

    public void SetDataCallback()
    {
        _getdata = true;
        _temp_tenka = GetTenkaById(_id_tenka_equipped);
        DrawMain();
        if (tutorial)
        {
            tutorial = false;
            OnboardingController.instance.PHC.InitTutorialTenkaSanken();
        }
    }

    public void RefreshMoneyData()
    {
        HeaderRefs.instance.HeaderImproveTenka.Figure.Text = Loc.Number(Player.tenka_sanken_improve_coin);
        HeaderRefs.instance.HeaderGachaTenka.Figure.Text = Loc.Number(Player.tenka_sanken_gacha_coin);
    }

    public void RestartData() => _getdata = false;

    /// <summary>The katanas read again: the coins in the header and the shown katana as the server holds them.</summary>
    private void KatanasRead()
    {
        RefreshMoneyData();
        if (_getdata)
        {
            _temp_tenka = GetTenkaById(_id_tenka_equipped);
            DrawMain();
        }
    }

    /// <summary>
    /// The hub's own list was refused: it has nothing of the server's to show, neither a katana to equip nor one to draw,
    /// and gives way to the lobby's home.
    /// </summary>
    public static void LeaveUnlisted()
    {
        if (World.Current.FindAll<TenkaSankenController>().Any(hub => hub.IsShown) && CanvasLobbyController.instance is { } lobby)
        {
            lobby._footer.LeadHome();
        }
    }

    /// <summary>
    /// Draws the hub, hidden, from what the sign-in told of the katanas, as its first showing will: so that the lobby can
    /// have its pictures painted and its three swords drawn once before the player first opens it.
    /// </summary>
    public void FillAhead()
    {
        _id_tenka_equipped = ShownId;
        _temp_tenka = GetTenkaByIdLogin(_id_tenka_equipped);
        DrawMain();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(KatanaRequests.GetTenkaSanken.Success, SetDataCallback, this);
        OpeningReading.Redraws(this, KatanaRequests.ReadKatanasAgain, KatanasRead);
        _sengo_text.Key = $"TenkaSanken_Segon_Text_{Rng.Range(0, Greetings) + 1}";
        FillAhead();
        tutorial = Player.tutorial_funnel_no_lineal_list.Exists(step => step.id == (int)DueTutorial.Katanas);
    }

    protected override void OnShow()
    {
        ShowMain();
        _improve_screen.SetActive(false);
        var header = HeaderRefs.instance;
        header.HeaderGachaTenka.SetActive(false);
        header.Mons.SetActive(false);
        header.HeaderImproveTenka.SetActive(true);
        RefreshMoneyData();
        _showcase.SetActive(true);
        if (_getdata)
        {
            SetDataCallback();

            // The list is kept for the visit, but the coins and the levels, which the other device spends and raises, are read.
            OpeningReading.Read(KatanaRequests.ReadKatanasAgain);
        }
        else
        {
            ServerController.instance.GetTenkaSanken();
        }

        if (_from_preview)
        {
            _from_preview = false;
            OpenRanking();
        }
    }

    protected override void OnHide()
    {
        if (HeaderRefs.instance is { } header)
        {
            header.Mons.SetActive(true);
            header.HeaderImproveTenka.SetActive(false);
            header.HeaderGachaTenka.SetActive(false);
        }

        _ranking_tenka.SetActive(false);
        _showcase.SetActive(false);
    }

    /// <summary>The pages that cover the whole screen leave the turning katanas behind them undrawn.</summary>
    protected override void OnFrame()
    {
        var shown = _improve_screen.Root.ActiveSelf || _gacha_screen.Root.ActiveSelf || _ranking_tenka.Root.ActiveSelf ? 0 : 1;
        if (_showcase.Root.Alpha != shown)
        {
            _showcase.Root.Alpha = shown;
        }
    }

    private void ShowMain()
    {
        _main_screen.SetActive(true);
        _gacha_screen.SetActive(false);
        _ranking_tenka.SetActive(false);
        _glow_full_bar.SetActive(false);
    }

    private void DrawMain()
    {
        _ = Root;
        _id_tenka_equipped = ShownId;
        var icons = Database.instance._SOC._icons;
        var name = KatanaTracks.IconName(Data.GetIDTenkaSankenEquipped() is 1 or 3 ? Data.GetIDTenkaSankenEquipped() : KatanaTracks.Arashi);
        _icon_actual_tenka_sanken.Source = icons.GetTenkaSankenIcons($"Tenka_{name}_Icon_Small");
        _level_sharpening_tenka.Text = Loc.Text("Tenka_Sanken_LV") + _temp_tenka.sharpening_level;
        (_title_actual_tenka_sanken.Text, _description_actual_tenka_sanken.Text) = (_temp_tenka.name, _temp_tenka.description);
        _icon_actual_awakening_tenka.SetData(_temp_tenka);
        var charge = GetTenkaByIdLogin(_id_tenka_equipped).awakening_charged_percentage;
        _bar_charge_tenka.FillAmount = charge / 100;
        _bar_charge_tenka.Caption.Text = $"{(int)charge}%";
        _icon_awakening_bar.Source = icons.GetTenkaSankenIcons("Tenka_Arashi_Awakening_Icon");
        _icon_actual_awakening_tenka_image.Source = icons.GetTenkaSankenIcons($"Tenka_{KatanaTracks.IconName(_temp_tenka.id)}_Awakening_Icon");
        _glow_full_bar.SetActive(charge >= FullCharge);
        DrawPassives();
        _showcase.SetDataTenkas();
    }

    /// <summary>The shown katana's passive stands out; the others are smaller, and a katana not owned shows its lock.</summary>
    private void DrawPassives()
    {
        foreach (var (id, selected, notSelected, background, locked) in _passives)
        {
            var isShown = id == _temp_tenka.id;
            var owns = id == KatanaTracks.Arashi || Data.GetHasTenkaById(id);
            selected.SetActive(owns && isShown);
            background.SetActive(owns && isShown);
            notSelected.SetActive(owns && !isShown);
            locked?.SetActive(!owns);
            selected.SetData(GetTenkaByIdLogin(id));
            notSelected.SetData(GetTenkaByIdLogin(id));
        }
    }
}
