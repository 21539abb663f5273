/*
 * Ticks a World by hand and checks when components hear their callbacks, what outlives hiding,
 * destruction and a scene change, and what two worlds share. Test components and delayed calls
 * write words into _calls; AssertCalls compares that log and empties it, so each check covers what
 * happened since the one before. Creating a World makes it the thread's current one, and the
 * static Time, Prefs and World.Instance answer for it, so tests that hold two worlds depend on
 * which was made or activated last.
 */
namespace Quellmark.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly World _world = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void CallbacksComeInOrder()
    {
        // Until Spawn puts it in the world the object hears nothing, not even OnCreate; OnStart
        // then waits for the first tick.
        var thing = new GameObject().With(new Recorder(_calls));
        AssertCalls("");

        thing.Spawn();
        AssertCalls("create show");
        _world.Tick();
        AssertCalls("start step frame late");

        // The tick spent hidden adds nothing, and showing the object again does not repeat
        // OnStart. Destroy takes effect late: the object still gets its step, frame and late frame
        // in the next tick, and is then hidden before it is destroyed.
        thing.SetActive(false);
        _world.Tick();
        thing.SetActive(true);
        thing.Destroy();
        AssertCalls("hide show");
        _world.Tick();
        AssertCalls("step frame late hide destroy");
        Assert.False(thing.Exists());
    }

    [Fact]
    public void HidingEndsRoutinesButNotTimedCalls()
    {
        var recorder = _world.SceneRoot.AddObject(new Bare());
        // Run carries the routine to its first yield at once, so "begun" is logged before any
        // tick, while even a delay of 0 waits for one.
        recorder.Run(Say("routine", Wait.Seconds(0.1f)));
        recorder.After(0.1f, () => _calls.Add("timed"));
        recorder.After(0, () => _calls.Add("soon"));
        AssertCalls("begun");

        // The timed call counts on while its owner is hidden: 0.05 s hidden and 0.05 s shown make
        // up its 0.1 s. The routine ended with the hiding, so its word is missing.
        recorder.Object.SetActive(false);
        _world.Run(0.05f);
        recorder.Object.SetActive(true);
        _world.Run(0.05f);
        AssertCalls("soon timed");
    }

    [Fact]
    public void NothingFiresForADestroyedOwnerOrACancelledCall()
    {
        var (doomed, kept) = (_world.SceneRoot.AddObject(new Bare()), _world.SceneRoot.AddObject(new Bare()));
        doomed.Run(Say("routine", Wait.Seconds(0.5f)));
        doomed.After(0.5f, Note);
        doomed.Object.ScaleTo(2, 0.5f).OnComplete(Note);
        kept.Every(0.2f, Note);
        // Each mention of Note makes a new delegate, but delegates of one method on one object are
        // equal, so IsPending and Cancel find the call given to Every.
        Assert.True(kept.IsPending(Note));

        doomed.Object.Destroy();
        kept.Cancel(Note);
        // One second is well past the 0.5 s of the routine, the timed call and the tween, and
        // covers five periods of the cancelled call.
        _world.Run(1);
        AssertCalls("begun");
        Assert.False(kept.IsPending(Note));
    }

    /// <summary>
    /// One real second is 60 frames, and steps come at 60 to a second of game time: 3.25 * 60 =
    /// 195. At scale 0.5 the game has reached 0.5 s, short of the 0.9 s that "game" waits for; at 1
    /// it passes 0.9 s just before "real" is due.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "real")]
    [InlineData(0.5f, 30, "real")]
    [InlineData(1f, 60, "game real")]
    [InlineData(3.25f, 195, "game real")]
    public void StepsFollowGameTimeAndFramesRealTime(float scale, int steps, string expected)
    {
        // Steps and frames go to a list of their own, so that _calls holds the two timed words and
        // nothing else.
        var counted = new List<string>();
        var clock = _world.SceneRoot.AddObject(new Recorder(counted));
        Time.Scale = scale;
        clock.After(0.9f, () => _calls.Add("game"));
        clock.AfterRealTime(1, () => _calls.Add("real"));
        _world.Run(1);
        Assert.Equal((steps, 60), (counted.Count(call => call == "step"), counted.Count(call => call == "frame")));
        AssertCalls(expected);
    }

    [Fact]
    public void ASceneChangeKeepsOnlySurvivorsAndFreesInstances()
    {
        // Both claim the one instance of Lone: the first keeps it, and the second is gone after a
        // tick.
        var first = _world.SceneRoot.AddObject(new Lone());
        var duplicate = _world.SceneRoot.AddObject(new Lone());
        var survivor = _world.SceneRoot.AddObject(new Bare());
        survivor.Object.SurviveSceneChanges();
        _world.Tick();
        Assert.Same(first, World.Instance<Lone>());
        Assert.False(duplicate.Exists());

        // The instance goes with the old scene's objects, which leaves World.Instance null; the
        // survivor is still there and still shown.
        Scenes.Load("Next");
        _world.Tick();
        Assert.Null(World.Instance<Lone>());
        Assert.True(survivor.IsShown);
        Assert.Equal("Next", Scenes.ActiveName);
    }

    [Fact]
    public void AThrowingCallbackFailsAStrictWorldButOnlyAfterTheOthersRan()
    {
        // The thrower is added before the component that notes, so "note" shows that the tick went
        // on past the exception and raised it at the end.
        _world.SceneRoot.AddObject(new EveryFrame(() => throw new InvalidOperationException()));
        _world.SceneRoot.AddObject(new EveryFrame(Note));
        Assert.Throws<AggregateException>(_world.Tick);
        AssertCalls("note");

        // A world that is not strict runs on through an exception in each frame. It is now the
        // current world, so the unknown key is looked up in it and comes back as its own text.
        using var players = new World(new WorldOptions { Strict = false });
        players.SceneRoot.AddObject(new EveryFrame(() => throw new InvalidOperationException()));
        players.Run(0.1f);
        Assert.Equal("No_Such_Key", Loc.Text("No_Such_Key"));
    }

    [Fact]
    public void TwoWorldsShareNothingAndOneSeedGivesOneRun()
    {
        _world.SceneRoot.AddObject(new Lone());
        Prefs.SetInt("volume", 3);
        Time.Scale = 2;

        using var other = new World(new WorldOptions { Seed = 7 });
        // The new world is current, so these read its own defaults and not the instance, volume
        // and scale just set in _world.
        Assert.Equal((null, 0, 1f), (World.Instance<Lone>(), Prefs.GetInt("volume"), Time.Scale));
        var rolls = Roll(other, interleavedWith: _world);
        using var replay = new World(new WorldOptions { Seed = 7 });
        Assert.Equal(rolls, Roll(replay, interleavedWith: null));
    }

    /// <summary>
    /// A world gone is no thread's world: a test that needed one and made none passed or failed by what test had run on
    /// its thread before it, in whatever language and state that one left.
    /// </summary>
    [Fact]
    public void AWorldGoneLeavesTheThreadToTheWorldBeforeItOrToNone()
    {
        using (new World())
        {
            Assert.NotSame(_world, World.Current);
        }

        // Disposing the current world leaves the thread with none: _world still lives, but has to
        // be activated again.
        Assert.Throws<InvalidOperationException>(() => World.Current);

        using var later = new World();
        _world.Activate();
        // Disposing a world that is not current leaves the current one in place. The using
        // disposes it once more at the end, so a second Dispose must do no harm.
        later.Dispose();
        Assert.Same(_world, World.Current);
    }

    /// <summary>
    /// Gives one roll for each of 20 frames. The other world's ticks and random draws between them
    /// would shift the rolls if the two shared a generator.
    /// </summary>
    private static List<int> Roll(World world, World? interleavedWith)
    {
        var rolls = new List<int>();
        world.Activate();
        world.SceneRoot.AddObject(new EveryFrame(() => rolls.Add(Rng.Range(0, 1000))));
        for (var frame = 0; frame < 20; frame++)
        {
            world.Tick();
            interleavedWith?.Tick();
            interleavedWith?.Random.Next();
        }

        return rolls;
    }

    private void Note() => _calls.Add("note");

    /// <summary>
    /// An iterator's body does not run when it is called: "begun" marks its first advance, and the
    /// word marks that the wait was lived through.
    /// </summary>
    private IEnumerator<Wait> Say(string word, Wait wait)
    {
        _calls.Add("begun");
        yield return wait;
        _calls.Add(word);
    }

    /// <summary>
    /// An empty string stands for no calls at all.
    /// </summary>
    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _calls));
        _calls.Clear();
    }

    private sealed class Bare : Component;

    private sealed class Lone : Component
    {
        protected override void OnCreate() => ClaimInstance();
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnShow() => calls.Add("show");

        protected override void OnStart() => calls.Add("start");

        protected override void OnStep() => calls.Add("step");

        protected override void OnFrame() => calls.Add("frame");

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnHide() => calls.Add("hide");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
