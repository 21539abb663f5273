namespace Quellmark.Harness;

/// <summary>What a walk plays on: one device or two devices of one player, and on either the cursed dungeon above all.</summary>
[Flags]
public enum MonkeyMode
{
    OneDevice = 0,
    TwoDevices = 1,
    CursedDungeon = 2,
}

// One player on two devices: the monkey puts one down for a spell, as a player pockets a phone, and plays on the other,
// then back. The device taken up again shows what it last read until it reads again, and may be refused for it: the other
// device has moved on meanwhile.
public sealed partial class Monkey
{
    /// <summary>The game minutes that a device is played before it is put down for the other.</summary>
    private const int LeastSpell = 2, MostSpell = 12;

    /// <summary>Keeps the second device's dice apart from the first's.</summary>
    private const int SecondDice = 7919;

    /// <summary>The other device of the same player, started when the first is first put down.</summary>
    private Monkey? _other;

    private bool _isSecond;

    private string ShotPrefix => _isSecond ? "second-" : "";

    private IEnumerable<Monkey> Devices => _other is { } other ? _isSecond ? [other, this] : [this, other] : [this];

    private TimeSpan Spell() => TimeSpan.FromMinutes(_dice.Next(LeastSpell, MostSpell + 1));

    /// <summary>Puts this device down and takes up the other, which starts, signed in to this one's player, the first time.</summary>
    private Monkey PutDown()
    {
        _game.World.Activate();
        _game.World.SetPaused(true);
        if (_other is null)
        {
            _other = new Monkey(GameSession.OtherDevice(_game), new Random(_dice.Next() + SecondDice), _faults, _favoured, _mode, _wholeAccountOf)
            {
                _other = this,
                _isSecond = true,
            };
            _other._game.Start();
            return _other;
        }

        _other._game.World.Activate();
        _other._game.World.SetPaused(false);
        _other._ledger.NoteElsewhere();
        return _other;
    }
}
