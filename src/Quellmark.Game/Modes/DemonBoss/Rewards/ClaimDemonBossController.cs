namespace Quellmark.Game.Modes;

/// <summary>
/// The reward of a beaten boss as the claim paid it: the boss, its rewards, the player's place in its damage ranking and
/// the minor coins for finding it, the last hit and the place, each only for whoever earned it.
/// </summary>
public sealed class ClaimDemonBossController : View
{
    private const float EnoughShare = 0.1f;

    private readonly DemonBossPlate _plate = new();
    private readonly Row ContentReward = new(12);
    private readonly PlaceMark _position = new(120, Styles.Figure.Sized(52), Styles.InkTitle.Sized(64));
    private readonly Label _discovery_text = new(Styles.InkFigure);
    private readonly Label _clear_text = new(Styles.InkFigure);
    private readonly Label _rank_text = new(Styles.InkFigure);
    private readonly Label _total_text = new(Styles.InkTitle);
    private readonly Label _text_damage_done = new(Styles.InkFigure);
    private readonly Picture _blocked_image = new Picture("kit/lock").Size(48);
    private readonly Picture _image_tenka = new Picture("chests/2").Size(110);
    private Widget _tenka_go = null!;
    private readonly List<ElementRewardVIP> _list_temp = [];
    private DemonBossModel datageneral = new();
    private DemonBossProgressModel demon = new();

    public ClaimDemonBossRewardModel _claim { get; private set; } = new();

    public int _typedemon { get; private set; } = 1;

    private static DataManager Data => DataManager.instance;

    public void SetData(DemonBossModel boss, DemonBossProgressModel progress)
    {
        (datageneral, demon) = (boss, progress);
        _claim = Data.claimDemonBossRewardModel;
        _typedemon = boss.is_great_demon ? 3 : progress.demon_boss_level < 31 ? 1 : 2;
        // The claim's header shows a god demon in the god demon's look, as every other view of the boss does, rather than
        // as the great demon that the claim's three tiers would make of it; its chest is still the great demons'.
        _plate.Show(boss, progress, 0);
        InitButtonsRewards();
        SetRewardsMinors();
        var mine = progress.user_total_damage_done_list.FindLast(row => row.id_user == Data.loginModel.id_user)?.total_damage_done ?? 0;
        var share = progress.enemy_child_vitality > 0 ? mine / progress.enemy_child_vitality : 0;
        _text_damage_done.Text = string.Create(Loc.Numbers, $"{share * 100:0.#}%");
        _text_damage_done.Color = share >= EnoughShare ? Rgba.Bytes(0, 255, 0) : Rgba.Bytes(255, 0, 0);
        _blocked_image.SetActive(share < EnoughShare);

        // A boss of the demon slayer league or a great demon may leave a katana bag, whose odds the chest shows; it stays
        // hidden while the player's katanas sleep, as the server then names no bag.
        _tenka_go.SetActive(_typedemon > 1 && boss.id_product_gacha_tenka_sanken_reward != 0);
        _image_tenka.Source = _typedemon == 3 ? "chests/3" : "chests/2";
    }

    public void OpenAppereance() => PopUpRefs.instance.Open<RatesTenkaController>().SetData(datageneral.product_gacha_tenka_sanken_reward);

    /// <summary>A dropped katana chest opens its own screen; otherwise the rewards fly in. The list is built again either way.</summary>
    public void Close()
    {
        SetActive(false);
        if (!CheckOpenInvocation())
        {
            PermanentCanvasController.instance.SetRewardReclaimElement(_list_temp);
        }

        CanvasLobbyController.instance.ScreenIfMade<NewDemonBossScreen>()?.ResetScreen();
    }

    public bool CheckOpenInvocation()
    {
        if (!demon.has_product_gacha_tenka_sanken_dropped)
        {
            return false;
        }

        PopUpRefs.instance.Open<InvokeGachaTenkaController>().SetDataDemonBoss(_claim.product_gacha_tenka_sanken_loot, _typedemon);
        return true;
    }

    private void InitButtonsRewards()
    {
        _list_temp.Clear();
        var rewards = demon.rewards_list.SelectMany(row => Data.GenerateRewardsDemonBoss(row, true)).Where(reward => reward.MinorDBCoin == 0).ToList();
        _list_temp.AddRange(rewards);
        ContentReward.Refill([.. rewards.Select(reward =>
        {
            var cell = new ButtonRewardVIP(GenericMarker.StandardSize * 0.75f);
            cell.SetReward(reward);
            return cell.Root;
        })]);

        // The coins in the claimed rewards are those that the claim paid, as the total below says.
        _list_temp.Add(new ElementRewardVIP { MinorDBCoin = (ushort)Data.DemonCoinsClaimed });
    }

    private void SetRewardsMinors()
    {
        var position = Data.DBGetPositionRanking(demon);
        _position.Show(position);
        var (discovery, lastHit) = (Data.DBGetRewardMinorDiscover(demon), Data.DBGetRewardMinorLastHit(demon));
        _discovery_text.Text = _claim.is_user_creator ? Loc.Number(discovery) : "-";
        _clear_text.Text = _claim.is_user_last_hit ? Loc.Number(lastHit) : "-";

        // The place's line is what the claim paid beyond finding and the last hit: the place shown is the list's, read
        // before other hunters may have moved it, and the server pays the place it holds when the claim comes.
        var paid = Data.DemonCoinsClaimed;
        _rank_text.Text = Loc.Number(Math.Max(0, paid - DemonBossShares.TotalCoins(0, discovery, _claim.is_user_creator, lastHit, _claim.is_user_last_hit)));
        _total_text.Text = Loc.Number(paid);
    }

    protected override Widget Build() => Kit.Popup(
        "DemonBoss_Claim_Title", Close,
        Kit.Panel(Skins.Indigo, _plate).FillWidth(),
        ContentReward,
        new Row(24, new Column(0, new Label(Styles.InkCaption, "DemonBoss_Claim_Place"), _position),
            new Column(4,
                CoinLine("DemonBoss_Rewards_Discover", _discovery_text),
                CoinLine("DemonBoss_Rewards_LastHit", _clear_text),
                CoinLine("DemonBoss_Claim_Rank", _rank_text),
                Kit.Divider(),
                CoinLine("DemonBoss_Claim_Total", _total_text)).Grow()).FillWidth(),
        new Row(12, new Label(Styles.InkBody, "DemonBoss_Claim_Share").Grow(), _text_damage_done, _blocked_image,
            _tenka_go = new Button(OpenAppereance, _image_tenka).Named("ClaimChestRates").Hidden()).FillWidth(),
        Kit.Button("DemonBoss_Claim_Button", Close, ButtonLook.Gold).Named("ClaimClose")).OnLayer(Layers.Popups);

    private static Widget CoinLine(string key, Label amount) =>
        new Row(8, new Label(Styles.InkBody with { Wraps = false, Align = Align.Start }, key).Grow(), amount, new Picture(CoinIcons.MinorDB).Size(44)).FillWidth();
}
