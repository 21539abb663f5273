namespace Quellmark.Server;

/// <summary>Why a saved game cannot be opened, so that the program can say it in the player's language.</summary>
public enum StorageProblem { Other, Damaged, InUse, Newer }

/// <summary>The saved game cannot be opened. The message says why, in words for the player; the file was not touched.</summary>
/// <param name="place">The file or folder of the saved game that <paramref name="problem"/> names, or "".</param>
public sealed class StorageException(string message, Exception? cause = null, StorageProblem problem = StorageProblem.Other, string place = "")
    : Exception(message, cause)
{
    public StorageProblem Problem { get; } = problem;

    public string Place { get; } = place;
}

/// <summary>The database cannot be reached for now: the request is answered as unavailable, and may be sent again.</summary>
public sealed class DatabaseAwayException(Exception cause) : Exception($"the database cannot be reached: {cause.Message}", cause);

/// <summary>
/// What a request read before it took a hold was changed by the request that held it, which ended while this one waited
/// (an account deleted while its sign-in waited for it): the request runs again from its start, as after a deadlock, and
/// reads what is there now. Only a shared database meets it, since one writer at a time leaves nothing to wait for.
/// </summary>
public sealed class ChangedWhileWaiting(string what) : Exception($"{what} changed while the request waited for it");
