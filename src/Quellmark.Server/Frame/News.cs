namespace Quellmark.Server;

// News that the frame announces. A feature declares its own records, such as a piece improved, in its own folder.

/// <summary>A player has registered and holds the starting kit.</summary>
public sealed record AccountCreated;

/// <summary>A player has signed in; the login reply is made after this.</summary>
public sealed record LoggedIn;

/// <summary>An endpoint has done its work for a player; the reply's <c>user_data</c> is made after this.</summary>
public sealed record RequestServed(string Endpoint);

public sealed record LevelReached(int Level);

/// <summary>Something was paid or used up. A potion drunk in a run counts.</summary>
public sealed record GoodsSpent(Goods Goods, int Kind, long Amount);

public sealed record EnergySpent(int Amount);

/// <summary>Energy spent on a run that was never played (a sign-in closed it) is the player's again.</summary>
public sealed record EnergyGivenBack(int Amount);

public sealed record PieceGained(Piece Piece);

public sealed record DemonGained(int Demon, bool IsNew);
