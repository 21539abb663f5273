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

    /// <summary>A boss of a kind never hunted is not named, by the full window nor by the small banner of later bosses.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void Only_a_known_kind_of_boss_is_named_when_it_is_announced(int lite, bool known)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.SetCount(Goods.DemonBossTicket, 1, kind: 1);
        var boss = game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list[0];
        boss.is_great_demon = false;
        (DataManager.instance._demonboss_datageneral, DataManager.instance._demonboss_tofight) = (boss, boss.progress_list[0]);
        var name = DataManager.instance.GetDemonBossEnemyModelFunction(boss, boss.progress_list[0]).demon_boss_name;
        Prefs.SetInt(DemonBossAppearedController.AppearLiteKey, lite);

        PermanentCanvasController.instance.AnnounceDemonBoss(isNew: known, fromLobby: false);
        game.Wait(lite == 1 ? 1 : 3);

        Assert.Equal(known, game.Sees(name));
        Assert.Equal(!known, game.Sees("DemonBoss_Unknown"));
    }

    /// <summary>The brush's ragged ends that the announcement's words keep clear of, and the widest the brush runs.</summary>
    private const float LeastEnds = 80, WidestBrush = 960;

    /// <summary>The announcement keeps to its brush, clear of its ends, in every language: the Russian ran out to them.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("vi")]
    public void The_announcements_words_keep_clear_of_the_ends_of_its_brush(string language)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Loc.Language = language;
        game.Wait(1);
        game.Account.SetCount(Goods.DemonBossTicket, 1, kind: 1);
        var boss = game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list[0];
        (DataManager.instance._demonboss_datageneral, DataManager.instance._demonboss_tofight) = (boss, boss.progress_list[0]);

        PermanentCanvasController.instance.AnnounceDemonBoss(isNew: true, fromLobby: false);
        game.Wait(3);

        var banner = game.Shown.OfType<Label>().Where(label => label.PlainText == Loc.Text("DemonBoss_Appear_Title")).MaxBy(label => label.ShownSize)!;
        var (brush, words) = (banner.CanvasRect, banner.TextRect);
        Assert.True(words.Left - brush.Left >= LeastEnds && brush.Right - words.Right >= LeastEnds, $"\"{banner.PlainText}\" at {words} on its brush at {brush}");
        Assert.True(brush.Width <= WidestBrush, $"The brush runs {brush.Width} wide");
    }
}
