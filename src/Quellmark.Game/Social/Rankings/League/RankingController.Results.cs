/*
 * Walks the player through a closed week in steps laid over the hub. OnShow calls StartResults
 * when IsFinished is set; it fills the standings and settles TypeFinished, and NextStepFinished
 * then replaces the standings with the panel for that outcome. Each panel's button leaves through
 * LeaveSteps, which also closes the hub. ActualDivision is shared with the league tab, so here it
 * holds the division that the current step's banner shows.
 */
namespace Quellmark.Game.Social;

/// <summary>The closed week's results: the final standings, then one panel, kept, promoted or relegated.</summary>
public sealed partial class RankingController
{
    /// <summary>
    /// FinishedRowHeight turns a place into a scroll distance, so it has to match the height at
    /// which a standings row is laid out. PromotedCellsDelay is the wait handed to After, and
    /// NominalClaim the amount that ClosePromoted hands over for each reward.
    /// </summary>
    private const float FinishedRowHeight = 133, PromotedCellsDelay = 0.4f, NominalClaim = 10;

    private readonly Column ContentPopUpFinished = new(0);
    private readonly DivisionBanner BannerDivision = new(OnlyShow: true);
    /// <summary>
    /// Each panel holds its own banner's root. Both ResultPanel and NextStepFinished index by
    /// outcome, so a new outcome without an entry here would throw.
    /// </summary>
    private readonly Dictionary<TypeFinishedRanking, DivisionBanner> _panelBanners = new()
    {
        [TypeFinishedRanking.Keeped] = new(OnlyShow: true),
        [TypeFinishedRanking.Promoted] = new(OnlyShow: true),
        [TypeFinishedRanking.Relegated] = new(OnlyShow: true),
    };

    private readonly List<ButtonRewardVIP> ListbuttonsPromoted = [];
    private Widget PopupsRanking = null!, FinishedList = null!, Keeped = null!, Promoted = null!, Relegated = null!;
    private Row ListPromoted = null!;
    private ScrollView _finishedScroll = null!;

    /// <summary>
    /// The starting value is only a placeholder: StartResults overwrites it before any step reads
    /// it.
    /// </summary>
    public TypeFinishedRanking TypeFinished { get; private set; } = TypeFinishedRanking.Promoted;

    /// <summary>
    /// Once true, NextStepFinished returns at once, so a second press can't swap panels or queue
    /// the reward cells again.
    /// </summary>
    public bool NextFinishedOnce { get; private set; }

    public void NextStepFinished()
    {
        if (NextFinishedOnce)
        {
            return;
        }

        FinishedList.SetActive(false);
        Relegated.SetActive(false);
        Keeped.SetActive(false);
        NextFinishedOnce = true;
        // A kept player stays in the division StartResults has already put in ActualDivision.
        // Otherwise the panel must show the division the login now gives, so it is looked up again
        // before the banner is filled.
        if (TypeFinished != TypeFinishedRanking.Keeped)
        {
            ShowInActual(Player.division_type_list.Find(row => row.id == Player.id_division_type));
        }

        var panel = TypeFinished switch
        {
            TypeFinishedRanking.Keeped => Keeped,
            TypeFinishedRanking.Promoted => Promoted,
            _ => Relegated,
        };
        panel.SetActive(true);
        _panelBanners[TypeFinished].FillDivision(ActualDivision);
        // Only the promoted panel has a reward row, and its cells are added 0.4 after the panel
        // appears.
        if (TypeFinished == TypeFinishedRanking.Promoted)
        {
            After(PromotedCellsDelay, ListButtonsPromoted);
        }
    }

    public void CloseStepFinished()
    {
        // The steps are closed first, then the tutorial check runs while the flag is still up; the
        // flag is lowered last.
        LeaveSteps();
        if (Player.has_user_need_to_see_division_results)
        {
            if (!OnboardingController.instance.inTutorial)
            {
                Scenes.Find<SplashScreen>()?.CheckStateTutorial();
            }

            Player.has_user_need_to_see_division_results = false;
        }
    }

    /// <summary>
    /// Makes one SetRewardCoins call for each kind of reward paid, with NominalClaim as its amount
    /// and not the sum in the reply. With 250 mons, no magatamas and no coins, the single call
    /// carries Mons = 10.
    /// </summary>
    public void ClosePromoted()
    {
        CloseStepFinished();
        var paid = (Data.gdivresultsm ?? new()).user_division_rewards_saya;
        if (paid.saya_coin_looted.Count > 0)
        {
            Data.SetRewardCoins(new ElementRewardVIP { SayaCoinID = 1, SayaCoinQuantity = (uint)NominalClaim });
        }

        if (paid.reward_mons > 0)
        {
            Data.SetRewardCoins(new ElementRewardVIP { Mons = (int)NominalClaim });
        }

        if (paid.reward_magatamas > 0)
        {
            Data.SetRewardCoins(new ElementRewardVIP { Magatamas = (int)NominalClaim });
        }
    }

    /// <summary>
    /// The chest list and the chest type are set before the scene is asked for, so that both are in
    /// place when it loads.
    /// </summary>
    public void InitRewardStepFinished()
    {
        LeaveSteps();
        Database.instance.LoadDivisionChest((Data.gdivresultsm ?? new()).user_division_rewards_saya.id_equipment_chest_list);
        Data._chest_type = ChestTypeReclaim.ReclaimDivision;
        PermanentCanvasController.instance.LoadDemoStoreScene();
    }

    /// <summary>
    /// Empties the row first, so a repeated call doesn't double the cells. Mons come first, then
    /// magatamas, then coins, and amounts of zero get no cell: 300 mons, 0 magatamas and coins of 2
    /// and 0 give two cells.
    /// </summary>
    public void ListButtonsPromoted()
    {
        Deleteicons();
        var paid = (Data.gdivresultsm ?? new()).user_division_rewards_saya;
        List<ElementRewardVIP> rewards = [];
        if (paid.reward_mons > 0)
        {
            rewards.Add(new ElementRewardVIP { Mons = (int)paid.reward_mons });
        }

        if (paid.reward_magatamas > 0)
        {
            rewards.Add(new ElementRewardVIP { Magatamas = (int)paid.reward_magatamas });
        }

        rewards.AddRange(paid.saya_coin_looted.Where(coin => coin.saya_coin_type_reward_quantity != 0)
            .Select(coin => new ElementRewardVIP { SayaCoinQuantity = coin.saya_coin_type_reward_quantity, SayaCoinID = coin.id_saya_coin_type_reward }));
        foreach (var reward in rewards)
        {
            var cell = new ButtonRewardVIP();
            ListPromoted.AddChild(cell.Root);
            cell.SetReward(reward);
            ListbuttonsPromoted.Add(cell);
        }
    }

    /// <summary>
    /// The row's widgets and the list of cells go together, so the list never holds a cell whose
    /// widget is gone.
    /// </summary>
    public void Deleteicons()
    {
        ListPromoted.DestroyChildren();
        ListbuttonsPromoted.Clear();
    }

    private void StartResults()
    {
        ShowInActual(_RCS.GetDivisionFinished());
        // Must run before SamuraiList is read below, as it fills the list with the closed week's
        // standings.
        _RCS.FillSamuraiRankingFinished();
        RankingControllerGO.SetActive(false);
        PopupsRanking.SetActive(true);
        FinishedList.SetActive(true);
        ContentPopUpFinished.DestroyChildren();
        foreach (var entry in _RCS.SamuraiList)
        {
            var row = new ButtonRanking();
            ContentPopUpFinished.AddChild(row.Root);
            row.FillSamurai(entry);
        }

        // Brings the player's row a quarter of the screen down, never above the top: place 10
        // gives 1330 - 480 = 850, while place 3 gives 399 - 480, which becomes 0.
        _finishedScroll.GlideTo(Math.Max(0, (_RCS.GetisMyPositionPlayerFinished() * FinishedRowHeight) - ScreenQuarter));
        BannerDivision.FillDivision(ActualDivision);
        TypeFinished = _RCS.TypeFinish;
        var standings = (Data.gdivresultsm ?? new()).backup_division_ranking;
        // With neither players nor bots in the standings there is nothing to list, so the
        // outcome's panel comes at once. TypeFinished must be set by then, since it chooses the
        // panel.
        if (standings.ranking_user_list.Count + standings.ranking_bot_user_list.Count == 0)
        {
            NextStepFinished();
        }
    }

    private void ShowInActual(DivisionTypeModel? row)
    {
        // A division missing from the login's list becomes an empty model, so the banner still has
        // something to fill from.
        row ??= new DivisionTypeModel();
        ActualDivision = new Division
        {
            ID = row.id,
            NameDivision = row.name,
            isYourDivision = true,
            MagatamaLevel = Data.GetVipModel(row).level,
        };
    }

    private void LeaveSteps()
    {
        PopupsRanking.SetActive(false);
        // Cleared before Close, so that the next opening shows the ordinary tabs and not the
        // results again.
        IsFinished = false;
        Close();
        Keeped.SetActive(false);
        Relegated.SetActive(false);
        Promoted.SetActive(false);
        // From here GetDivision goes by the player's own id_division_type and no longer by the
        // tutorial's division.
        Player.is_in_tutorial_division = false;
    }

    /// <summary>
    /// The scrim is the first child and the sheets follow it. Everything but the standings starts
    /// hidden inside a hidden whole, and the promoted panel alone has two ways out: claiming, or
    /// opening the chest.
    /// </summary>
    private Widget Results() =>
        PopupsRanking = new Widget(
            new Widget().Fill().Skinned(Skins.Scrim),
            FinishedList = ResultSheet("R_Samurai_Results_Title", "FinishedStandings",
                BannerDivision.Root,
                _finishedScroll = new ScrollView(ContentPopUpFinished.FillWidth().Padded(8, 8)).FillWidth().Tall(1000),
                Kit.Button("R_Samurai_Results_Next", NextStepFinished).Named("NextStepFinished")),
            Keeped = ResultPanel(TypeFinishedRanking.Keeped, "R_Samurai_Kept", "R_Samurai_KeptText",
                Kit.Button("R_Samurai_Continue", CloseStepFinished).Named("CloseStepFinished")),
            Promoted = ResultPanel(TypeFinishedRanking.Promoted, "R_Samurai_Promoted", "R_Samurai_PromotedText",
                ListPromoted = new Row(16).Tall(GenericMarker.StandardSize),
                new Row(24,
                    Kit.Button("R_Samurai_Claim", ClosePromoted, ButtonLook.Secondary).Named("ClosePromoted"),
                    Kit.Button("R_Samurai_OpenChest", InitRewardStepFinished).Named("OpenDivisionChest"))),
            Relegated = ResultPanel(TypeFinishedRanking.Relegated, "R_Samurai_Relegated", "R_Samurai_RelegatedText",
                Kit.Button("R_Samurai_Continue", CloseStepFinished).Named("CloseRelegated")))
        .Fill().Blocking().Named("LeagueResults").Hidden();

    private Widget ResultPanel(TypeFinishedRanking result, string title, string text, params Widget[] below) =>
        ResultSheet(title, $"Result{result}", [_panelBanners[result].Root, new Label(Styles.InkBody, text).FillWidth(), .. below]).Hidden();

    /// <summary>
    /// A step of the results on a sheet with the popups' ribbon and fittings. Only its own button ends it, so it is no popup
    /// with a close: a panel stretched to the screen's edges, with its title on the washi, looked like no other sheet.
    /// </summary>
    private static Column ResultSheet(string title, string name, params ReadOnlySpan<Widget> content)
    {
        var sheet = new Column(28, content).Wide(PopupFrame.StandardWidth).Padded(new Edges(56, 104, 56, 64)).Skinned(Skins.Popup).Blocking();
        // The ribbon floats at the top, raised by 50, so it straddles the sheet's edge and takes
        // no place among the column's stacked content.
        sheet.AddChild(new Widget(new Label(Styles.Title.Sized(54), title)).Size(600, 92).Padded(24, 0).Skinned(Skins.Ribbon).Float(Anchor.Top, y: -50));
        return sheet.Named(name);
    }
}
