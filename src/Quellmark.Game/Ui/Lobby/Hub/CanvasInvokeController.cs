namespace Quellmark.Game.Ui;

/// <summary>Makes each kind of view under one parent when it is first asked for, hidden, and keeps it for the visit.</summary>
public sealed class CanvasInvokeController(Widget parent)
{
    private readonly Dictionary<Type, View> _list_invoke = [];

    /// <summary>Controllers made ahead, whose layouts are not made yet.</summary>
    private readonly Dictionary<Type, View> _prepared = [];

    public T GetCanvasLobby<T>() where T : View, new()
    {
        if (Made<T>() is not { } canvas)
        {
            _list_invoke[typeof(T)] = canvas = _prepared.Remove(typeof(T), out var prepared) ? (T)prepared : new T();
            parent.AddChild(canvas.Root.Hidden().With(new WhenShown(canvas.Root.BringToFront)));
        }

        return canvas;
    }

    /// <summary>
    /// The view's controller, made ahead of its first use but not yet counted as made: its layout, and its place under
    /// the parent, wait for <see cref="GetCanvasLobby{T}"/>.
    /// </summary>
    public T Prepare<T>() where T : View, new() =>
        Made<T>() ?? (T)(_prepared.TryGetValue(typeof(T), out var prepared) ? prepared : _prepared[typeof(T)] = new T());

    /// <summary>Whether a popup of these views stands open, over whatever screen is shown.</summary>
    public bool HasPopupOpen => _list_invoke.Values.Any(static view => view.Root is { ActiveSelf: true, Layer: >= Layers.Popups });

    /// <summary>Whether the view is the screen in front: the last one shown under the parent, popups apart.</summary>
    public bool IsInFront(View view) =>
        parent.Children.LastOrDefault(static child => child is Widget { ActiveSelf: true, Layer: null }) == view.Root;

    /// <summary>The screens shown over the view, from the nearest up, popups apart.</summary>
    public List<Widget> Over(View view) =>
        [.. parent.Children.SkipWhile(child => child != view.Root).Skip(1).OfType<Widget>().Where(static child => child is { ActiveSelf: true, Layer: null })];

    /// <summary>The view if it has been made, and null otherwise.</summary>
    public T? Made<T>() where T : View => (T?)_list_invoke.GetValueOrDefault(typeof(T));
}
