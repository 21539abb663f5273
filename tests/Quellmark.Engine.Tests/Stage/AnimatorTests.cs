/*
 * Plays a small set of clips on an Animator and checks which clip its flags choose, when the
 * clip's events fire, and how faulty clip sets are reported. Each test gets its own world with one
 * object that carries the Animator and a Fighter. Tests raise flags and run the world; the clips'
 * events call the Fighter's methods by name, and most of those add a word to Heard, which the
 * tests compare. Events also act back on the Animator, as Clear lowers a flag and Freeze stops the
 * speed.
 */
namespace Quellmark.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A clip answers to the flag of its own name unless "when" lists others. Event times are in
    /// seconds, and "like" takes over another clip's events stretched to the new length: ApplyDmg
    /// at 0.2 of attack's 0.5 s comes at 0.4 in slow, which lasts 1 s.
    /// </summary>
    private static readonly ClipSet Clips = ClipSet.Parse("""
        clips:
          IDLE: {loop: true, length: 1}
          attack: {length: 0.5, blend: 0.1, events: {0: Note(start), 0.2: ApplyDmg, 0.21: Note(late), end: [Clear(attack), Count(3)]}}
          slow: {like: attack, length: 1}
          hit: {priority: 5, length: 0.2, events: {end: Clear(hit)}}
          counter: {priority: 9, length: 1}
          counter-kind: {like: counter, when: [counter, kind]}
          cover: {length: 0.1, next: covered}
          covered: {loop: true, length: 0.1, events: {0.05: Note(tick)}}
          peek: {from: covered, priority: 1, length: 1}
          bow: {finish: true, length: 0.3}
          freeze: {hold: true, length: 0.4, events: {0.1: Freeze, 0.11: Note(thawed)}}
        """);

    private readonly World _world = new();
    private readonly Animator _animator = new(Clips);
    private readonly Fighter _fighter = new();

    public AnimatorTests() => new GameObject().With(_animator).With(_fighter).Spawn();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The frames are what attack's 0.5 s take at 60 a second, rounded up: 0.5 / (3.25 * 3) * 60 is
    /// 3.08, so it ends in the fourth.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 120)]
    [InlineData(1, 1, 30)]
    [InlineData(3.25f, 1, 10)]
    [InlineData(3.25f, 3, 4)]
    public void EventsFireOnceAndInOrderAtAnySpeed(float timeScale, float speed, int frames)
    {
        (Time.Scale, _animator.Speed) = (timeScale, speed);
        // The event lands at 0.2 - 0.125 = 0.075 s, inside the blend of 0.1 s. Inserting it twice
        // must still give one call.
        _animator.InsertEventBefore("ApplyDmg", "BlockAuto", 0.125f);
        _animator.InsertEventBefore("ApplyDmg", "BlockAuto", 0.125f);
        _animator.SetBool("attack", true);

        // The clip must still play one frame before the last and be over after it.
        _world.Run((frames - 1) / 60f);
        Assert.Equal("attack", _animator.CurrentState);
        _world.Tick();
        Assert.Equal("IDLE", _animator.CurrentState);

        // At the highest speed one frame covers 0.1625 s, past the whole blend, yet the block is
        // heard as blending: an event sees the animator at the event's own moment. The extra
        // second shows that nothing fires again.
        _world.Run(1);
        Assert.Equal(["start", "block while blending", "blow", "late", "3"], _fighter.Heard);
    }

    /// <summary>
    /// The higher priority wins, so hit covers attack until its end event clears its flag at 0.2 s,
    /// and attack is back by 0.3 s. Counter-kind needs both its flags and then wins over counter.
    /// Peek can start from covered and not from IDLE, so it needs cover to lead there first.
    /// </summary>
    [Theory]
    [InlineData("attack hit", 0.1f, "hit")]
    [InlineData("attack hit", 0.3f, "attack")]
    [InlineData("counter", 0.1f, "counter")]
    [InlineData("hit counter kind", 0.1f, "counter-kind")]
    [InlineData("peek", 0.1f, "IDLE")]
    [InlineData("cover", 0.5f, "covered")]
    [InlineData("cover peek", 0.5f, "peek")]
    public void FlagsChooseTheState(string flags, float seconds, string state)
    {
        Array.ForEach(flags.Split(), flag => _animator.SetBool(flag, true));
        _world.Run(seconds);
        Assert.Equal(state, _animator.CurrentState);
    }

    [Theory]
    [InlineData("attack", "IDLE")]
    [InlineData("cover", "IDLE")]
    [InlineData("bow", "bow")]
    public void AClearedFlagEndsItsClipUnlessItMustFinish(string flag, string state)
    {
        _animator.SetBool(flag, true);
        _world.Run(0.15f);
        // The state is read without a tick in between, so attack and covered end at once, while
        // bow plays out its 0.3 s. Attack is cut at 0.15 s, before its blow at 0.2 s.
        _animator.ClearBools();
        Assert.Equal(state, _animator.CurrentState);

        _world.Run(0.2f);
        Assert.Equal("IDLE", _animator.CurrentState);
        Assert.DoesNotContain("blow", _fighter.Heard);
    }

    [Fact]
    public void AnEventThatStopsTheAnimatorHoldsBackTheRestOfTheFrame()
    {
        Time.Scale = 3.25f;
        _animator.SetBool("freeze", true);
        // Freeze sets the speed to 0 at 0.1 s, so the rest of this second never reaches the note
        // at 0.11 s.
        _world.Run(1);
        Assert.Empty(_fighter.Heard);

        // The clip goes on from where it stopped, and "hold" then keeps it at its end instead of
        // returning to IDLE.
        _animator.Speed = 1;
        _world.Run(1);
        Assert.Equal(["thawed"], _fighter.Heard);
        Assert.Equal(("freeze", 1), (_animator.CurrentState, _animator.NormalizedTime));
    }

    [Fact]
    public void RebindAndPlayStartAClipAgain()
    {
        _animator.SetBool("attack", true);
        _world.Run(0.1f);
        _animator.Rebind();
        _world.Run(0.1f);
        // 0.41 of 0.5 s is 0.205 s, just after the blow at 0.2 and before "late" at 0.21: events
        // before the starting point are skipped.
        _animator.Play("attack", normalizedTime: 0.41f);
        _world.Run(0.1f);
        Assert.Equal(["start", "start", "late"], _fighter.Heard);
    }

    [Fact]
    public void AnEventThatNobodyReceivesFailsTheRun()
    {
        // This object has no Fighter, so hit's end event finds no Clear to call.
        new GameObject().Spawn().Add(new Animator(Clips)).SetBool("hit", true);
        Assert.IsType<MissingContentException>(Assert.Throws<AggregateException>(() => _world.Run(1)).InnerException);
    }

    [Fact]
    public void TheCheckFindsWhatWouldStallAFighter()
    {
        // An empty result means no complaints. Slow has ApplyDmg through "like", and cover reaches
        // Note through its next clip, covered.
        Assert.Empty(Clips.Check(typeof(Fighter), ("slow", "ApplyDmg"), ("cover", "Note")));
        Assert.Equal(0.4f, Clips.Find("slow")!.TimeOf("ApplyDmg"));

        // Among the faults, attack has no EndAttack, and Count takes a number, not "many".
        var broken = ClipSet.Parse("clips: {IDLE: {length: 1}, attack: {length: 1, events: {0.01: ApplyDmg, 1: Count(many)}}}");
        Assert.Equal(3, broken.Check(typeof(Fighter), ("attack", "EndAttack")).Count);
    }

    /// <summary>
    /// The message is searched after as many characters as the yaml has, so one that opens by
    /// quoting the yaml cannot pass on the quotation, which may hold the very word looked for.
    /// </summary>
    [Theory]
    [InlineData("clips: {attack: {length: 1}}", "IDLE")]
    [InlineData("clips: {IDLE: {length: 1, lop: true}}", "lop")]
    [InlineData("clips: {IDLE: {length: 1, keys: {0: crouch}}}", "crouch")]
    [InlineData("{poses: {a: {pose: a}}, clips: {IDLE: {length: 1, keys: {0: a}}}}", "built on itself")]
    public void ABadClipSetSaysWhatIsWrong(string yaml, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => ClipSet.Parse(yaml)).Message[yaml.Length..]);

    /// <summary>
    /// Public methods receive events without any mark; the private Freeze carries ClipEvent. An
    /// event's argument is turned into the parameter's type, as Count(3) arrives as an int.
    /// </summary>
    private sealed class Fighter : Component
    {
        public List<string> Heard { get; } = [];

        private Animator Animator => Object.Get<Animator>()!;

        public void Note(string word) => Heard.Add(word);

        public void Count(int number) => Heard.Add($"{number}");

        public void Clear(string flag) => Animator.SetBool(flag, false);

        /// <summary>
        /// A blow that lands during a blend is told apart, so a test expecting "blow" also proves
        /// that the blend was over.
        /// </summary>
        public void ApplyDmg() => Heard.Add(Animator.IsBlending ? "swallowed" : "blow");

        public void BlockAuto() => Heard.Add(Animator.IsBlending ? "block while blending" : "block");

        [ClipEvent]
        private void Freeze() => Animator.Speed = 0;
    }
}
