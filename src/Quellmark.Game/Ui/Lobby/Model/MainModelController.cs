namespace Quellmark.Game.Ui;

/// <summary>The player's own samurai, on a stage behind the home page and the armory.</summary>
public sealed partial class MainModelController : View
{
    private const float GlideSpeed = 25.5f;

    /// <summary>Whether he is on his way to <see cref="Target"/>.</summary>
    public bool Movement;

    public Vector3 Target;

    private Turntable _turntable = null!;

    /// <summary>Set while a finger is on him, so that a drag turns him.</summary>
    public bool CanRotate
    {
        get => _turntable.CanRotate;
        set => _turntable.CanRotate = value;
    }

    public void SetLobby()
    {
        ShowIn(lobby: true);
        (Player.LocalPosition, Movement) = (Target = LobbyPosition, false);
        _turntable.FaceFront();
    }

    public void SetTavern()
    {
        ShowIn(lobby: false);
        Player.LocalPosition = Target = OriginalPosition;
    }

    /// <summary>Brings him close, to show the piece in one slot.</summary>
    public void MovePlayer(int ActualTypePop) => GlideTo(CloseUps.GetValueOrDefault((EquipType)ActualTypePop, Target));

    public void ReturnToRest() => GlideTo(OriginalPosition);

    /// <summary>He holds his blade out to be looked at, while the weapons are listed.</summary>
    public void PreviewWeapon(bool shown) => _animator.SetBool("bPreviewWeapon", shown);

    protected override void OnShow()
    {
        CheckVIPLevelPS();
        ShowKatanaAura();
    }

    protected override void OnStep()
    {
        if (Movement)
        {
            Player.LocalPosition = Maths.MoveTowards(Player.LocalPosition, Target, GlideSpeed * Time.StepLength);
            Movement = Player.LocalPosition != Target;
        }

        KeepFloorUnderfoot();
    }

    private void GlideTo(Vector3 spot)
    {
        (Target, Movement) = (spot, true);
        _turntable.FaceFront();
    }

    private void ShowIn(bool lobby)
    {
        _animator.SetBool("isLobby", lobby);
        PreviewWeapon(false);
        _canvas_lobby.SetActive(lobby);
        _canvas_tavern.SetActive(!lobby);
    }
}
