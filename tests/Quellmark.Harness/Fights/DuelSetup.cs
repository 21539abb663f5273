namespace Quellmark.Harness;

/// <summary>Who meets whom in a <see cref="Duel"/>. As it stands: an even fight without criticals, in a campaign dungeon.</summary>
public sealed record DuelSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>The enemy's asset name; null leaves the room empty.</summary>
    public string? Enemy { get; init; } = "Surippa";

    public bool Boss { get; init; }

    /// <summary>From 1 to 4.</summary>
    public int Difficulty { get; init; } = 1;

    /// <summary>Before the dungeon scales it: life grows a little for a common enemy, and about sixfold for a boss.</summary>
    public FighterNumbers EnemyNumbers { get; init; } = new(Strength: 100, Defense: 100, Life: 5000);

    /// <summary>The samurai's whole stats, his gear being only for show; null keeps what the account's gear gives him.</summary>
    public FighterNumbers? PlayerNumbers { get; init; } = new(Strength: 100, Defense: 100, Life: 2000);

    public FullCounterType Counter { get; init; } = FullCounterType.Counterattack;

    /// <summary>The id of the equipped oni; 0 for none.</summary>
    public int Oni { get; init; }

    public Prepared Account { get; init; } = Prepared.EndOfActOne;

    /// <summary>The scene that the fight is played in: the dungeon's, or another that holds the fight, as the training dojo does.</summary>
    public string Scene { get; init; } = GameScenes.Dungeon;

    /// <summary>Changes the account on the server before the game signs in.</summary>
    public Action<Server.Account>? OnServer { get; init; }

    /// <summary>Changes what the game holds (the mode, the oni's passives, the katanas...) just before the scene loads.</summary>
    public Action<DataManager>? BeforeScene { get; init; }

    /// <summary>The same, with the signed-in player's own line to the server, for a fight that the server must let in.</summary>
    public Action<TestClient, DataManager>? BeforeSceneAs { get; init; }

    /// <summary>A folder for the developers' combat log, which the fight then writes; null writes none.</summary>
    public string? LogFolder { get; init; }
}

public sealed record FighterNumbers(int Strength, int Defense, int Life, float CriticalRate = 0);
