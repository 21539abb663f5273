namespace Quellmark.Server;

/// <summary>A member has gone from his guild, expelled or of his own will, which stands on with these members.</summary>
public sealed record MemberGone(long Player, IReadOnlyCollection<long> Mates);
