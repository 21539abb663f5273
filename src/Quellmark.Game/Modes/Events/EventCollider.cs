namespace Quellmark.Game.Modes;

/// <summary>
/// The band in front of the samurai through which the barrel training's barrels and bombs fall. Whatever enters it last
/// becomes what he cuts at; when that leaves, he cuts at nothing.
/// </summary>
public sealed class EventCollider
{
    // The band's top and bottom on the canvas, from the samurai's head to his knees.
    private static readonly float Top = DuelStage.At(760, 760, depth: 25).Y, Bottom = DuelStage.At(760, 1500, depth: 25).Y;

    /// <summary>The name of what entered last.</summary>
    public string lastenter { get; private set; } = "";

    public bool Active { get; set; }

    private readonly HashSet<GameObject> _inside = [];

    private static CombatGameController Fight => CombatGameController.instance;

    public static bool IsInside(float y) => y <= Top && y >= Bottom;

    /// <summary>Looks at where each thrown thing is now, and follows what came in and went out since the last step.</summary>
    public void Step(IEnumerable<GameObject> thrown)
    {
        if (!Active)
        {
            return;
        }

        foreach (var thing in thrown)
        {
            var inside = thing.Exists() && IsInside(thing.Position.Y);
            if (inside && _inside.Add(thing))
            {
                Enter(thing);
            }
            else if (!inside && _inside.Remove(thing))
            {
                Leave(thing);
            }
        }

        _inside.RemoveWhere(thing => !thing.Exists());
    }

    private void Enter(GameObject thing)
    {
        lastenter = thing.Name;
        Fight._currentEnemy = thing.Get<Enemy>();
        Aim();
    }

    private void Leave(GameObject thing)
    {
        if (thing.Name == lastenter)
        {
            Fight._currentEnemy = null;
            Aim();
        }
    }

    private static void Aim()
    {
        Fight.isInBattle = true;
        Fight._player.ChangeTarget();
    }
}
