using Quellmark.Server;

namespace Quellmark.Game.Tests.Modes;

/// <summary>When the demon boss that a run uncovered is announced.</summary>
public sealed class DemonBossAppearTests
{
    /// <summary>A tutorial's pointer must stay in sight: the boss waits in the list while one runs, and is announced after.</summary>
    [Theory]
    [InlineData(OnBoardingState.CampaignHard, false)]
    [InlineData(OnBoardingState.TenkaSanken, false)]
    [InlineData(OnBoardingState.None, true)]
    public void A_boss_is_announced_only_while_no_tutorial_runs(OnBoardingState tutorial, bool announced)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.SetCount(Goods.DemonBossTicket, 1, kind: 1);
        var boss = game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list[0];
        (DataManager.instance._demonboss_datageneral, DataManager.instance._demonboss_tofight) = (boss, boss.progress_list[0]);
        OnboardingController.instance.OBState = tutorial;

        PermanentCanvasController.instance.AnnounceDemonBoss(isNew: true, fromLobby: false);
        game.Wait(1);

        Assert.Equal(announced, PermanentCanvasController.instance.Dialog<DemonBossAppearedController>().Root.ActiveInHierarchy);
    }
}
