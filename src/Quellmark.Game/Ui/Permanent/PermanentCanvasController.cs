namespace Quellmark.Game.Ui;

/// <summary>The canvas above every scene: the loading screen, the input blocker, the popup queue and the shared dialogs.</summary>
public sealed partial class PermanentCanvasController : View
{
    private readonly Dictionary<Type, View> _dialogs = [];

    public static PermanentCanvasController instance => World.Instance<PermanentCanvasController>();

    public FadingLoading LoadingScreen { get; } = new();

    /// <summary>Swallows every touch while a request or a transition is under way.</summary>
    public Widget BlockScreen { get; } = new Widget().Fill().Blocking().OnLayer(Layers.Blocker).Named(nameof(BlockScreen)).Hidden();

    /// <summary>Where claimed rewards fly across the screen.</summary>
    public Widget InvokeElementsClaim { get; } = new Widget { IgnoresInput = true }.Fill().OnLayer(Layers.Effects);

    public ClaimController claim { get; } = new();

    /// <summary>The canvas's one dialog of a kind, made hidden on first use. It sets its own layer.</summary>
    public T Dialog<T>() where T : View, new()
    {
        if (!_dialogs.TryGetValue(typeof(T), out var dialog))
        {
            dialog = _dialogs[typeof(T)] = new T();
            Root.AddChild(dialog.Root.Hidden());
        }

        return (T)dialog;
    }

    /// <summary>Shows the dialog of a kind over the others on its layer, and returns it.</summary>
    public T Open<T>() where T : View, new()
    {
        var dialog = Dialog<T>();
        dialog.Root.BringToFront();
        dialog.SetActive(true);
        return dialog;
    }

    /// <summary>Hides the dialog of a kind, without making it if it was never used.</summary>
    public void Hide<T>() where T : View => _dialogs.GetValueOrDefault(typeof(T))?.SetActive(false);

    public bool IsOpen<T>() where T : View => _dialogs.GetValueOrDefault(typeof(T))?.Root.ActiveSelf == true;

    public void ContactMail() => WebLinks.Mail(WebLinks.Contact, WebLinks.ContactSubject);

    /// <summary>The tier of a league division.</summary>
    public int GetTypeDivision(int id) => id switch
    {
        >= 2 and <= 14 => (id + 1) / 3,
        1000 => 6,
        _ => 0,
    };

    protected override Widget Build() => new Widget(new PopUpController(), InvokeElementsClaim.With(claim), LoadingScreen, BlockScreen)
        .Fill().OnLayer(Layers.Popups);

    protected override void OnCreate() => ClaimInstance();

    protected override void OnStart()
    {
        EventManager.StartListening(RunRequests.AutoResolve.Success, EndAutoDungeon);
        EventManager.StartListening(ArmoryRequests.SellUsableItem.Success, CallBackSellPotion);
    }
}
