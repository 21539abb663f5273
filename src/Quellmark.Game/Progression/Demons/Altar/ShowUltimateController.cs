namespace Quellmark.Game.Progression;

/// <summary>Turns the dungeon scene into a showing of one demon's ultimate, and then returns to the lobby.</summary>
public sealed partial class ShowUltimateController : Component
{
    private const string Target = "Surippa";
    private const float TargetDelay = 0.05f, UltimateDelay = 1, LeaveDelay = 0.5f;

    private OniModel OniEquippedBefore = new();

    /// <summary>The demon lent to the samurai for the showing, until he is given back.</summary>
    private OniModel? _lent;

    /// <summary>The sign-in's record that the demon was lent on: a sign-in meanwhile brings a record of its own.</summary>
    private LoginModel? _lentOn;

    public static ShowUltimateController instance => World.Instance<ShowUltimateController>();

    private static DataManager Data => DataManager.instance;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    private static CombatGameController Fight => CombatGameController.instance;

    public void CheckLeave() => After(LeaveDelay, Leave);

    protected override void OnCreate()
    {
        ClaimInstance();
        // The banner's demon whenever one is held, as the altar never sets the other: an earlier demon or none once showed.
        var shown = Data.CopyOniModel(DemonLists.All.FindLast(oni => oni.id == Data.ShowOniUltiID) ?? Data.OniToShow);
        (shown.oni_level, shown.ulti_level) = (Math.Max(shown.oni_level, 1), Math.Max(shown.ulti_level, 1));
        (OniEquippedBefore, Data.loginModel.oni_equipped, _lent, _lentOn) = (Data.loginModel.oni_equipped, shown, shown, Data.loginModel);
    }

    /// <summary>
    /// A showing left before its ultimate ended, as by a long absence that takes the game to the title, gives the demon back
    /// all the same: a player who stays signed in came back to a lobby that wore the shown demon, which the server never lent.
    /// </summary>
    protected override void OnDestroy() => GiveBack();

    protected override void OnStart()
    {
        Canvas.BlockScreen.SetActive(true);
        After(TargetDelay, SetStage);
        After(UltimateDelay, Fight._Ultimate.UltimateAttack);
    }

    private static void SetStage()
    {
        var hud = Fight._UICController;
        GameObject[] hidden =
            [Fight.Minimap, Fight.Inventory, Fight.HUDLife, Fight.Coins, Fight.Combat, Fight.ButtonAuto, Fight.ExitButton, hud.Bags, hud.AttackBar];
        Array.ForEach(hidden, part => part.SetActive(false));
        Fight.UltimateCanvasObject.SetActive(true);
        Fight._Ultimate.SetStart();
        FmodDungeonController.instance.PlayFight();
        Fight.DCC.SpawnEnemy(Target);
        Canvas.EndLoadingScreen();
    }

    /// <summary>
    /// The worn demon is put back as the list now holds it, not as it was kept: a pour answered while the ultimate was shown
    /// grew it in the list alone, as the login wore the banner's demon meanwhile, and the kept record was a level down.
    /// </summary>
    private void Leave()
    {
        Data.ComingToInvokeOni = true;
        GiveBack();
        Canvas.BlockScreen.SetActive(false);
        Canvas.LoadLobbyScene();
    }

    /// <summary>
    /// Only while the samurai still wears the lent demon, on the record it was lent on: a sign-in meanwhile brought the
    /// account's own. The lent demon is known by its id, not its record: a reply that grows the shown demon, or reads the
    /// demons' list, puts the list's row of it in the record's place, and the lobby came back wearing the shown demon.
    /// </summary>
    private void GiveBack()
    {
        if (_lent is not null && ReferenceEquals(Data.loginModel, _lentOn) && Data.loginModel.oni_equipped.id == _lent.id)
        {
            Data.loginModel.oni_equipped = DemonLists.AsListed(OniEquippedBefore);
        }

        (_lent, _lentOn) = (null, null);
    }
}
