/*
 * Draws one weekly quest and sends its claim. SetData leads to Fill, which shows one of three
 * states: progress, claim button or done. A claim passes its rewards to the popup, which shows
 * them when the server's success arrives, then sends the request for the quest's type. OnceClaim
 * locks the row meanwhile, until the popup calls ClaimEnded or replaces its rows.
 */
namespace Quellmark.Game.Modes;

/// <summary>One weekly raid quest: its title, the one reward shown, the experience, and its progress, claim or tick.</summary>
public sealed class ButtonQuestRaid(QuestRaidBossController popup) : View
{
    /// <summary>A quest to claim stands out in jade, the colour of what is there to take.</summary>
    private static readonly PanelSkin Claimable = new(Rgba.Hex("#e2f3dc"), Rgba.Hex("#a9d6b0"), Theme.Jade)
    {
        Pattern = Brush.Fibres,
        PatternColor = Theme.Jade.WithAlpha(0.2f),
    };

    private readonly Label _titlequest = new Label(Styles.InkBody.Left) { Literal = true }.FillWidth();
    private readonly Amount _experiencePlayer = new("kit/star", Styles.InkFigure);
    private readonly ButtonRewardVIP RewardPlayer = new(96);
    private readonly Label _numberbar = new(Styles.Caption.Sized(26));
    private readonly Bar _barprogress = new(BarLook.Experience, 40);
    /// <summary>
    /// Build assigns these, so they are null until Root is first read.
    /// </summary>
    private Widget _background = null!, _tick = null!, BarGO = null!, CompleteGO = null!;
    private TextButton ClaimGO = null!;
    private WeeklyQuest _quest = new WeeklyQuestModel();

    public bool isguildquest { get; private set; }

    /// <summary>
    /// True from a sent claim until ClaimEnded; Fill leaves it as it is.
    /// </summary>
    public bool OnceClaim { get; private set; }

    public WeeklyQuest Quest => _quest;

    public void SetData(WeeklyQuestModel quest) => Fill(quest, clan: false);

    public void SetData(WeeklyClanQuestModel quest) => Fill(quest, clan: true);

    public void Claim()
    {
        if (OnceClaim)
        {
            return;
        }

        // The ended week's quests are gone from the server: the popup shows the running week's instead.
        if (popup.HasWeekEnded)
        {
            // This clears the popup's rows, this one included, so nothing may be claimed from it
            // afterwards.
            popup.ReadWeekAgain();
            return;
        }

        OnceClaim = true;
        // Handed over before the request goes out, so that the popup's success listener finds the
        // rewards waiting. The omamoris are capped by what the player holds at the press.
        popup.SetTimeClaim(RaidQuestOrder.Claimed(_quest, DataManager.instance.loginModel.raid_boss_omamori));
        if (isguildquest)
        {
            ServerController.instance.ClaimWeeklyClanQuest((int)_quest.id);
        }
        else
        {
            ServerController.instance.ClaimWeeklyQuest((int)_quest.id);
        }
    }

    /// <summary>The claim went unpaid: the row may be claimed again.</summary>
    public void ClaimEnded() => OnceClaim = false;

    private void Fill(WeeklyQuest quest, bool clan)
    {
        // Reading Root makes sure Build has run before the widgets below are touched.
        _ = Root;
        (_quest, isguildquest) = (quest, clan);
        _titlequest.Text = quest.name;
        // One reward is drawn even if several are paid: with 500 mons and 20 magatamas the row
        // shows the mons, while the claim lists both.
        RewardPlayer.SetReward(RaidQuestOrder.Shown(quest));
        _experiencePlayer.Figure.Text = Loc.Number(quest.reward_experience);
        // All state parts go off first, so a row filled again keeps nothing of its former state.
        foreach (var part in new Widget[] { _tick, BarGO, ClaimGO, CompleteGO })
        {
            part.SetActive(false);
        }

        _background.Background = Skins.Washi;
        // Tested before is_finished alone, or a quest already claimed would offer its button
        // again.
        if (quest is { is_finished: true, is_reclaimed: true })
        {
            _tick.SetActive(true);
            RewardPlayer.UnableElement();
            CompleteGO.SetActive(true);
        }
        else if (quest.is_finished)
        {
            _background.Background = Claimable;
            ClaimGO.SetActive(true);
        }
        else
        {
            BarGO.SetActive(true);
            _numberbar.Text = Loc.OutOf(quest.progress_count, quest.min_progress_counter);
            // Progress of 3 out of 12 fills 0.25; 15 out of 12 is held at 1.
            _barprogress.FillAmount = RaidQuestOrder.Fill(quest);
        }

        // The prefix keeps a guild quest and an own quest with the same id apart by name.
        Root.Name = $"{(clan ? "GuildQuest" : "Quest")}{quest.id}";
    }

    protected override Widget Build()
    {
        ClaimGO = Kit.Button("RaidQuest_Claim", Claim, ButtonLook.Buy).Small(220).Named("RaidQuestClaim");
        return _background = Kit.ListRow(
            new Widget(RewardPlayer.Root, _tick = new Picture("kit/check").Size(64).Float(Anchor.BottomRight, -4, 4)).Size(110),
            new Column(8,
                _titlequest,
                BarGO = new Widget(_barprogress.FillWidth(), _numberbar).FillWidth(),
                CompleteGO = new Label(Styles.InkCaption.Left, "RaidQuest_Done").FillWidth(),
                _experiencePlayer).Grow(),
            ClaimGO);
    }
}
