/*
 * Draws one row of the battle pass track and passes its claims on to the page. The page makes a
 * cell, adds its Root to the column, and calls SetDataGeneral, then SetDataP2W and SetDataF2P;
 * that order matters because both reward setters read the points and the premium flag that the
 * first one stores. A tap on a claim button goes through Claim to the page, which sends the
 * request. The cell does not change itself on the reply: the page throws its cells away and makes
 * new ones.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>One level of the pass: its free reward, its premium reward, their claims and the bar towards the level.</summary>
public sealed class BattlePassElement(BattlePassController page) : View
{
    private const float ClaimLockSeconds = 0.5f;

    /// <summary>The backgrounds by premium pass and milestone level.</summary>
    private static readonly Dictionary<(bool Premium, bool Milestone), PanelSkin> Backgrounds = new()
    {
        [(true, true)] = Skins.Washi with { Trim = Theme.Gold },
        [(true, false)] = Skins.Washi,
        [(false, true)] = Skins.Indigo with { Trim = Theme.Gold },
        [(false, false)] = Skins.Indigo,
    };

    private readonly ButtonRewardVIP _button_f2p = new(), _button_p2w = new();
    private readonly Label _level_text = new(Styles.Figure.Sized(40));
    private readonly Bar _bar_level = new(BarLook.Gold, 22);
    private Widget _background = null!, _gradient = null!, _limit_bar = null!, _tick_f2p = null!, _tick_p2w = null!;
    private Widget _button_claim_f2p = null!, _button_claim_p2w = null!, _lockpad_pw2 = null!, _background_level = null!;
    private BattlePassRewardsModel _free = new(), _premium = new();
    /// <summary>
    /// What the reward buttons display, kept so that a claim hands the page the same record to show
    /// once the server accepts it.
    /// </summary>
    private ElementRewardVIP _temp_f2p = new(), _temp_p2w = new();
    private bool _havepremium, onceclaim;
    private uint _actualpointsplayer;

    public bool ActualLevel { get; private set; }

    /// <summary>
    /// Call it once on a new cell: it switches the shade, the mark and ActualLevel on but never off
    /// again, so a reused cell would keep the old state.
    /// </summary>
    public void SetDataGeneral(BattlePassRewardsModel reward, bool havepremium, int level, uint actualpointsplayer, uint previousRewardPoints)
    {
        (_havepremium, _actualpointsplayer) = (havepremium, actualpointsplayer);
        Root.Name = $"PassLevel{level}";
        _background.Background = Backgrounds[(havepremium, BattlePassRules.IsMilestone(level))];
        _level_text.Text = $"{level}";
        _background_level.Background = BadgeSkin(level);
        _bar_level.FillAmount = BattlePassRules.CellFill(reward.min_points, actualpointsplayer);
        _bar_level.Look = level == BattlePassRules.TopLevel ? BarLook.Essence : BarLook.Gold;
        // A reached level needs neither shade nor mark, which both start hidden.
        if (actualpointsplayer >= reward.min_points)
        {
            return;
        }

        // Tells the next level from those further ahead. With thresholds 100, 200, 300 and 150
        // points, the cell at 200 has 100 behind it and becomes the actual one, while the cell at
        // 300 has 200 behind it and is only shaded. The first cell is given TopPoints as its
        // previous threshold, so below that total it is never marked as actual.
        if (actualpointsplayer < previousRewardPoints)
        {
            _gradient.SetActive(true);
        }
        else
        {
            _limit_bar.SetActive(true);
            ActualLevel = true;
            _gradient.SetActive(true);
        }
    }

    public void SetDataF2P(BattlePassRewardsModel reward)
    {
        _free = reward;
        _temp_f2p = DataManager.instance.GenerateBattlePassRewards(reward);
        Half(_button_f2p, _tick_f2p, _temp_f2p, reward);
        _button_claim_f2p.SetActive(Reached(reward) && !reward.is_claimed);
    }

    public void SetDataP2W(BattlePassRewardsModel reward)
    {
        _premium = reward;
        _temp_p2w = DataManager.instance.GenerateBattlePassRewards(reward);
        Half(_button_p2w, _tick_p2w, _temp_p2w, reward);
        // Needs the premium track as well as the points; the free side asks only for the points.
        _button_claim_p2w.SetActive(_havepremium && Reached(reward) && !reward.is_claimed);
        _lockpad_pw2.SetActive(!_havepremium);
    }

    public bool GetIsActual() => ActualLevel;

    public void ClaimF2P() => Claim(_free, _temp_f2p);

    public void ClaimP2W() => Claim(_premium, _temp_p2w);

    private bool Reached(BattlePassRewardsModel reward) => _actualpointsplayer >= reward.min_points;

    private void Half(ButtonRewardVIP cell, Widget tick, ElementRewardVIP record, BattlePassRewardsModel reward)
    {
        cell.SetReward(record);
        tick.SetActive(reward.is_claimed);
        // Only a reached and unclaimed reward keeps its normal look. Premium ownership is not
        // weighed here: on an unowned track the padlock and the missing claim button tell the
        // player.
        if (!Reached(reward) || reward.is_claimed)
        {
            cell.UnableElement();
        }
    }

    private void Claim(BattlePassRewardsModel reward, ElementRewardVIP record)
    {
        // One lock serves both rewards of the cell, so a claim of the free one also holds back the
        // premium one for half a second.
        if (onceclaim)
        {
            return;
        }

        page.Claim(reward.id, record);
        onceclaim = true;
        After(ClaimLockSeconds, () => onceclaim = false);
    }

    /// <summary>
    /// The skin follows the badge name that BattlePassRules gives for the level; a name not listed
    /// here gets plain crimson.
    /// </summary>
    private static PanelSkin BadgeSkin(int level) => BattlePassRules.LevelBadge(level) switch
    {
        "pass_level_10" => Skins.Washi,
        "pass_level_20" => Skins.Slate,
        "pass_level_30" => Skins.Indigo,
        "pass_level_40" => Skins.Crimson with { Trim = Theme.PaleGold },
        _ => Skins.Crimson,
    };

    /// <summary>
    /// Builds one reward column and hands back its tick and claim button, both hidden until the
    /// reward setters decide on them.
    /// </summary>
    private static Widget Side(string key, ButtonRewardVIP cell, out Widget tick, out Widget claim, Action onClaim, string name)
    {
        var column = new Column(6,
            Kit.Tag(key),
            new Widget(cell.Root, tick = new Picture("kit/check").Size(60).Float(Anchor.Center).Hidden()),
            claim = Kit.Button("BP_Claim", onClaim, ButtonLook.Buy).Small(170).Named(name).Hidden());
        return column.Grow();
    }

    protected override Widget Build()
    {
        _background_level = new Widget(_level_text).Size(96).Skinned(Skins.Washi);
        var free = Side("BP_Free", _button_f2p, out _tick_f2p, out _button_claim_f2p, ClaimF2P, "ClaimFree");
        var premium = Side("BP_Premium", _button_p2w, out _tick_p2w, out _button_claim_p2w, ClaimP2W, "ClaimPremium");
        _lockpad_pw2 = new Picture("kit/lock").Size(54).Float(Anchor.TopRight, 12, 12);
        premium.AddChild(_lockpad_pw2);
        // The shade of the levels ahead and the mark of the next one are the kit's colours, not pictures of the pass.
        _gradient = new Widget().Fill().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.35f), 18)).Hidden();
        _limit_bar = new Widget().FillWidth().Tall(8).Skinned(new FlatSkin(Theme.Gold)).Float(Anchor.Top).Hidden();
        _background = new Widget(
            new Row(16, new Column(8, _background_level, _bar_level.Wide(110)), free, premium).Padded(20, 14).FillWidth(),
            _gradient,
            _limit_bar).FillWidth().Skinned(Skins.Indigo);
        return _background;
    }
}
