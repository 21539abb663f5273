namespace Quellmark.Harness;

public partial class Driver
{
    private const int SwipeFrames = 4;
    private const float SwipeLength = 240;
    private const int FramesPerWheelTurn = 20;

    /// <summary>Longer than the game's guards against double taps.</summary>
    private const float ThinkingSeconds = 0.7f;
    private const int MostBacksHome = 6;
    private const float SettleBack = 0.5f;
    private const string HomePage = "NewLobbyScreen > Play";

    private static readonly Vector2 OpenGround = new(540, 900);

    /// <summary>
    /// Taps a control by its name, its text or its text's key, waiting and scrolling until it can be reached, and then
    /// pauses as a player would.
    /// </summary>
    public void Tap(string what, float seconds = Patience) => TapAndThink(Reach(what, seconds));

    /// <summary>
    /// Taps a control if it can be reached in time, and otherwise says so: a miss is no failure, and makes no failure's
    /// picture. What the tap itself leads to is checked as for any tap.
    /// </summary>
    public bool TryTap(string what, float seconds)
    {
        var found = Find(() => Matching(what, exactly: true), seconds);
        if (found is not null)
        {
            TapAndThink(found);
        }

        return found is not null;
    }

    /// <summary>Waits and scrolls until a control can be pressed, and leaves it at that.</summary>
    public Widget Reach(string what, float seconds = Patience) => Reach(what, () => Matching(what, exactly: true), seconds);

    public void Tap(Widget widget) => TapAndThink(Reach(PathOf(widget), () => [widget], Patience));

    /// <summary>Taps the first shown view of a kind, such as a list's cell, that the test accepts.</summary>
    public void Tap<T>(Func<T, bool>? test = null) where T : View =>
        TapAndThink(Reach(typeof(T).Name, () => World.FindAll<T>().Where(test ?? (_ => true)).Select(view => view.Root), Patience));

    /// <summary>A press and a release at a point of the screen, with y up. It takes two frames.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, seconds: 0);

    public void Hold(string what, float seconds) => HoldAt(MiddleOf(Reach(what)), seconds);

    public void HoldAt(Vector2 point, float seconds)
    {
        World.Pointer.Press(point);
        Tick();
        Wait(seconds);
        World.Pointer.Release(point);
        Tick();
    }

    /// <summary>A quick stroke in a direction, with y up, from the middle of the screen unless told otherwise.</summary>
    public void Swipe(Vector2 direction, Vector2? from = null) =>
        Drag(from ?? OpenGround, (from ?? OpenGround) + (Vector2.Normalize(direction) * SwipeLength), SwipeFrames);

    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        World.Pointer.Press(from);
        Tick();
        for (var frame = 1; frame <= frames; frame++)
        {
            World.Pointer.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Tick();
        }

        World.Pointer.Release(to);
        Tick();
    }

    /// <summary>One stroke of the finger through the corners, with y up, so many frames from each corner to the next.</summary>
    public void Trace(IReadOnlyList<Vector2> corners, int framesPerSide = 20)
    {
        World.Pointer.Press(corners[0]);
        Tick();
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            for (var frame = 1; frame <= framesPerSide; frame++)
            {
                World.Pointer.Move(Vector2.Lerp(from, to, (float)frame / framesPerSide));
                Tick();
            }
        }

        World.Pointer.Release(corners[^1]);
        Tick();
    }

    /// <summary>Replaces what is in the text field on the screen.</summary>
    public void Type(string text) => TypeInto((TextInput)Reach("a text field", TextFields, Patience), text);

    /// <summary>Types into the text field on the screen if one can be reached in time; a miss makes no failure's picture.</summary>
    public bool TryType(string text, float seconds)
    {
        var field = Find(TextFields, seconds);
        if (field is not null)
        {
            TypeInto((TextInput)field, text);
        }

        return field is not null;
    }

    /// <summary>Replaces what is in the named text field, where a screen has more than one.</summary>
    public void Type(string text, string into) => TypeInto((TextInput)Reach(into), text);

    private IEnumerable<Widget> TextFields() => Shown.OfType<TextInput>();

    private void TypeInto(TextInput field, string text)
    {
        TapAt(MiddleOf(field));
        for (var left = field.Text.Length; left > 0; left--)
        {
            Press(Key.Backspace);
        }

        World.Keyboard.Type(text);
        Tick();
    }

    public void Press(Key key)
    {
        World.Keyboard.Press(key);
        Tick();
    }

    public void Escape()
    {
        Press(Key.Escape);
        Wait(ThinkingSeconds);
        CheckOnePopup();
    }

    /// <summary>Presses the back key until the home page shows: each press closes the popup on top, and the last goes home.</summary>
    public void BackHome()
    {
        for (var press = 0; press < MostBacksHome && !CanTap(HomePage); press++)
        {
            Escape();
            Wait(SettleBack);
        }
    }

    private void TapAndThink(Widget widget)
    {
        TapAt(MiddleOf(widget));
        Wait(ThinkingSeconds);
        CheckOnePopup();
    }

    /// <summary>The game shows one popup at a time: a player who has tapped never faces two.</summary>
    private void CheckOnePopup()
    {
        var open = Shown.OfType<PopupFrame>().Where(frame => !frame.IgnoresInput).ToList();
        open.RemoveAll(frame => open.Exists(other => other != frame && other.IsUnder(frame)));
        if (open.Count > 1)
        {
            throw Failure($"Two popups show at once: {string.Join(", ", open.Select(frame => PathOf(frame)))}");
        }
    }

    /// <summary>The first candidate that can be pressed and has stopped moving.</summary>
    private Widget Reach(string what, Func<IEnumerable<Widget>> candidates, float seconds) =>
        Find(candidates, seconds) ?? throw Failure($"Could not reach \"{what}\"");

    private Widget? Find(Func<IEnumerable<Widget>> candidates, float seconds)
    {
        Widget? found = null;
        bool Look()
        {
            // What greets or offers is put away only when it stands between the hand and what it reaches for.
            var shown = candidates().ToList();
            if (shown.Find(Reaches) is null)
            {
                ReadPastGreetings();
                shown = candidates().ToList();
            }

            found = shown.Find(Reaches);
            if (found is null)
            {
                _ = shown.Exists(ScrollTowards);
            }

            return found is not null && HasSettled(found);
        }

        return Eventually(Look, seconds, FramesPerLook) ? found : null;
    }

    private bool HasSettled(Widget widget)
    {
        const float bobbing = 3;
        var before = MiddleOf(widget);
        Tick();
        return Reaches(widget) && Vector2.Distance(before, MiddleOf(widget)) < bobbing;
    }

    /// <summary>Turns the wheel over the list that a widget is in, if that list is uncovered.</summary>
    public bool ScrollTowards(Widget widget)
    {
        if (ListHiding(widget) is not { } list)
        {
            return false;
        }

        var away = MiddleOf(widget) - MiddleOf(list);
        World.Pointer.Move(MiddleOf(list));
        World.Pointer.Scroll((list.Horizontal ? -away.X : away.Y) / ScrollView.WheelStep);
        Tick(FramesPerWheelTurn);
        return true;
    }

    /// <summary>The uncovered list that holds a widget out of its sight, so that the wheel over it would bring it in.</summary>
    public ScrollView? ListHiding(Widget widget)
    {
        for (var parent = widget.ParentWidget; parent is not null; parent = parent.ParentWidget)
        {
            if (parent is ScrollView { Range: > 0 } list && World.Ui.WidgetAt(MiddleOf(list))?.IsUnder(list) == true
                && !list.CanvasRect.Contains(Screen.ToDrawing(MiddleOf(widget))))
            {
                return list;
            }
        }

        return null;
    }
}
