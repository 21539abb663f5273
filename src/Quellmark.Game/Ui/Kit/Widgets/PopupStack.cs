using System.Runtime.CompilerServices;

namespace Quellmark.Game.Ui;

/// <summary>
/// One popup at a time: of the popups that are open, only the one drawn on top (the highest layer, then the one opened
/// last) shows and takes taps. Those under it wait,
/// as they stand, and come back when it closes, so a confirmation over a store, or a warning over the potions, hides
/// what it covers without closing it. A popup inside another counts as part of it.
/// </summary>
internal sealed class PopupStack
{
    private static readonly ConditionalWeakTable<World, PopupStack> Stacks = [];

    private readonly List<PopupFrame> _open = [];
    private readonly Dictionary<PopupFrame, int> _openedAs = [];
    private (Widget Widget, Action Close)? _bubble;

    public static PopupStack Current => Stacks.GetValue(World.Current, _ => new PopupStack());

    /// <summary>How many times a popup has opened: a mark that tells the popups opened since from those before.</summary>
    public int Openings { get; private set; }

    /// <summary>Whether the popup that shows opened after the mark, as against one that stood already or came back.</summary>
    public bool TopOpenedSince(int mark) => Top is { } top && _openedAs.GetValueOrDefault(top) > mark;

    /// <summary>The frame in which a whole screen last opened, or -1: what was said over the screen before it is of another.</summary>
    public long ScreenOpenedIn { get; private set; } = -1;

    public void ScreenOpened() => ScreenOpenedIn = Time.Frame;

    /// <summary>The popup that shows, if any.</summary>
    public PopupFrame? Top
    {
        get
        {
            PopupFrame? top = null;
            foreach (var frame in _open.Where(frame => !frame.IsClosing))
            {
                if (top is null || LayerOf(frame) >= LayerOf(top))
                {
                    top = frame;
                }
            }

            return top;
        }
    }

    /// <summary>
    /// The back key belongs to the top popup: it answers as a tap on its close would, when a finger could reach the popup
    /// (no loading screen, input blocker or full screen over it), and nothing under it hears the key. Each popup that took
    /// the key itself closed at one press, with the one over it and the lobby's home beneath.
    /// </summary>
    public bool TakesBack(PopupFrame frame) => !BubbleStands && Top == frame && frame.CanBeReached && Input.TakeKey(Key.Escape);

    /// <summary>
    /// The back key, for the screen itself: it goes to the screen only while no popup stands over it, or while the top one
    /// is out of reach under a screen of its own (the smithy over the piece that it improves).
    /// </summary>
    public bool TakeBackForScreen() => !BubbleStands && Top is not { CanBeReached: true } && Input.TakeKey(Key.Escape);

    /// <summary>
    /// A bubble that explains what was tapped stands over the popups, which wait under it: the back key is the bubble's
    /// while it shows, where it closed the popup beneath and left the bubble over what was left, and a popup that opens
    /// takes it down, so that two never stand at once.
    /// </summary>
    public void BubbleShown(Widget bubble, Action close) => _bubble = (bubble, close);

    /// <summary>The back key, for the bubble that shows: it closes the bubble alone.</summary>
    public bool TakeBackForBubble(Widget bubble) => _bubble?.Widget == bubble && BubbleStands && Input.TakeKey(Key.Escape);

    private bool BubbleStands => _bubble is ({ IsDestroyed: false, ActiveInHierarchy: true }, _);

    public void Opened(PopupFrame frame)
    {
        if (BubbleStands && _bubble is var (bubble, close) && !frame.IsUnder(bubble))
        {
            close();
        }

        _open.Remove(frame);
        _open.Add(frame);
        _openedAs[frame] = ++Openings;
        Restack();
    }

    public void Closed(PopupFrame frame)
    {
        _open.Remove(frame);
        _openedAs.Remove(frame);
        Restack();
    }

    /// <summary>Shows the top popup and whatever holds it, and covers the rest.</summary>
    public void Restack()
    {
        _open.RemoveAll(frame => frame.IsDestroyed);
        foreach (var gone in _openedAs.Keys.Where(frame => frame.IsDestroyed).ToList())
        {
            _openedAs.Remove(gone);
        }

        var top = Top;
        foreach (var frame in _open)
        {
            frame.Cover(top is not null && frame != top && !top.IsUnder(frame) && !frame.IsClosing);
        }
    }

    private static int LayerOf(Widget widget) => widget.Layer ?? (widget.ParentWidget is { } parent ? LayerOf(parent) : Layers.Screens);
}
