/*
 * Checks the lobby and dungeon sound controllers together with the mixer they play through. The
 * constructor builds the managers, both controllers and one tick, so each test starts with the
 * music already running and its names in _played. Tests then call a controller and read its state,
 * its fade value, _played, or the samples that Mix writes. Those that listen to samples must first
 * connect the mixer and wait until the sound has loaded, or silence would prove nothing.
 */
using static Quellmark.Game.App.FmodDungeonParameterState;

namespace Quellmark.Game.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();
    private readonly List<string> _played = [];
    private readonly FmodLobbyController _lobby;
    private readonly FmodDungeonController _dungeon;

    public AudioTests()
    {
        var root = _driver.World.Survivors;
        root.AddObject(new DataManager());
        root.AddObject(new AppController()).Enabled = false;
        root.AddObject(new Database());
        // Subscribed before the controllers are added, so that the music they start is recorded
        // too.
        Mixer.Current.Played += _played.Add;
        _lobby = root.AddObject(new FmodLobbyController());
        _dungeon = _driver.World.SceneRoot.AddObject(new FmodDungeonController());
        _driver.Tick();
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void EveryEventHasASoundOfItsOwnThatIsNeitherSilentNorBlaring()
    {
        Array.ForEach(Enum.GetValues<FmodSFXDungeonEmitterType>(), _dungeon.PlaySFX);
        Array.ForEach(Enum.GetValues<DungeonAudioClipEnum>(), _dungeon.PlaySFXAudioSource);
        Array.ForEach(Enum.GetValues<FmodSFXLobbyEmitterType>(), _lobby.PlaySFX);
        Array.ForEach(Enum.GetValues<AudioClipEnum>(), _lobby.PlaySFXAudioSource);
        _driver.Tick();

        // Result waits for each sound to load, in parallel. The peak is the loudest single sample
        // of any one stem, not of the stems mixed together, and may pass 1 up to 3.
        var peaks = Sounds.Names.AsParallel().Select(name => (name, Peak: Sounds.Get(name).Result.Stems.Max(stem => stem.Samples.Max(MathF.Abs))));
        Assert.All(peaks.ToList(), sound => Assert.InRange(sound.Peak, 0.05f, 3));
    }

    [Fact]
    public void TheDrumsFadeInWithAFightAndTurnRoundWhenItEnds()
    {
        _dungeon.PlayFight();
        _driver.Wait(0.95f);
        _dungeon.PlayFight();
        // The repeated call leaves the running fade where it was, at 0.5; PlayExplore then goes
        // down from there to 0.25 instead of jumping to an end.
        Assert.Equal(0.5f, _dungeon.fightParameterValue);

        _dungeon.PlayExplore();
        _driver.Wait(0.45f);
        Assert.Equal(0.25f, _dungeon.fightParameterValue);
        // Fight and explore only move a parameter of the dungeon music, so no third piece has
        // started.
        Assert.Equal(["music/lobby", "music/dungeon"], _played);

        _dungeon.Object.Destroy();
        _driver.Tick();
        Assert.Equal("music/lobby", _played[^1]);
    }

    [Theory]
    [InlineData(DungeonType.Campaign, boss_normal_phase_1, boss_normal_phase_2, victory_normal)]
    [InlineData(DungeonType.Cursed, boss, boss_elite_phase_2, victory_elite)]
    [InlineData(DungeonType.Arena, explore, explore, victory_normal)]
    public void TheModeChoosesTheBossMusic(DungeonType mode, params FmodDungeonParameterState[] expected)
    {
        DataManager.instance._DungeonType = mode;
        Action[] steps = [_dungeon.PlayBoss, _dungeon.PlayBossPhase2, _dungeon.PlayVictory];
        // The steps run in order on one controller, and the state is read straight after each; in
        // the arena both boss calls leave it at explore.
        Assert.Equal(expected, steps.Select(step =>
        {
            step();
            return _dungeon.state;
        }));
    }

    [Fact]
    public void ASwitchedOffBusIsSilent()
    {
        var samples = new float[2048];
        Mixer.Current.IsConnected = true;
        SpinWait.SpinUntil(() => Sounds.Get("duel/PlayerBlockSuccess").IsCompleted);
        // Off goes first, since a sound started while the bus is on could still ring in the next
        // pass.
        foreach (var on in new[] { false, true })
        {
            _dungeon.ToggleSFX(on);
            _dungeon.PlaySFX(FmodSFXDungeonEmitterType.PlayerBlockSuccess);
            Mixer.Current.Mix(samples);
            Assert.Equal(on, samples.Any(sample => sample != 0));
        }
    }

    /// <summary>The first frame plays while the window opens, before the device is known to be there.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatPlaysBeforeTheDeviceOpensWaitsForIt(bool opens)
    {
        var samples = new float[2048];
        Mixer.Current.IsConnected = true;
        SpinWait.SpinUntil(() => Sounds.Get("duel/PlayerBlockSuccess").IsCompleted);
        _dungeon.PlaySFX(FmodSFXDungeonEmitterType.PlayerBlockSuccess);
        // Staying connected keeps the waiting sound. Going to false drops it, and connecting again
        // afterwards does not bring it back.
        Mixer.Current.IsConnected = opens;
        Mixer.Current.IsConnected = true;
        Mixer.Current.Mix(samples);
        Assert.Equal(opens, samples.Any(sample => sample != 0));
    }
}
