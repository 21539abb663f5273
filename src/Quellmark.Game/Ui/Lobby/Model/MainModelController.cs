namespace Quellmark.Game.Ui;

/// <summary>The player's own samurai, on a stage behind the home page and the armory.</summary>
public sealed partial class MainModelController : View
{
    private const float GlideSpeed = 25.5f;
    private const float TurnPerDragUnit = 0.75f;
    private const float TurnSeconds = 1;

    /// <summary>Seen edge on, a paper figure would vanish.</summary>
    private const float ThinnestTurn = 0.3f;

    /// <summary>Whether he is on his way to <see cref="Target"/>.</summary>
    public bool Movement;

    /// <summary>Set while a finger is on him, so that a drag turns him.</summary>
    public bool CanRotate;

    public bool Rotating;
    public Vector3 Target;

    private Vector2 _oldPos;
    private float speedR;
    private float _yaw;

    public void SetLobby()
    {
        ShowIn(lobby: true);
        (Player.LocalPosition, Movement, _yaw) = (Target = LobbyPosition, false, 0);
    }

    public void SetTavern()
    {
        ShowIn(lobby: false);
        Player.LocalPosition = Target = OriginalPosition;
    }

    /// <summary>Brings him close, to show the piece in one slot.</summary>
    public void MovePlayer(int ActualTypePop) => GlideTo(CloseUps.GetValueOrDefault((EquipType)ActualTypePop, Target));

    public void ReturnToRest() => GlideTo(OriginalPosition);

    protected override void OnShow()
    {
        CheckVIPLevelPS();
        ShowKatanaAura();
    }

    protected override void OnFrame()
    {
        switch (Input.Touch)
        {
            case { Phase: TouchPhase.Began } touch:
                _oldPos = touch.Position;
                After(TurnSeconds, () => Rotating = false);
                break;
            case { Phase: TouchPhase.Moved } touch when CanRotate:
                (Rotating, speedR) = (true, TurnPerDragUnit * (_oldPos.X - touch.Position.X));
                break;
            case { Phase: TouchPhase.Ended }:
                CanRotate = Rotating = false;
                break;
        }
    }

    protected override void OnStep()
    {
        if (Movement)
        {
            Player.LocalPosition = Maths.MoveTowards(Player.LocalPosition, Target, GlideSpeed * Time.StepLength);
            Movement = Player.LocalPosition != Target;
        }

        KeepFloorUnderfoot();

        // Let go, he settles facing left or right.
        const float settleSpeed = 360;
        _yaw = Rotating ? _yaw + (speedR * Time.StepLength)
            : Maths.MoveTowards(_yaw, MathF.Round(_yaw / 180) * 180, settleSpeed * Time.StepLength);
        var width = MathF.Cos(float.DegreesToRadians(_yaw));
        Player.LocalScale = new Vector3(MathF.CopySign(Math.Max(Math.Abs(width), ThinnestTurn), width), 1, 1);
    }

    private void GlideTo(Vector3 spot) => (Target, Movement, _yaw) = (spot, true, 0);

    private void ShowIn(bool lobby)
    {
        _animator.SetBool("isLobby", lobby);
        _canvas_lobby.SetActive(lobby);
        _canvas_tavern.SetActive(!lobby);
    }
}
