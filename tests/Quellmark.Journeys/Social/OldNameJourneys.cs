using Quellmark.Server;
using Quellmark.Server.Katanas;

namespace Quellmark.Journeys.Social;

/// <summary>Names that players took before the game read names as its typefaces draw them.</summary>
public sealed class OldNameJourneys
{
    private const string Kept = "Hayabusa \u5df4\u5fa1\u524d";
    private const string Shown = "Hayabusa";

    /// <summary>
    /// Another player's name of letters that the typefaces lack, kept from before, reads without them in the katana ranking's
    /// row and in the preview of his gear, where each drew as an empty box.
    /// </summary>
    [Journey("names-kept-from-before-read-without-boxes")]
    public void An_old_name_reads_in_its_row_without_the_letters_that_the_typefaces_lack()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        using var second = GameSession.Beside(first, "second-device", Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Get<Profile>().Name = Kept;
            var progress = account.Get<KatanaProgress>();
            foreach (var katana in KatanaTable.Shared.Katanas)
            {
                var levels = progress.Of(katana);
                (levels.Sharpening, levels.Awakening) = (10, 10);
                Array.ForEach(katana.Branches, branch => levels.BranchLevels[branch.Id] = 20);
            }
        });

        first.Tap("KatanaRanking");
        first.WaitFor($"Rank1 > {Shown}");
        first.Shot("ranking");
        first.Tap("Rank1 > InspectKatanaPlayer");
        first.WaitFor("PreviewScreen");
        Assert.True(first.Sees(Shown), "The preview does not name him.");
    }
}
