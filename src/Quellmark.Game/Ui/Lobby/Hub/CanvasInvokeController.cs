namespace Quellmark.Game.Ui;

/// <summary>Makes each kind of view under one parent when it is first asked for, hidden, and keeps it for the visit.</summary>
public sealed class CanvasInvokeController(Widget parent)
{
    private readonly Dictionary<Type, View> _list_invoke = [];

    public T GetCanvasLobby<T>() where T : View, new()
    {
        if (Made<T>() is not { } canvas)
        {
            _list_invoke[typeof(T)] = canvas = new T();
            parent.AddChild(canvas.Root.Hidden().With(new WhenShown(canvas.Root.BringToFront)));
        }

        return canvas;
    }

    /// <summary>The view if it has been made, and null otherwise.</summary>
    public T? Made<T>() where T : View => (T?)_list_invoke.GetValueOrDefault(typeof(T));
}
