namespace Quellmark.Game.Ui;

/// <summary>The lobby's own popups, one of each kind. The back key hides them all.</summary>
public sealed partial class PopUpRefs(Widget parent) : Component
{
    private readonly CanvasInvokeController _popups = new(parent);

    public static PopUpRefs instance => World.Instance<PopUpRefs>();

    public T Get<T>() where T : View, new() => _popups.GetCanvasLobby<T>();

    public T Open<T>() where T : View, new()
    {
        var popup = Get<T>();
        popup.SetActive(true);
        return popup;
    }

    protected override void OnCreate() => ClaimInstance();
}
