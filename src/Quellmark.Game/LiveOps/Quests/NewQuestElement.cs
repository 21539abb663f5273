namespace Quellmark.Game.LiveOps;

/// <summary>One row of the quests page: a quest, or one of the day's extras.</summary>
public sealed class NewQuestElement(QuestSystemRowModel quest, QuestClaim claim, NewQuestController page) : View
{
    private const int MostCells = 3;

    private static readonly Skin Complete = Skins.Washi with { Trim = Theme.Vermilion };

    private readonly List<ElementRewardVIP> _list_reward = QuestRules.RewardsOf(quest);

    private static DataManager Data => DataManager.instance;

    private Rgba GroupColor => quest.id_quest_system_group_type switch
    {
        QuestGroups.Daily => Rgba.Bytes(183, 255, 144),
        QuestGroups.Weekly => Rgba.Bytes(173, 216, 255),
        QuestGroups.BattlePass => Rgba.Bytes(219, 177, 255),
        _ => Theme.PaleGold,
    };

    public void PressClaim()
    {
        Send(ServerController.instance);
        ServerController.instance.WhenGranted(Granted);
        if (claim != QuestClaim.Quest)
        {
            page.RestartInvoke();
        }
    }

    public void PressGO()
    {
        page.Close();
        QuestKind.Of(quest.id_quest_system_type).Go();
    }

    protected override void OnCreate() => Root.Name = $"{claim}{quest.id}";

    protected override Widget Build()
    {
        var icon = claim == QuestClaim.Quest ? QuestKind.Of(quest.id_quest_system_type).Icon : "kit/daruma";
        return new Row(16,
                new Widget(new Picture(icon).Size(76)).Size(100).Skinned(new FlatSkin(GroupColor, 50, Theme.Ink, 5)),
                new Column(8, new Label(Styles.InkBody.Sized(30).Left).Saying(quest.description).FillWidth(), Progress()).Grow(),
                new Row(8, [.. _list_reward.Take(MostCells).Select(reward => ButtonRewardVIP.Of(reward, 104).Root)]),
                quest.is_finished
                    ? Kit.Button("Quest_Claim", PressClaim).Small(180)
                    : Kit.Button("Quest_Go", PressGO, ButtonLook.Secondary).Small(180))
            .FillWidth().Tall(172).Padded(26, 14).Skinned(quest.is_finished ? Complete : Skins.Washi);
    }

    private Widget Progress()
    {
        if (quest.is_finished)
        {
            return new Label(Styles.InkFigure.Sized(30).Left.In(Theme.GainOnWashi), "Quest_Completed").FillWidth();
        }

        var bar = new Bar(BarLook.Life, 38).FillWidth().Showing(quest.progress_count, quest.min_progress_counter);
        bar.Caption.Text = $"{Data.GetMoneyByK(quest.progress_count)}/{Data.GetMoneyByK(quest.min_progress_counter)}";
        return bar;
    }

    /// <summary>
    /// The rewards show once the server has paid them. An extra whose claim gave up to the connection popup was offered
    /// again, and its retry, once paid, takes it off the page.
    /// </summary>
    private void Granted()
    {
        PermanentCanvasController.instance.SetRewardReclaimElement(_list_reward);
        if (claim != QuestClaim.Quest)
        {
            page.DrawAsHeld();
        }
    }

    /// <summary>The extras are marked at once, since their replies need not redraw the page; every energy window goes with one.</summary>
    private void Send(ServerController server)
    {
        switch (claim)
        {
            case QuestClaim.RaidTickets:
                MarkedExtras.MarkAndSend(MissionRequests.ReclaimDailyRaidTickets, server.ReclaimDailyRaidTickets, None, None, raidTickets: true);
                break;
            case QuestClaim.Subscription:
                MarkedExtras.MarkAndSend(
                    PurchaseRewardRequests.ReclaimSubscription, () => server.ReclaimSubscription(quest.id), id => id == quest.id, None, raidTickets: false);
                break;
            case QuestClaim.Energy:
                MarkedExtras.MarkAndSend(MissionRequests.ReclaimEnergy, () => SendWindow(server), None, _ => true, raidTickets: false);
                break;
            default:
                server.ClaimQuestSystemRewards([quest.id], 0);
                break;
        }
    }

    private static bool None(int id) => false;

    /// <summary>Names this row's own window: it may have shut since the row was drawn.</summary>
    private void SendWindow(ServerController server)
    {
        var isFirst = Data.loginModel.daily_list.daily_reclaim_energy_list[0].id == quest.id;
        server.ReclaimEnergy(isFirst ? 1 : 0, 0, isFirst ? 0 : 1);
    }
}
