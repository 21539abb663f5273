namespace Quellmark.Game.Modes;

public enum TipGameplayType { Spam, Block, FullCounter, SlashSpam, Potions, Attack, Chest, Minimap, Altar }

/// <summary>Watches how a beginner plays, and puts up a short tip when a habit shows or he seems stuck.</summary>
public sealed partial class TipController(TipBox box) : RunComponent
{
    private const int LastDungeonWithTips = 24;
    private const int HastySwipes = 4;
    private const int UnblockedHits = 4;
    private const int PlainBlocks = 5;
    private const int SameSlashes = 5;
    private const float LowLife = 0.25f;
    private const float SpamWindowSeconds = 2;
    private const float LowLifeSeconds = 3;
    private const float IdleSeconds = 15;
    private const float WatchSeconds = 10;
    private const float ShownSeconds = 5;
    private const float RestSeconds = 5;

    /// <summary>The seconds left until the tip about an untouched chest, map or altar.</summary>
    private readonly SortedDictionary<TipGameplayType, float> _watches = [];

    private Habits _habits = new();
    private SlashType _lastSlash = SlashType.Center;
    private float _shownLeft;
    private bool _isResting;
    private bool _isInCombat;

    public TipGameplayType? ActiveTip { get; private set; }

    private bool IsListening => ActiveTip is null && GetTipIsUsed();

    private bool IsJudging => _isInCombat && IsListening;

    public bool GetTipIsUsed() =>
        !_isResting && !Fight.IsInAuto && !FightMode.InSenseiCombat
        && FightMode.Is(DungeonType.Campaign) && Model.id <= LastDungeonWithTips;

    /// <summary>
    /// A yokai steps up (true) or falls (false). A tip about the fight goes with the yokai that it was about, rather than
    /// staying up through the walk to the next room; the chest, map and altar tips outlive fights, as their watches do.
    /// </summary>
    public void InitCombat(bool inCombat)
    {
        (_habits, _isInCombat) = (new Habits(), inCombat);
        if (!inCombat && ActiveTip is { } tip && !IsWatched(tip))
        {
            DeleteTip();
        }
    }

    private static bool IsWatched(TipGameplayType tip) =>
        tip is TipGameplayType.Chest or TipGameplayType.Minimap or TipGameplayType.Altar;

    public void CheckSpam()
    {
        if (IsJudging)
        {
            _habits.SpamWindow = SpamWindowSeconds;
            ShowIf(++_habits.HastySwipes >= HastySwipes, TipGameplayType.Spam);
        }
    }

    /// <summary>The player has taken a hit.</summary>
    public void CheckBlock() => ShowIf(IsJudging && !_habits.IsLifeLow && ++_habits.Hits >= UnblockedHits, TipGameplayType.Block);

    /// <summary>The player has blocked, with or without a full counter.</summary>
    public void CheckFC(bool countered)
    {
        if (IsJudging)
        {
            _habits.PlainBlocks = countered ? 0 : _habits.PlainBlocks + 1;
            ShowIf(_habits.PlainBlocks >= PlainBlocks, TipGameplayType.FullCounter);
        }
    }

    public void CheckAttack(SlashType slash)
    {
        if (IsJudging)
        {
            _habits.IdleLeft = IdleSeconds;
            _habits.SameSlashes = slash == _lastSlash ? _habits.SameSlashes + 1 : 1;
            _lastSlash = slash;
            ShowIf(_habits.SameSlashes >= SameSlashes, TipGameplayType.SlashSpam);
        }
    }

    public void CheckLifePotions()
    {
        if (!IsJudging || Model.id <= DungeonRoomItem.LastDungeonWithoutPotions)
        {
            return;
        }

        var stats = Fight._player.Stats;
        var wasLow = _habits.IsLifeLow;
        _habits.IsLifeLow = stats._CRRHP < LowLife * stats.getVTGameplay();
        if (_habits.IsLifeLow && !wasLow)
        {
            After(LowLifeSeconds, () => ShowIf(_habits.IsLifeLow && IsJudging, TipGameplayType.Potions));
        }
    }

    public void CheckChest() => Watch(TipGameplayType.Chest);

    public void CheckMinimap() => Watch(TipGameplayType.Minimap);

    public void CheckAltar() => Watch(TipGameplayType.Altar);

    public void EndCheckChest() => EndWatch(TipGameplayType.Chest);

    public void EndCheckMinimap() => EndWatch(TipGameplayType.Minimap);

    public void EndCheckAltar() => EndWatch(TipGameplayType.Altar);

    protected override void OnFrame()
    {
        if (!GetTipIsUsed())
        {
            return;
        }

        if (ActiveTip is null && !Onboarding.NDC.Conversating)
        {
            CountDown(Time.DeltaTime);
        }
        else if (ActiveTip is not null && (_shownLeft -= Time.DeltaTime) <= 0)
        {
            DeleteTip();
        }
    }

    /// <summary>The first dungeon points at the map and the altar with hints of its own.</summary>
    private void Watch(TipGameplayType tip)
    {
        if (IsListening && (tip == TipGameplayType.Chest || Model.id != 1))
        {
            _watches[tip] = WatchSeconds;
        }
    }

    /// <summary>The player has done what the watch waits for: it stops, and its tip, if up, has said its piece.</summary>
    private void EndWatch(TipGameplayType tip)
    {
        _watches.Remove(tip);
        if (ActiveTip == tip)
        {
            DeleteTip();
        }
    }

    private void CountDown(float seconds)
    {
        if ((_habits.SpamWindow -= seconds) <= 0)
        {
            _habits.HastySwipes = 0;
        }

        ShowIf(_isInCombat && (_habits.IdleLeft -= seconds) <= 0, TipGameplayType.Attack);
        foreach (var tip in _watches.Keys.ToArray())
        {
            ShowIf((_watches[tip] -= seconds) <= 0 && _watches.Remove(tip), tip);
        }
    }

    private void ShowIf(bool isDue, TipGameplayType tip)
    {
        if (!isDue)
        {
            return;
        }

        _habits = new Habits();
        if (!Fight._player._isDeath)
        {
            (ActiveTip, _shownLeft) = (tip, ShownSeconds);
            box.Show(tip);
        }
    }

    private void DeleteTip()
    {
        box.SetActive(false);
        (ActiveTip, _isResting) = (null, true);
        After(RestSeconds, () => _isResting = false);
    }

    /// <summary>What has been seen since the fight began, or since the last tip.</summary>
    private sealed class Habits
    {
        public int HastySwipes, Hits, PlainBlocks, SameSlashes;
        public float SpamWindow, IdleLeft = IdleSeconds;
        public bool IsLifeLow;
    }
}
