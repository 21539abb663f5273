/*
 * Fills the lobby's small battle pass block from the pass that QuestRules holds. SetInfo does all
 * the work and runs on each showing, after a successful claim or points purchase, and when blocked
 * elements are checked. It picks one state: hidden without a pass, a waiting reward's mark, the
 * top level's caption, or the level with its progress.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The lobby's block of the pass: the level and the points towards the next, or a mark that a reward waits.</summary>
public sealed class BattlePassInfoLobby : View
{
    private readonly Label _level = new(Styles.SmallFigure), _progress = new(Styles.SmallFigure.In(Theme.Gold));
    private readonly Label _top = new(Styles.Caption, "BP_LobbyTop");
    private Widget TickBPBought = null!, BPInfo = null!, BPClaimReward = null!;

    public void SetInfo()
    {
        if (QuestRules.Pass is not { } pass)
        {
            Root.SetActive(false);
            return;
        }

        Root.SetActive(true);
        TickBPBought.SetActive(pass.have_premium);
        // While the quest footer is blocked only the premium tick is updated; the rest keeps the
        // state it had.
        if (DataManager.instance.CheckisBlocked(CheckBlockType.QuestFooter))
        {
            return;
        }

        if (pass.has_to_claim)
        {
            BPInfo.SetActive(false);
            BPClaimReward.SetActive(true);
            return;
        }

        BPClaimReward.SetActive(false);
        // The quotient is the level and the remainder below is the progress into it: at 100 points
        // a level, 250 points would give level 2 and 50/100.
        var level = pass.points / BattlePassRules.PointsPerLevel;
        if (level >= BattlePassRules.TopLevel)
        {
            // At the top level the caption shows only while premium is not owned; an owner with
            // nothing to claim sees just the tick.
            BPInfo.SetActive(!pass.have_premium);
            Show(top: true);
            return;
        }

        BPInfo.SetActive(true);
        Show(top: false);
        _level.Text = $"{Loc.Text("LevelUP_Stat_1")} {level}";
        _progress.Text = $"{Loc.Number(pass.points % BattlePassRules.PointsPerLevel)}<color=#FFFFFF>/{Loc.Number(BattlePassRules.PointsPerLevel)}";
    }

    private void Show(bool top)
    {
        _level.SetActive(!top);
        _progress.SetActive(!top);
        _top.SetActive(top);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(BattlePassRequests.ClaimBattlePassRewards.Success, SetInfo, this);
        EventManager.StartListening(BattlePassRequests.BuyBattlePassPoints.Success, SetInfo, this);
        EventManager.StartListening(GameEvents.CheckBlockedElement, SetInfo, this);
    }

    protected override void OnShow() => SetInfo();

    protected override Widget Build() =>
        new Widget(
            BPInfo = new Column(0, _level, _progress, _top.Hidden()).Float(Anchor.Bottom, 0, 34),
            BPClaimReward = new Picture("kit/dot").Size(42).Float(Anchor.TopRight, -8, -8).Named("PassClaimMark").Hidden(),
            TickBPBought = new Picture("kit/check").Size(40).Float(Anchor.TopLeft, 4, 4).Hidden())
        .Fill();
}
