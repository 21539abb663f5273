namespace Quellmark.Harness;

/// <summary>The training dojo, from its button on the play screen through its lesson, by the finger alone.</summary>
public static class TrainingSteps
{
    /// <summary>A touch this many frames before the punching pole's blow guards against it, and so many full-counters it.</summary>
    private const int GuardFrames = 12, CounterFrames = 2;

    private static readonly int MostFrames = 180 * World.FramesPerSecond;

    private static readonly Vector2 Ground = new(Screen.Width / 2, 760);

    /// <summary>By slashing step: the way of the swipe.</summary>
    private static readonly Vector2[] Ways = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY];

    private static readonly string[] Moments = ["slash-up", "slash-across", "slash-down", "block"];

    private static CombatGameController Fight => CombatGameController.instance;

    private static bool CanSlash => Fight is { isInBattle: true, isInPost: false, _currentEnemy: PoleStick { DeathBool: false } }
        && Fight._player is { IsIdle: true, DamagedLimited: false, Stats: { _CanAttack: true, _isBlocking: false } };

    extension(GameSession game)
    {
        public void OpenTraining()
        {
            if (!game.Sees("PlayScreenController > TrainingDojo"))
            {
                game.Tap("NewLobbyScreen > Play");
            }

            game.Tap("PlayScreenController > TrainingDojo");
            game.WaitForScene(GameScenes.Dojo);
            game.WaitFor("DojoMission");
        }
    }

    extension(Driver game)
    {
        /// <summary>
        /// Plays the lesson up to its closing popup, or until <paramref name="until"/> holds, telling <paramref name="at"/> of
        /// each moment worth a picture.
        /// </summary>
        public void PlayTraining(Action<string>? at = null, Func<bool>? until = null)
        {
            var step = -1;
            for (var frames = 0; !game.Sees("DojoFinishPopup") && until?.Invoke() != true; frames++)
            {
                if (frames > MostFrames)
                {
                    throw new InvalidOperationException($"The lesson stood still at step {DojoController.instance?.TypeActual}.");
                }

                var dojo = DojoController.instance!;
                if (dojo.ImageActive && dojo.TypeActual != step)
                {
                    step = dojo.TypeActual;
                    game.Wait(0.3f);
                    at?.Invoke(Moments[step]);
                }

                Answer(game, dojo, at);
            }

            game.Wait(0.3f);
            at?.Invoke("finish");
        }
    }

    private static void Answer(Driver game, DojoController dojo, Action<string>? at)
    {
        // A popup is answered once its button can be pressed: while it opens or closes its button is out of reach.
        if (game.CanTap("DojoFCReady"))
        {
            game.Wait(0.3f);
            at?.Invoke("full-counter");
            game.Tap("DojoFCReady");
        }
        else if (game.CanTap("DojoFCGreat"))
        {
            game.Wait(0.3f);
            at?.Invoke("well-done");
            game.Tap("DojoFCGreat");
        }
        else if (dojo.TypeActual < DojoController.StepBlock && CanSlash)
        {
            game.Swipe(Ways[dojo.TypeActual], Ground);
        }
        else if (Fight._currentEnemy is PoleStickPunch { DeathBool: false } pole
            && FramesToBlow(pole) == (dojo.PoleDead ? CounterFrames : GuardFrames) + 1 && !Fight._player.Damaged)
        {
            game.TapAt(Ground);
        }
        else
        {
            game.Tick();
        }
    }

    private static int? FramesToBlow(Enemy enemy)
    {
        var animator = enemy.Animator;
        var clip = animator.Clips.Find(animator.CurrentState)!;
        var left = (clip.TimeOf("ApplyDmg") - animator.NormalizedTime * clip.Length) / animator.Speed;
        return left > 0 ? (int)MathF.Ceiling(left.Value * World.FramesPerSecond - 0.01f) : null;
    }
}
