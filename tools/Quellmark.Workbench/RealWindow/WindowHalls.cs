/*
 * Rehearses two routes in one go on a twin, to the dojo and from there to the demon bosses' hall,
 * then clicks them in the real window. The twin and the game's account are both raised by the same
 * method, so that the recorded spots fit.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The halls of fame in the real window: the dojo's podium as it rises, then the demon bosses' hall.</summary>
internal static class WindowHalls
{
    private const int RisingShots = 4;

    /// <summary>Where the dojo and the demon bosses are open.</summary>
    private const int Level = 35;
    private static readonly TimeSpan BetweenShots = TimeSpan.FromSeconds(0.35);

    public static void Halls(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(Seasoned);
        string[] toDojo = ["Close", "Play", "PlayScreenController > Dojo"];
        var dojo = Array.ConvertAll(toDojo, control => Spot.Rehearse(twin, control));
        string[] toDemons = ["NewDojoPVPScreen > Back", "PlayScreenController > DemonBoss", "DemonBoss_Tab_HallOfFame"];
        var demons = Array.ConvertAll(toDemons, control => Spot.Rehearse(twin, control));

        WindowPlays.Prepare(game, game.Folder, Seasoned);
        game.Start();
        game.WaitFor(dojo[0]);
        for (var step = 0; step + 1 < dojo.Length; step++)
        {
            game.Go(dojo[step], dojo[step + 1]);
        }

        game.TryClick(dojo[^1]);
        // Four shots 0.35 seconds apart cover about 1.4 seconds, taken without settling first so
        // that they catch the podium still moving.
        for (var shot = 0; shot < RisingShots; shot++)
        {
            Thread.Sleep(BetweenShots);
            game.Shot("dojo-rising");
        }

        // The second route begins with the dojo's own back button, so its appearance also shows
        // that the dojo is up.
        game.WaitFor(demons[0]);
        game.Settle();
        game.Shot("dojo");
        for (var step = 0; step + 1 < demons.Length; step++)
        {
            game.Go(demons[step], demons[step + 1]);
        }

        game.TryClick(demons[^1]);
        game.Settle();
        game.Shot("demon-boss");
    }

    /// <summary>
    /// Grants only the difference: if the level took 5,000 experience and the account had 1,200, it
    /// would get 3,800.
    /// </summary>
    private static void Seasoned(Account account) =>
        account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(Level) - account.Get<Vitals>().Experience });
}
