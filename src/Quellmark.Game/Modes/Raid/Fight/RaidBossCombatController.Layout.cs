/*
 * Builds the fight's panels hidden and switches them on as the fight moves along. OnFrame has the
 * clock text rewritten until an ending is reached; the reply to the finish report then leads
 * SetStateListener to either ShowVerdict or ShowRefusal, so one of the two full-screen panels
 * comes up. The Continue button on each loads the lobby. The panels are assigned inside Build, so
 * the methods that show them rely on it having run.
 */
namespace Quellmark.Game.Modes;

// The fight's clock, the result panel with the tries and the room's life, and the panel of a refused report.
partial class RaidBossCombatController
{
    private readonly Label _time = new(Styles.Display.Sized(72));
    private readonly Label _times_up = new Label(Styles.Title, "RaidBoss_Timesup").Hidden();
    private readonly Label _refusal = new(Styles.Body);
    private readonly Bar _life = new(BarLook.Danger, 48);
    private readonly RaidTryIcons _tries = new();
    private Widget _hud = null!, _result = null!, _error = null!, _victory = null!, _defeat = null!, _defeated = null!, _lifeRow = null!;

    private void ShowTime() => _time.Text = _clock.ShownText;

    /// <summary>
    /// Swaps the two labels within the same pill. OnFrame calls this just before SetStateRaidBoss
    /// sets EndDemon, after which ShowTime is no longer called.
    /// </summary>
    private void ShowTimesUp()
    {
        _time.SetActive(false);
        _times_up.SetActive(true);
    }

    /// <summary>
    /// Takes bossHp as a percentage from 0 to 100, as the report sent it. A time-up is neither Won
    /// nor Lost, so it shows no banner, only the tries and the room's life.
    /// </summary>
    private void ShowVerdict(int state, float bossHp, int triesBefore)
    {
        _error.SetActive(false);
        _victory.SetActive(state == RaidFightReport.Won);
        _defeat.SetActive(state == RaidFightReport.Lost);
        _defeated.SetActive(state == RaidFightReport.Won);
        _lifeRow.SetActive(state != RaidFightReport.Won);
        _life.FillAmount = bossHp / 100;
        // Rounds up, so a boss with a sliver of life never reads 0%: 0.3 shows as 1%, and 37.2
        // fills 0.372 of the bar under a caption of 38%.
        _life.Caption.Text = $"{Loc.Number((long)Math.Ceiling(bossHp))}%";
        _tries.Show(RaidFightReport.TryMarks(state, triesBefore));
        _result.SetActive(true);
        _result.BringToFront();
    }

    /// <summary>
    /// Takes a localisation key, not finished text.
    /// </summary>
    private void ShowRefusal(string key)
    {
        _refusal.Text = Loc.Text(key);
        _error.SetActive(true);
        _error.BringToFront();
    }

    // The controller stays active from the scene's start; its panels wait to be shown.
    protected override Widget Build() => new Widget(
        _hud = new Row(12, new Picture("kit/clock").Size(64), _time.Wide(220), _times_up)
            .Skinned(Skins.Pill).Padded(new Edges(28, 8)).At(Anchor.Top, 0, 236).Hidden(),
        _result = new Widget(
            new Widget().Fill().Skinned(Skins.Scrim).Blocking(),
            new Column(
                28,
                _victory = Banner("RaidBoss_Result_Victory"),
                _defeat = Banner("RaidBoss_Result_Fallen"),
                Kit.Panel(
                    Skins.Indigo,
                    new Label(Styles.Section, "RaidBoss_Result_Tries"),
                    _tries,
                    _lifeRow = new Column(8, new Label(Styles.Caption, "RaidBoss_Result_RoomLife"), _life.FillWidth()).FillWidth(),
                    _defeated = new Row(12, new Picture("kit/check").Size(56), new Label(Styles.Body, "RaidBoss_Result_Cleared")))
                    .FillWidth(),
                Kit.Button("RaidBoss_Result_Continue", ContinueRaidBoss).Named("ContinueRaid"))
                .Margins(left: 80, right: 80).At(Anchor.Center, 0, 0))
            .Fill().OnLayer(Layers.FullScreens).Named("RaidFightResult").Hidden(),
        _error = new Widget(
            new Widget().Fill().Skinned(Skins.Scrim).Blocking(),
            Kit.Panel(
                Skins.Crimson,
                new Label(Styles.Title, "RaidBoss_Result_Refused"),
                _refusal.FillWidth(),
                Kit.Button("RaidBoss_Result_Continue", ContinueRaidBossErrorCode).Named("ContinueRaidError"))
                .Margins(left: 80, right: 80).At(Anchor.Center, 0, 0))
            .Fill().OnLayer(Layers.FullScreens).Named("RaidFightRefused").Hidden()).Fill();

    /// <summary>
    /// Starts hidden, since ShowVerdict turns on the one that fits the state.
    /// </summary>
    private static Widget Banner(string key) =>
        new Label(Styles.Display, key).Skinned(Skins.Stroke).Padded(new Edges(40, 8)).Hidden();
}
