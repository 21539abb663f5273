namespace Quellmark.Game.Ui;

public sealed partial class MainModelController
{
    /// <summary>The camera stands this far from the plane on which art has its own size.</summary>
    private const float CameraDistance = 20.59f;

    public static readonly Vector3 LobbyPosition = Spot(feetY: 1338, scale: 1.3f);
    public static readonly Vector3 OriginalPosition = Spot(feetY: 940, scale: 1.05f);

    private static readonly Dictionary<EquipType, Vector3> CloseUps = new()
    {
        [EquipType.Helmet] = CloseUp(feetY: 1300, scale: 1.5f),
        [EquipType.Breastplate] = CloseUp(feetY: 1060, scale: 1.3f),
        [EquipType.Forearm] = CloseUp(feetY: 960, scale: 1.2f),
        [EquipType.Trousers] = CloseUp(feetY: 800, scale: 1.2f),
        [EquipType.Legs] = CloseUp(feetY: 720, scale: 1.2f),
        [EquipType.Weapon] = CloseUp(feetY: 730, scale: 0.82f),
    };

    private readonly Animator _animator = new("samurai/lobby");

    public GameObject Player { get; } = new("Samurai");

    public EquipController Equipment { get; } = new();

    /// <summary>The backdrops of the home page and of the armory.</summary>
    public Widget _canvas_lobby { get; } = new LobbyScenery();

    public Widget _canvas_tavern { get; } = new Picture("lobby/scenery/armory", PictureFit.Stretch).Fill().Hidden();

    protected override Widget Build()
    {
        var view = new StageView(Vector3.Zero, Screen.Height / Renderer.PixelsPerUnit).Fill();
        view.Stage.AddChild(Player.With(new Puppet("samurai")).With(_animator).With(Equipment));
        _turntable = view.Add(new Turntable(Player));
        Player.AddChild(_vipAura);
        Player.AddChild(_katanaAura);
        return new Widget(_canvas_lobby, _canvas_tavern, view).Fill().Hidden();
    }

    private static float FeetOnScreen(Vector3 spot) => spot.Y * Renderer.PixelsPerUnit * CameraDistance / (spot.Z + CameraDistance);

    /// <summary>The armory's room rises with him when a close-up lifts his feet.</summary>
    private void KeepFloorUnderfoot() =>
        _canvas_tavern.Offset = new Vector2(0, Math.Max(0, FeetOnScreen(Player.LocalPosition) - FeetOnScreen(OriginalPosition)));

    /// <summary>Where he stands to be seen so large, with his feet so far down the screen.</summary>
    private static Vector3 Spot(float feetY, float scale) =>
        new(0, ((Screen.Height / 2) - feetY) / Renderer.PixelsPerUnit / scale, (CameraDistance / scale) - CameraDistance);

    /// <summary>The same on the left of the screen, clear of the armory's card.</summary>
    private static Vector3 CloseUp(float feetY, float scale) => Spot(feetY, scale) with { X = -320 / Renderer.PixelsPerUnit / scale };
}
