namespace Quellmark.Harness;

/// <summary>
/// Holds every frame of a fight to what its HUD writes of the foe's life and of the samurai's: once a frame of the game
/// changes a fighter's life, the figure shown must come to what is left within a moment. A foe whose bar never dropped
/// while blows took his life was a fault that the player saw and no rule caught. Life that a test writes between frames
/// is the test's own, and is only held to once the game next changes it.
/// </summary>
public sealed class LifeWatch
{
    /// <summary>A figure may lag the life for as long as the HUD takes to notice a new foe; past this it lies.</summary>
    private const int FramesBehind = 12;

    private readonly Side _foe = new("the foe's");
    private readonly Side _samurai = new("the samurai's");

    /// <summary>Called before each frame: a life that changed since the last is the test's doing.</summary>
    public void Before()
    {
        if (Fighters() is var (foe, samurai))
        {
            _foe.Before(foe);
            _samurai.Before(samurai);
        }
    }

    /// <summary>Called after each frame; answers what the HUD has written wrongly for too long, or null.</summary>
    public string? After()
    {
        if (Fighters() is not var (foe, samurai) || CombatGameController.instance._UICController is not { } hud)
        {
            return null;
        }

        return _foe.After(foe, hud.EnemyBarLife, except: null) ?? _samurai.After(samurai, hud.HUDLife, except: hud.EnemyBarLife);
    }

    private (Character? Foe, Character? Samurai)? Fighters()
    {
        if (CombatGameController.instance is not { _player: { } player })
        {
            return null;
        }

        return (Sides.TrueEnemy is { DeathBool: false } foe ? foe : null, player._isDeath ? null : player);
    }

    private sealed class Side(string whose)
    {
        private Character? _fighter;
        private float _life;
        private bool _changedByGame;
        private int _behind;

        public void Before(Character? fighter)
        {
            if (fighter != _fighter || fighter?.Stats._CRRHP != _life)
            {
                (_fighter, _life, _changedByGame, _behind) = (fighter, fighter?.Stats._CRRHP ?? 0, false, 0);
            }
        }

        public string? After(Character? fighter, Widget holder, Widget? except)
        {
            if (fighter is null || fighter != _fighter)
            {
                _fighter = null;
                return null;
            }

            _changedByGame |= fighter.Stats._CRRHP != _life;
            _life = fighter.Stats._CRRHP;
            if (!_changedByGame)
            {
                return null;
            }

            var misread = Misread(holder, fighter.Stats, except);
            _behind = misread is null ? 0 : _behind + 1;
            _changedByGame = misread is not null;
            return _behind > FramesBehind ? $"{whose} {misread}" : null;
        }

        /// <summary>What the gauge under <paramref name="holder"/> writes wrongly of the stats, if it is shown at all.</summary>
        private static string? Misread(Widget holder, CharacterStats stats, Widget? except)
        {
            var captions = holder.Descendants().OfType<Label>().Where(label => except is null || !label.IsUnder(except)).ToList();
            if (captions.FirstOrDefault(label => label.Name == "Life") is not { } life || !IsShown(life))
            {
                return null;
            }

            var most = Math.Max(stats.getVTGameplay(), 1);
            var wanted = $"{Loc.Number(Math.Max(Math.Ceiling(stats._CRRHP), 0))} / {Loc.Number(most)}";
            if (life.PlainText != wanted)
            {
                return $"life reads \"{life.PlainText}\" where it is {wanted}";
            }

            var extra = captions.FirstOrDefault(label => label.Name == "ExtraLife");
            var extraWanted = LifeGauge.ExtraText(stats._ExtraCurrentHP);
            return stats.ExpandedLife && extra is not null && extra.PlainText != extraWanted
                ? $"extra life reads \"{extra.PlainText}\" where it is \"{extraWanted}\""
                : null;
        }

        private static bool IsShown(Widget widget) => widget.ActiveInHierarchy && widget.VisibleAlpha > 0.1f;
    }
}
