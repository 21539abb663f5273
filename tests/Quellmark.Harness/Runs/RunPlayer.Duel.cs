namespace Quellmark.Harness;

// He meets each blow with a counter, and slashes in the gaps between blows.
internal sealed partial class RunPlayer
{
    /// <summary>A touch this many frames before a blow full-counters it.</summary>
    private const int CounterFrames = 3;

    /// <summary>A slash needs about this many frames to be over before the blow.</summary>
    private const int SlashFrames = 40;

    private static readonly Vector2[] Cuts = [Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitY];

    /// <summary>The masked yokai evades every other slash, and never strikes back while it is kept evading.</summary>
    private static readonly Vector2 RisingCut = Vector2.UnitY;

    private int _slashes;

    private static Player Samurai => Fight._player;

    private static bool CanSlash =>
        Samurai is { IsIdle: true, DamagedLimited: false, Stats: { _CanAttack: true, _isBlocking: false } } && !Fight.isInPost;

    private static float? FramesToBlow(Animator animator)
    {
        var clip = animator.Clips.Find(animator.CurrentState)!;
        var seconds = (clip.TimeOf("ApplyDmg") - (animator.NormalizedTime * clip.Length)) / animator.Speed;
        return seconds > 0 ? seconds * World.FramesPerSecond : null;
    }

    private void Duel(Enemy enemy)
    {
        if (!style.Fights || enemy.IsBomb() || enemy.IsAparearing() || enemy is BarrelCoin { attack: true })
        {
            return;
        }

        var blow = FramesToBlow(enemy.Animator);
        if (Fight.CSystem.Active || (blow is null or > SlashFrames && !TryDrink() && CanSlash))
        {
            game.Swipe(enemy is Masuku ? RisingCut : Cuts[_slashes++ % Cuts.Length], Ground);
        }
        else if (blow <= CounterFrames)
        {
            game.TapAt(Ground);
        }
    }

    private bool TryDrink() =>
        Samurai.Stats._CRRHP < style.DrinksBelow * Samurai.Stats.getVTGameplay() && Fight.CanUseObject()
        && Enumerable.Range(0, AppController.PotionSlots)
            .Any(slot => ObjectManager.instance.GetPotionInside(slot) && TryTap($"Potion{slot}"));
}
