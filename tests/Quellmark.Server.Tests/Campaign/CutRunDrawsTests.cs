namespace Quellmark.Server.Tests.Campaign;

/// <summary>
/// A run's start tells the game the seed of its draws, so a forged client knows what its chests and boss will give before
/// it plays. A run that a sign-in cuts is given back, energy, climb or colour; were its next try drawn afresh, a sign-in
/// between two starts would choose the draws for nothing: the banshee's day fight started again until its pieces were
/// "Divine". The try given back keeps its seed.
/// </summary>
public sealed class CutRunDrawsTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 7);

    private static readonly Dictionary<string, (string Mode, Func<TestClient, int> Start)> Modes = new()
    {
        ["campaign"] = (CutRunModes.Campaign, player =>
            player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 290 }).drop_seed),
        ["hard road"] = (CutRunModes.HardCampaign, player =>
            player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 1 }).drop_seed),
        ["banshee tower"] = (CutRunModes.BansheeTower, player =>
            player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 3 }).drop_seed),
        ["ink dungeon"] = (CutRunModes.InkDungeon, player =>
            player.Post<StartEventDungeonInkModel>("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 }).drop_seed),
        ["festivity"] = (CutRunModes.Festivity, player =>
            player.Post<StartEventFestivityDungeonModel>("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = 58 }).dungeon.drop_seed),
    };

    public static TheoryData<string> ModeNames => [.. Modes.Keys];

    public void Dispose() => _backend.Dispose();

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_try_given_back_at_a_sign_in_draws_again_what_it_was_told(string name)
    {
        var (mode, start) = Modes[name];
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetEnergy(100);

        var seeds = new List<int>();
        for (var cut = 0; cut < 3; cut++)
        {
            seeds.Add(start(player));
            Assert.Contains(player.Login().cut_run_list, run => run.mode == mode);
        }

        Assert.Single(seeds.Distinct());
        Assert.Equal(seeds[0], start(player));
    }
}
