namespace Quellmark.Harness;

// A perfect hand in a duel. Every blow of the rival's is met with a full counter, the heaviest blow he has, which also
// clears his cooldown; no slash goes into the rival's wind-up, which it would break off and so lose that counter; and every
// slash is the downward one, the heaviest, and the only one that the rival answers with an attack of its own, another blow
// to counter. The ultimate goes as soon as it is charged.
internal sealed partial class RunPlayer
{
    private static readonly Vector2 DownwardCut = -Vector2.UnitY;

    private void PerfectDuel(Enemy enemy)
    {
        if (enemy.IsAparearing())
        {
            return;
        }

        if (enemy.Stats._isAttacking && FramesToBlow(enemy.Animator) is { } blow)
        {
            if (blow <= CounterFrames)
            {
                game.TapAt(Ground);
            }
        }
        else if (Fight.CanMakeUlti() && game.CanTap("Ultimate"))
        {
            game.Tap("Ultimate");
        }
        else if (Fight.CSystem.Active || CanSlash)
        {
            game.Swipe(DownwardCut, Ground);
        }
    }
}
