/*
 * Checks that endpoints of modes tied to an act refuse a player who has not reached it. Each row
 * of Gates gives an endpoint, its form fields as text and the act required; the test cuts a
 * veteran's campaign back to before that act, then posts the fields and looks for the act in the
 * refusal.
 */
using System.Globalization;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Tests.Campaign;

/// <summary>A mode that opens with an act refuses a player before it, whatever the game asks: the server holds the gate.</summary>
public sealed class ActGateTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    public static TheoryData<string, string, int> Gates => new()
    {
        { "get_cursed_dungeon.php", "start=1 id_cursed_dungeon_floor=1", ActGate.Cursed },
        { "start_cur_dungeon.php", "id_cur_dungeon_cluster=1", ActGate.Cursed },
        { "start_cursed_dungeon_idle.php", "start=1", ActGate.Cursed },
        { "start_rift.php", "id_rift=1", ActGate.Rift },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_player_of_a_high_level_is_refused_a_mode_before_its_act(string endpoint, string fields, int act)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            var stars = account.Get<CampaignProgress>().Stars;
            // Keeping two entries fewer than the position of the act's first dungeon leaves the
            // act before it unfinished; a shorter list is left as it is.
            var kept = CampaignPositions.FirstOfAct(act) - 2;
            if (stars.Count > kept)
            {
                stars.RemoveRange(kept, stars.Count - kept);
            }
        });
        Assert.True(player.Read(ActGate.ActOf) < act);

        // Splits text such as "start=1 id_rift=2" into the form { start: 1, id_rift: 2 }; each
        // value must be a whole number.
        var form = fields.Split(' ').Select(field => field.Split('=')).ToDictionary(field => field[0], field => (object?)int.Parse(field[1], CultureInfo.InvariantCulture));
        Assert.Contains($"opens at act {act}", player.Refused(endpoint, form), StringComparison.Ordinal);
    }
}
